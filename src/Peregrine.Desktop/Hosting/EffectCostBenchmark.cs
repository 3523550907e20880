using System.Globalization;
using Peregrine.Engine.Core;
using Peregrine.Scenes;

namespace Peregrine.Desktop.Hosting;

/// <summary>
/// What each camera effect adds to a frame: blocks of the plain effects yard and of the same yard
/// with one effect, taken in turns so that the machine's changing load falls on both alike.
/// </summary>
internal static class EffectCostBenchmark
{
    private const string Plain = "fx-none";
    private const int Rounds = 6;
    private const int BlockFrames = 100;

    private static readonly string[] Effects = ["fx-bsc", "fx-color", "fx-distortion", "fx-grayscale", "fx-nightvision", "fx-depth", "fx-vignette"];

    public static void Run(WindowHost host, World world)
    {
        var plain = new double[Rounds * BlockFrames];
        var withEffect = new double[Rounds * BlockFrames];
        foreach (var effect in Effects)
        {
            long allocated = 0;
            for (int round = 0; round < Rounds; round++)
            {
                Measure(host, world, Plain, plain.AsSpan(round * BlockFrames, BlockFrames));
                allocated += Measure(host, world, effect, withEffect.AsSpan(round * BlockFrames, BlockFrames));
            }
            Array.Sort(plain);
            Array.Sort(withEffect);
            double plainMedian = Median(plain), effectMedian = Median(withEffect);
            Print($"{effect} cost: {effectMedian - plainMedian:+0.00;-0.00} ms per frame (median {effectMedian:0.00} ms against {plainMedian:0.00} ms plain), {allocated / (double)withEffect.Length:0.#} B/frame (target: under 2 ms, 0 B)");
        }
    }

    private static long Measure(WindowHost host, World world, string sample, Span<double> timings)
    {
        world.Scenes.LoadNow(SceneTable.SampleNumber(sample));
        return BlockTimer.Measure(host, timings);
    }

    private static double Median(double[] sorted) => sorted[sorted.Length / 2];

    private static void Print(FormattableString line) => Console.WriteLine(line.ToString(CultureInfo.InvariantCulture));
}
