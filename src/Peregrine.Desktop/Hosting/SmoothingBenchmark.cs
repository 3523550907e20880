/*
 * Times the mission sample with each smoothing mode against none and prints one line for each. Off
 * and on blocks alternate, so a slow spell of the machine touches both sides. The display's
 * smoothing and the renderer's choice for the run are borrowed meanwhile and handed back at the
 * end.
 */
using System.Globalization;
using Peregrine.Engine.Core;
using Peregrine.Engine.Rendering;
using Peregrine.Scenes;

namespace Peregrine.Desktop.Hosting;

/// <summary>
/// What each edge smoothing costs: blocks of frames of the dusk street sample with it and without,
/// in turns, then the saved choice again.
/// </summary>
internal static class SmoothingBenchmark
{
    private const int Rounds = 4;
    private const int BlockFrames = 100;
    private static readonly Antialiasing[] Choices = [Antialiasing.EdgeSmoothing, Antialiasing.Multisample2x, Antialiasing.Multisample4x];

    public static void Run(WindowHost host, World world)
    {
        var saved = world.Display.Antialiasing;
        var forRun = host.Renderer.SmoothingForRun;
        // The comparison switches smoothing through world.Display alone, so the renderer's own
        // choice for the run is taken away until the end.
        host.Renderer.SmoothingForRun = null;
        world.Scenes.LoadNow(SceneTable.SampleNumber("mission"));
        var off = new double[Rounds * BlockFrames];
        var on = new double[Rounds * BlockFrames];
        foreach (var choice in Choices)
        {
            long allocated = 0;
            for (int round = 0; round < Rounds; round++)
            {
                world.Display.Antialiasing = Antialiasing.Off;
                BlockTimer.Measure(host, off.AsSpan(round * BlockFrames, BlockFrames));
                world.Display.Antialiasing = choice;
                // Bytes are summed over the smoothed blocks only, so the report divides them by
                // those 400 frames.
                allocated += BlockTimer.Measure(host, on.AsSpan(round * BlockFrames, BlockFrames));
            }
            // Sorting in place does no harm: the next choice refills all 400 entries before they
            // are read.
            Array.Sort(off);
            Array.Sort(on);
            double offMedian = off[off.Length / 2], onMedian = on[on.Length / 2];
            Print($"mission scene with edge smoothing {choice}: median {onMedian:0.00} ms against {offMedian:0.00} ms off (+{onMedian - offMedian:0.00} ms), {allocated / (double)on.Length:0.#} B/frame");
        }
        world.Display.Antialiasing = saved;
        host.Renderer.SmoothingForRun = forRun;
    }

    private static void Print(FormattableString line) => Console.WriteLine(line.ToString(CultureInfo.InvariantCulture));
}
