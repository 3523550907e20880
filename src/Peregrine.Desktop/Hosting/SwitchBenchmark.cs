using System.Globalization;
using Peregrine.Engine.Core;
using Peregrine.Engine.Rendering;
using Peregrine.Scenes;

namespace Peregrine.Desktop.Hosting;

/// <summary>
/// What one renderer choice costs or saves on its own: blocks of frames of a sample with it and
/// without, in turns, so the machine's changing load falls on both alike.
/// </summary>
internal static class SwitchBenchmark
{
    private const int Rounds = 4;
    private const int BlockFrames = 100;
    private static readonly Antialiasing[] Smoothings = [Antialiasing.EdgeSmoothing, Antialiasing.Multisample2x, Antialiasing.Multisample4x];

    // Samples whose whole chain is per-pixel colour: the grade at its defaults, greyscale, the
    // scope's multiplying ring, the bench sample's grade, and the mission sample's grade with its vignette.
    private static readonly string[] FoldingSamples = ["fx-bsc", "fx-grayscale", "fx-vignette", "bench", "mission"];

    public static void Run(WindowHost host, World world)
    {
        var renderer = host.Renderer;
        var saved = world.Display.Antialiasing;
        var forRun = renderer.SmoothingForRun;
        renderer.SmoothingForRun = null;
        foreach (var smoothing in Smoothings)
        {
            Compare(host, world, "mission", $"edge smoothing {smoothing}", on => world.Display.Antialiasing = on ? smoothing : Antialiasing.Off);
        }
        world.Display.Antialiasing = saved;
        renderer.SmoothingForRun = forRun;
        Compare(host, world, "bench", "coarse distant figures", on => renderer.CoarseDistantFigures = on);
        renderer.CoarseDistantFigures = true;
        Compare(host, world, "mission", "the weapon's solid parts drawn before the view under them", on => renderer.DrawsOverlaysFirst = on);
        renderer.DrawsOverlaysFirst = true;
        bool folds = renderer.FoldsColourEffects;
        foreach (var sample in FoldingSamples)
        {
            Compare(host, world, sample, "colour effects folded into the shaders (against their passes)", on => renderer.FoldsColourEffects = on);
        }
        renderer.FoldsColourEffects = folds;
    }

    private static void Compare(WindowHost host, World world, string sample, string name, Action<bool> apply)
    {
        world.Scenes.LoadNow(SceneTable.SampleNumber(sample));
        var off = new double[Rounds * BlockFrames];
        var on = new double[Rounds * BlockFrames];
        long allocated = 0;
        for (int round = 0; round < Rounds; round++)
        {
            apply(false);
            BlockTimer.Measure(host, off.AsSpan(round * BlockFrames, BlockFrames));
            apply(true);
            allocated += BlockTimer.Measure(host, on.AsSpan(round * BlockFrames, BlockFrames));
        }
        Array.Sort(off);
        Array.Sort(on);
        double offMedian = off[off.Length / 2], onMedian = on[on.Length / 2];
        Print($"{sample} scene with {name}: median {onMedian:0.00} ms against {offMedian:0.00} ms without ({onMedian - offMedian:+0.00;-0.00} ms), {allocated / (double)on.Length:0.#} B/frame, load average {LoadAverage()}");
    }

    /// <summary>The machine's load over the last one, five and fifteen minutes, where the system tells it.</summary>
    private static string LoadAverage()
    {
        const string Path = "/proc/loadavg";
        if (!File.Exists(Path))
        {
            return "unknown";
        }
        var fields = File.ReadAllText(Path).Split(' ');
        return fields.Length >= 3 ? string.Join(' ', fields[0], fields[1], fields[2]) : "unknown";
    }

    private static void Print(FormattableString line) => Console.WriteLine(line.ToString(CultureInfo.InvariantCulture));
}
