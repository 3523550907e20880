using System.Collections;
using Peregrine.Engine.Core;
using Peregrine.Engine.UI;

namespace Peregrine.Platform.Kit.Overlays;

/// <summary>A loading screen's routine: one frame for the screen to show, then the scene loads while its bar and percentage follow.</summary>
public static class LoadingProgress
{
    // The engine's load progress rests at 0.9 until the scene is ready to switch in.
    private const float ReadyProgress = 0.9f;

    public static IEnumerator Follow(World world, int scene, Slider? bar, Text? percentage)
    {
        yield return null;
        var load = world.Scenes.LoadSceneAsync(scene);
        while (!load.IsDone)
        {
            float progress = Math.Clamp(load.Progress / ReadyProgress, 0f, 1f);
            if (percentage is not null)
            {
                percentage.Value = DisplayRounding.Text(progress * 100f) + " %";
            }
            if (bar is not null)
            {
                bar.Value = progress;
            }
            yield return null;
        }
    }
}
