using System.Diagnostics;
using System.Globalization;
using Peregrine.Desktop.CommandLine;
using Peregrine.Scenes;


namespace Peregrine.Desktop.Hosting;

/// <summary>
/// Measures the game in a real window: time from process start to the first drawn frame of scene
/// 0, the campaign's missions as the bot plays them (<see cref="MissionBenchmark"/>), then frame
/// times and bytes allocated per frame of the samples, the camera effects and the render scale.
/// Headless, only the missions, against real time.
/// </summary>
internal static class BenchmarkRun
{
    private const int WarmupFrames = 90;
    private const int MeasuredFrames = 600;
    private const float FrameSeconds = 1f / 60f;

    /// <summary>The whole run; a stop signal ends it at the next frame, as it ends the game, and the run counts as done.</summary>
    public static int Run(GameSession session, Options options, StopSignal stop)
    {
        try
        {
            return Measure(session, options, stop);
        }
        catch (OperationCanceledException) when (stop.IsRequested)
        {
            Console.Error.WriteLine("bench: stopped by a signal before the end; the lines above are what it measured.");
            return ExitCodes.Success;
        }
    }

    private static int Measure(GameSession session, Options options, StopSignal stop)
    {
        if (options.Headless)
        {
            session.World.Graphics.SetScreenSize(options.Width, options.Height);
            session.World.Ui.SetWindowSize(options.Width, options.Height);
            MissionBenchmark.RunHeadless(session, Console.Out, stop);
            return ExitCodes.Success;
        }
        using var host = new WindowHost(session, options, measuring: true) { FrameStop = stop };
        var world = session.World;
        host.LoadStartScene();
        host.StepAndDraw(FrameSeconds);
        Print($"start to first frame of scene 0: {session.Startup.TotalMilliseconds:0} ms (target: under 1000 ms)");
        Console.WriteLine(session.Startup.Describe());
        Print($"window: {options.Width}x{options.Height}, renderer: {Raylib_cs.Rlgl.GetVersion()}");
        Console.WriteLine(BenchmarkSettings.Describe(host, world));
        if (options.Mission is { } mission)
        {
            MissionBenchmark.RunOne(session, host, mission, Console.Out);
            return ExitCodes.Success;
        }
        // First, so its peak working set is that of a player's process: the menu, then the missions.
        MissionBenchmark.Run(session, host, Console.Out);
        foreach (var (name, target) in (ReadOnlySpan<(string, string)>)[("empty", "well under 16.7 ms"), ("bench", "16.7 ms or less (60 fps)"), ("mission", "16.7 ms or less (60 fps)"), ("ui-bench", "well under 16.7 ms")])
        {
            world.Scenes.LoadNow(SceneTable.SampleNumber(name));
            for (int i = 0; i < WarmupFrames; i++)
            {
                host.StepAndDraw(FrameSeconds);
            }
            var timings = new double[MeasuredFrames];
            long allocated = 0;
            for (int i = 0; i < MeasuredFrames; i++)
            {
                long bytes = GC.GetAllocatedBytesForCurrentThread();
                long start = Stopwatch.GetTimestamp();
                host.StepAndDraw(FrameSeconds);
                timings[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
                allocated += GC.GetAllocatedBytesForCurrentThread() - bytes;
            }
            Array.Sort(timings);
            var stats = host.Renderer.Statistics;
            Print($"{name} scene frame: median {Percentile(timings, 50):0.00} ms, p99 {Percentile(timings, 99):0.00} ms (target: {target})");
            Print($"{name} scene allocated: {allocated / (double)MeasuredFrames:0.#} B/frame (target: 0)");
            Print($"{name} scene work: {stats.DrawCalls} draws, {stats.Characters} characters, {stats.Particles} particles, {stats.Blits} image copies, {host.Renderer.CompiledShaderCount} shader variants");
        }
        EffectCostBenchmark.Run(host, world);
        RenderScaleBenchmark.Run(host, world);
        SwitchBenchmark.Run(host, world);
        return ExitCodes.Success;
    }

    private static double Percentile(double[] sorted, double p) => sorted[Math.Clamp((int)Math.Ceiling(p / 100 * sorted.Length) - 1, 0, sorted.Length - 1)];

    private static void Print(FormattableString line) => Console.WriteLine(line.ToString(CultureInfo.InvariantCulture));
}
