using System.Globalization;
using Peregrine.Engine.Core;
using Peregrine.Scenes;

namespace Peregrine.Desktop.Hosting;

/// <summary>
/// What the render scale saves: blocks of frames of a busy sample with the world drawn at the
/// window's full size and at half of it in each direction, in turns so the machine's changing
/// load falls on both alike. The screen widgets stay at full size either way.
/// </summary>
internal static class RenderScaleBenchmark
{
    private const int Rounds = 6;
    private const int BlockFrames = 100;
    private static readonly string[] Samples = ["mission", "bench"];

    public static void Run(WindowHost host, World world)
    {
        var full = new double[Rounds * BlockFrames];
        var half = new double[Rounds * BlockFrames];
        foreach (string sample in Samples)
        {
            world.Scenes.LoadNow(SceneTable.SampleNumber(sample));
            long allocated = 0;
            for (int round = 0; round < Rounds; round++)
            {
                Measure(host, world, 1f, full.AsSpan(round * BlockFrames, BlockFrames));
                allocated += Measure(host, world, 0.5f, half.AsSpan(round * BlockFrames, BlockFrames));
            }
            world.Display.RenderScale = 1f;
            Array.Sort(full);
            Array.Sort(half);
            double fullMedian = full[full.Length / 2], halfMedian = half[half.Length / 2];
            Print($"{sample} scene at render scale 50 %: median {halfMedian:0.00} ms ({1000 / halfMedian:0} fps) against {fullMedian:0.00} ms ({1000 / fullMedian:0} fps) at 100 %, {allocated / (double)half.Length:0.#} B/frame");
        }
    }

    private static long Measure(WindowHost host, World world, float scale, Span<double> timings)
    {
        world.Display.RenderScale = scale;
        return BlockTimer.Measure(host, timings);
    }

    private static void Print(FormattableString line) => Console.WriteLine(line.ToString(CultureInfo.InvariantCulture));
}
