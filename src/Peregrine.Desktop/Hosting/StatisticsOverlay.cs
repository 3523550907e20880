/*
 * Gathers frame times after each frame and turns them into four lines of text at intervals, which
 * Draw paints over the picture. WindowHost draws before it updates, so the text on screen
 * describes earlier frames.
 */
using System.Globalization;
using Peregrine.Desktop.Rendering;
using Raylib_cs;

namespace Peregrine.Desktop.Hosting;

/// <summary>Frame statistics in the corner (F3). The text is rebuilt twice a second, so drawing it allocates nothing in between.</summary>
internal sealed class StatisticsOverlay
{
    private const double RefreshSeconds = 0.5;
    private string[] lines = [];
    /// <summary>
    /// Starts at a full interval, so the first update while visible builds the text without
    /// waiting.
    /// </summary>
    private double sinceRefresh = RefreshSeconds;
    private double frameMsSum;
    private int frames;

    public bool IsVisible { get; set; }

    public void Update(double frameMs, RenderStatistics stats, long allocatedPerFrame, string sceneName, float timeScale)
    {
        frameMsSum += frameMs;
        frames++;
        sinceRefresh += frameMs / 1000.0;
        // While hidden the sums keep growing, so the first text after showing averages every frame
        // since the last rebuild.
        if (!IsVisible || sinceRefresh < RefreshSeconds)
        {
            return;
        }
        // Thirty frames of 16.67 ms sum to about 500 ms, giving 16.67 ms and 60 fps; the floor of
        // 0.001 below keeps a zero average from dividing by zero.
        double average = frameMsSum / Math.Max(1, frames);
        var c = CultureInfo.InvariantCulture;
        lines =
        [
            string.Create(c, $"{sceneName}  {1000.0 / Math.Max(average, 0.001):0} fps  {average:0.00} ms"),
            string.Create(c, $"cameras {stats.Cameras}  draws {stats.DrawCalls}  culled {stats.CulledRenderers}+{stats.CulledBatches} batches"),
            string.Create(c, $"characters {stats.Characters}  particles {stats.Particles}  image copies {stats.Blits}"),
            string.Create(c, $"allocated {allocatedPerFrame} B/frame  time scale {timeScale:0.000}"),
        ];
        sinceRefresh = 0;
        frameMsSum = 0;
        frames = 0;
    }

    public void Draw()
    {
        if (!IsVisible)
        {
            return;
        }
        // Four lines make the box 94 pixels high.
        Raylib.DrawRectangle(8, 8, 470, 14 + lines.Length * 20, new Color(0, 0, 0, 160));
        for (int i = 0; i < lines.Length; i++)
        {
            Raylib.DrawText(lines[i], 16, 14 + i * 20, 18, Color.RayWhite);
        }
    }
}
