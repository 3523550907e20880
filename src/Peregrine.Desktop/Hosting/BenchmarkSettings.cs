using System.Globalization;
using Peregrine.Engine.Core;

namespace Peregrine.Desktop.Hosting;

/// <summary>
/// The one line a benchmark prints about the frames it measures: the same window a player gets
/// with the saved settings (edge smoothing, render scale, brightness, graphics quality, the
/// scenes' own image effects and every screen widget), save that frames are not held back by
/// vertical sync or the frame cap.
/// </summary>
internal static class BenchmarkSettings
{
    public static string Describe(WindowHost host, World world)
    {
        var display = world.Display;
        var renderer = host.Renderer;
        string smoothing = renderer.SmoothingForRun is not null ? $"{renderer.Smoothing} (--smoothing)"
            : display.Antialiasing == Engine.Rendering.Antialiasing.Automatic ? $"{renderer.Smoothing} (automatic)"
            : $"{renderer.Smoothing} (saved)";
        return string.Create(CultureInfo.InvariantCulture,
            $"settings: as a player's window: edge smoothing {smoothing}, render scale {display.RenderScale * 100:0} %, brightness {display.Brightness * 100:0} %, quality {world.Graphics.Quality}, the scenes' image effects ({(renderer.FoldsColourEffects ? "per-pixel colour ones folded into the shaders" : "all as passes, --colour-effects pass")}) and widgets drawn; vertical sync and frame cap off; renderer \"{renderer.RendererName}\"");
    }
}
