using Peregrine.Engine.Core;
using Peregrine.Engine.UI;

namespace Peregrine.Scenes.Menu;

/// <summary>
/// Of the full-window screens that are open, draws only the one on top. The store lets the 3D
/// turntables show through its stage, so nothing open under it may show there too; the screens
/// under it stay open, as the buttons left them.
/// </summary>
internal sealed class ScreenStack : Behaviour
{
    public Canvas[] Screens = [];

    protected override void LateUpdate()
    {
        Canvas? top = null;
        foreach (var screen in Screens)
        {
            if (screen.GameObject.ActiveInHierarchy && (top is null || screen.SortOrder > top.SortOrder))
            {
                top = screen;
            }
        }
        foreach (var screen in Screens)
        {
            screen.Enabled = screen == top;
        }
    }
}
