using System.Diagnostics;
using System.Globalization;
using Peregrine.Content.Missions;
using Peregrine.Engine.Core;
using Peregrine.Engine.Rendering;
using Peregrine.Engine.UI;
using Peregrine.Menu;
using Peregrine.Npc;
using Peregrine.State;

namespace Peregrine.Desktop.Hosting;

/// <summary>
/// The campaign in the window: how long each mission takes to load, from its files to its first
/// drawn frame, and the frame time of the heaviest one in play, with what it allocates and the
/// process's working set. The soldiers hold their fire while frames are measured: every hit makes
/// the player script copy a pain overlay (an allocation per hit, not per frame), and a hostage shot
/// dead would end the mission.
/// </summary>
internal static class MissionBenchmark
{
    private const float FrameSeconds = 1f / 60f;
    private const int SampleFrames = 120;
    // Past the briefing, which types a string a character: the steady state of play.
    private const int SettleFrames = 1300;
    private const int MeasuredFrames = 600;
    private const string ContinuePath = "MissionTask/Frame/Card/Continue";
    private const double Megabyte = 1024.0 * 1024.0;

    public static void Run(WindowHost host, World world)
    {
        long coldStart = Stopwatch.GetTimestamp();
        Load(host, world, 1);
        Print($"first mission load of the run, its surfaces and models made on the way: {Stopwatch.GetElapsedTime(coldStart).TotalMilliseconds:0} ms");
        double[] loads = new double[MissionCatalog.Count];
        double heaviest = 0;
        int heaviestMission = 1;
        for (int mission = 1; mission <= MissionCatalog.Count; mission++)
        {
            long start = Stopwatch.GetTimestamp();
            Load(host, world, mission);
            loads[mission - 1] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            Play(host, world, 60);
            var sample = Frames(host, SampleFrames, out _);
            double median = Percentile(sample, 50);
            Print($"mission {mission} load: {loads[mission - 1]:0} ms (target: under 300 ms); frame median {median:0.00} ms over {SampleFrames} frames in play, {host.Renderer.Statistics.DrawCalls} draws, {host.Renderer.Statistics.Characters} characters");
            if (median > heaviest)
            {
                heaviest = median;
                heaviestMission = mission;
            }
        }
        Array.Sort(loads);
        Print($"mission loads: median {Percentile(loads, 50):0} ms, slowest {loads[^1]:0} ms (target: under 300 ms)");

        Load(host, world, heaviestMission);
        Play(host, world, SettleFrames);
        var timings = Frames(host, MeasuredFrames, out long allocated);
        Print($"heaviest mission ({heaviestMission}) frame: median {Percentile(timings, 50):0.00} ms ({1000 / Percentile(timings, 50):0} fps), p99 {Percentile(timings, 99):0.00} ms (targets: 60 fps or better, p99 under 25 ms)");
        Print($"heaviest mission ({heaviestMission}) allocated: {allocated / (double)MeasuredFrames:0.#} B/frame (target: 0)");
        GC.Collect();
        GC.WaitForPendingFinalizers();
        using var process = Process.GetCurrentProcess();
        Print($"working set in the heaviest mission, after a collection: {process.WorkingSet64 / Megabyte:0} MB; the run's peak so far (the menu, then twenty missions): {process.PeakWorkingSet64 / Megabyte:0} MB (target: under 400 MB)");
        // The same moment of play at the other quality levels, which apply from the next frame.
        var chosen = world.Graphics.Quality;
        foreach (var quality in (ReadOnlySpan<GraphicsQuality>)[GraphicsQuality.Low, GraphicsQuality.High])
        {
            world.Graphics.Quality = quality;
            Play(host, world, 30);
            var other = Frames(host, MeasuredFrames, out long otherAllocated);
            Print($"heaviest mission ({heaviestMission}) at {quality.ToString().ToLowerInvariant()} quality: median {Percentile(other, 50):0.00} ms, p99 {Percentile(other, 99):0.00} ms, {otherAllocated / (double)MeasuredFrames:0.#} B/frame (at {chosen.ToString().ToLowerInvariant()}: {Percentile(timings, 50):0.00} ms)");
        }
        world.Graphics.Quality = chosen;
        MainMenue.LevelNo = 1;
    }

    private static void Load(WindowHost host, World world, int mission)
    {
        MainMenue.LevelNo = mission;
        world.Time.TimeScale = 1f;
        world.Scenes.LoadNow(SceneNumbers.Mission);
        host.StepAndDraw(FrameSeconds);
    }

    /// <summary>Leaves the task panel and plays on for <paramref name="frames"/> frames, the soldiers holding their fire.</summary>
    private static void Play(WindowHost host, World world, int frames)
    {
        UiPaths.Find<Button>(world.ActiveScene, ContinuePath)?.OnClick.Invoke();
        host.StepAndDraw(FrameSeconds);
        HoldFire(world);
        for (int i = 0; i < frames; i++)
        {
            host.StepAndDraw(FrameSeconds);
        }
    }

    private static void HoldFire(World world)
    {
        var soldiers = new List<SoldierController>();
        world.ActiveScene.FindObjectsOfType(soldiers);
        foreach (var soldier in soldiers)
        {
            soldier.DelayInFire = float.MaxValue;
            soldier.DelayPlayerHealthDecrease = float.MaxValue;
        }
    }

    private static double[] Frames(WindowHost host, int count, out long allocated)
    {
        var timings = new double[count];
        allocated = 0;
        for (int i = 0; i < count; i++)
        {
            long bytes = GC.GetAllocatedBytesForCurrentThread();
            long start = Stopwatch.GetTimestamp();
            host.StepAndDraw(FrameSeconds);
            timings[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            allocated += GC.GetAllocatedBytesForCurrentThread() - bytes;
        }
        Array.Sort(timings);
        return timings;
    }

    private static double Percentile(double[] sorted, double p) => sorted[Math.Clamp((int)Math.Ceiling(p / 100 * sorted.Length) - 1, 0, sorted.Length - 1)];

    private static void Print(FormattableString line) => Console.WriteLine(line.ToString(CultureInfo.InvariantCulture));
}
