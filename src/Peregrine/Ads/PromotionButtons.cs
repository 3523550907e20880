using Peregrine.Engine.Core;

namespace Peregrine.Ads;

/// <summary>The link buttons of a promotion panel: 1 to 3 open their link; 4 opens its link and closes the panel.</summary>
internal static class PromotionButtons
{
    public static void Press(int a, PromotionLinks links, World world, SceneObject panel)
    {
        if (a is >= 1 and <= 3)
        {
            world.Platform.OpenUrl(links[a]);
        }
        else if (a == 4)
        {
            world.Platform.OpenUrl(links[4]);
            panel.SetActive(false);
        }
    }
}
