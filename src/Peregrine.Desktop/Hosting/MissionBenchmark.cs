using System.Diagnostics;
using System.Globalization;
using Peregrine.Content.Missions;
using Peregrine.Desktop.Autoplay.Bot;
using Peregrine.Engine.Core;
using Peregrine.Engine.Rendering;
using Peregrine.Engine.UI;
using Peregrine.Menu;
using Peregrine.Npc;
using Peregrine.State;

namespace Peregrine.Desktop.Hosting;

/// <summary>
/// The campaign measured while it is played: every mission's load, from its files to its first
/// frame, then a fixed, seeded scenario in each of the three heaviest missions, one
/// machine-readable line each. In the scenario the bot looks round and walks as it does when it
/// hunts, holding its fire, and the soldiers hold theirs: every hit makes the player script copy a
/// pain overlay (an allocation per hit, not per frame), and a hostage shot dead would end the
/// mission. In the window: <c>bench: mission N fps=F p95=MS p99=MS alloc=B/frame load=MS ws=MB</c>,
/// then the heaviest one at the other quality levels; headless, how much faster than real time
/// the game runs: <c>bench: mission N headless x=X</c>.
/// </summary>
internal static class MissionBenchmark
{
    // Past the briefing, which types a string a character: the steady state of play.
    public const int SettleFrames = 1300;
    public const int MeasuredFrames = 900;
    private const int MaxSetUpFrames = 1200;
    private const int Heaviest = 3;
    private const int SampleFrames = 120;
    private const string ContinuePath = "MissionTask/Frame/Card/Continue";
    private const float FrameSeconds = 1f / 60f;
    private const double Megabyte = 1024.0 * 1024.0;

    // A character is a rig of parts, each drawn like a renderer of the level.
    private const int CharacterWeight = 16;

    private static readonly List<SoldierController> Soldiers = new();

    /// <summary>Measures in the window: the heaviest missions are those slowest to draw in play.</summary>
    public static void Run(GameSession session, WindowHost host, TextWriter output)
    {
        var world = session.World;
        bool Frame() => host.StepAndDraw(FrameSeconds);
        double Sample(int mission)
        {
            // Straight into play, past the task panel's briefing, for a quick look at each mission.
            UiPaths.Find<Button>(world.ActiveScene, ContinuePath)?.OnClick.Invoke();
            var idle = new BotPlayer(world, holdsFire: true);
            Play(world, idle, Frame, 60);
            var sample = Scenario(idle, Frame, SampleFrames, out _);
            Array.Sort(sample);
            double median = Percentile(sample, 50);
            var stats = host.Renderer.Statistics;
            Print(output, $"mission {mission} frame median {median:0.00} ms over {SampleFrames} frames in play, {stats.DrawCalls} draws, {stats.Characters} characters");
            return median;
        }
        int heaviest = Measure(session, output, Frame, Sample, WindowLine);
        GC.Collect();
        GC.WaitForPendingFinalizers();
        using (var process = Process.GetCurrentProcess())
        {
            Print(output, $"working set after a collection: {process.WorkingSet64 / Megabyte:0} MB; the run's peak (the menu, then the missions): {process.PeakWorkingSet64 / Megabyte:0} MB (target: under 400 MB)");
        }
        OtherQualities(session, heaviest, Frame, output);
        MainMenue.LevelNo = 1;
    }

    /// <summary>One mission's scenario in the window, then the same fight at the other quality levels: a quick figure while working on one mission.</summary>
    public static void RunOne(GameSession session, WindowHost host, int mission, TextWriter output)
    {
        bool Frame() => host.StepAndDraw(FrameSeconds);
        output.WriteLine(PlayScenario(session, mission, Frame, WindowLine, out var bot));
        // The same fight goes on at each other level: no second load and settle.
        var world = session.World;
        var chosen = world.Graphics.Quality;
        foreach (var quality in (ReadOnlySpan<GraphicsQuality>)[GraphicsQuality.Low, GraphicsQuality.High])
        {
            world.Graphics.Quality = quality;
            Play(world, bot, Frame, 30);
            var timings = Scenario(bot, Frame, MeasuredFrames, out long allocated);
            output.WriteLine($"{WindowLine(mission, 0, timings, allocated)} quality={quality.ToString().ToLowerInvariant()}");
        }
        world.Graphics.Quality = chosen;
        var renderer = host.Renderer;
        Compare(world, bot, Frame, mission, "specialised lit shaders", on => renderer.SpecialisedShaders = on, output);
        Compare(world, bot, Frame, mission, "the weapon's solid parts drawn before the view under them", on => renderer.DrawsOverlaysFirst = on, output);
        renderer.Passes.Start();
        var booked = Scenario(bot, Frame, SampleFrames * 2, out _);
        renderer.Passes.Stop();
        Array.Sort(booked);
        Print(output, $"mission {mission} in play, each pass finished before the next (frame median {Percentile(booked, 50):0.00} ms that way), mean ms a frame: {renderer.Passes.Describe()}, loadavg={LoadAverage()}");
        Print(output, $"shader variants compiled in the run: {renderer.CompiledShaderCount}");
        MainMenue.LevelNo = 1;
    }

    /// <summary>What one renderer switch gains in this fight: blocks of frames with it and without, in turns, so the machine's changing load falls on both alike; the switch ends on.</summary>
    private static void Compare(World world, BotPlayer bot, Func<bool> frame, int mission, string name, Action<bool> apply, TextWriter output)
    {
        const int Rounds = 4, Block = 100;
        var off = new double[Rounds * Block];
        var on = new double[Rounds * Block];
        long allocated = 0;
        for (int round = 0; round < Rounds; round++)
        {
            apply(false);
            Play(world, bot, frame, 15);
            Scenario(bot, frame, Block, out _).CopyTo(off, round * Block);
            apply(true);
            Play(world, bot, frame, 15);
            Scenario(bot, frame, Block, out long bytes).CopyTo(on, round * Block);
            allocated += bytes;
        }
        Array.Sort(off);
        Array.Sort(on);
        double onMedian = Percentile(on, 50), offMedian = Percentile(off, 50);
        Print(output, $"mission {mission} in play with {name}: median {onMedian:0.00} ms, p99 {Percentile(on, 99):0.00} ms against {offMedian:0.00} ms, p99 {Percentile(off, 99):0.00} ms without ({onMedian - offMedian:+0.00;-0.00} ms), {allocated / (double)on.Length:0.#} B/frame, loadavg={LoadAverage()}");
    }

    /// <summary>Measures without a window: the same scenarios on the null renderer, the heaviest by what their scenes hold.</summary>
    public static void RunHeadless(GameSession session, TextWriter output, StopSignal stop)
    {
        bool Frame()
        {
            stop.ThrowIfRequested();
            session.World.Step(FrameSeconds);
            return true;
        }
        Measure(session, output, Frame, _ => Weight(session.World.ActiveScene), (mission, _, timings, _) => string.Create(CultureInfo.InvariantCulture,
            $"bench: mission {mission} headless x={MeasuredFrames * FrameSeconds / (timings.Sum() / 1000.0):0}"));
        MainMenue.LevelNo = 1;
    }

    /// <summary>Loads every mission, ranks them by <paramref name="heaviness"/> (run just after the load) and plays the scenario in the heaviest; returns the heaviest of all.</summary>
    private static int Measure(GameSession session, TextWriter output, Func<bool> frame, Func<int, double> heaviness, Func<int, double, double[], long, string> line)
    {
        var world = session.World;
        int count = MissionCatalog.Count;
        // The first load also makes the game's surfaces, models and sounds, once for the whole run.
        double first = Load(session, 1, frame);
        Print(output, $"first mission load of the run, its surfaces and models made on the way: {first:0} ms");
        var loads = new double[count + 1];
        var weights = new double[count + 1];
        for (int mission = 1; mission <= count; mission++)
        {
            loads[mission] = Load(session, mission, frame);
            Print(output, $"mission {mission} load: {loads[mission]:0} ms (target: under 300 ms)");
            weights[mission] = heaviness(mission);
        }
        var sorted = loads[1..];
        Array.Sort(sorted);
        Print(output, $"mission loads: median {Percentile(sorted, 50):0} ms, slowest {sorted[^1]:0} ms (target: under 300 ms)");
        var ranked = Enumerable.Range(1, count).OrderByDescending(m => weights[m]).ThenBy(m => m).Take(Heaviest).ToArray();
        foreach (int mission in ranked.Order())
        {
            output.WriteLine(PlayScenario(session, mission, frame, line, out _));
        }
        return ranked[0];
    }

    /// <summary>The mission loaded, the bot settled into play, then the measured frames: the bench line.</summary>
    private static string PlayScenario(GameSession session, int mission, Func<bool> frame, Func<int, double, double[], long, string> line, out BotPlayer bot)
    {
        double load = Load(session, mission, frame);
        bot = new BotPlayer(session.World, holdsFire: true);
        Settle(session.World, bot, frame);
        var timings = Scenario(bot, frame, MeasuredFrames, out long allocated);
        return line(mission, load, timings, allocated);
    }

    private static string WindowLine(int mission, double load, double[] timings, long allocated)
    {
        double wall = timings.Sum();
        Array.Sort(timings);
        return string.Create(CultureInfo.InvariantCulture,
            $"bench: mission {mission} fps={MeasuredFrames / (wall / 1000.0):0.0} median={Percentile(timings, 50):0.00} p95={Percentile(timings, 95):0.00} p99={Percentile(timings, 99):0.00} alloc={allocated / (double)MeasuredFrames:0} load={load:0} ws={Environment.WorkingSet / Megabyte:0} loadavg={LoadAverage()}");
    }

    /// <summary>The machine's one-minute load average where the system tells it, so every figure says how busy the machine was.</summary>
    private static string LoadAverage()
    {
        try
        {
            var text = File.ReadAllText("/proc/loadavg");
            int space = text.IndexOf(' ');
            return space > 0 ? text[..space] : "?";
        }
        catch (IOException)
        {
            return "?";
        }
        catch (UnauthorizedAccessException)
        {
            return "?";
        }
    }

    /// <summary>The same moment of play in the heaviest mission at the other quality levels, which apply from the next frame.</summary>
    private static void OtherQualities(GameSession session, int mission, Func<bool> frame, TextWriter output)
    {
        var world = session.World;
        Load(session, mission, frame);
        var bot = new BotPlayer(world, holdsFire: true);
        Play(world, bot, frame, SettleFrames);
        var chosen = world.Graphics.Quality;
        var timings = Scenario(bot, frame, MeasuredFrames, out _);
        Array.Sort(timings);
        foreach (var quality in (ReadOnlySpan<GraphicsQuality>)[GraphicsQuality.Low, GraphicsQuality.High])
        {
            world.Graphics.Quality = quality;
            Play(world, bot, frame, 30);
            var other = Scenario(bot, frame, MeasuredFrames, out long otherAllocated);
            Array.Sort(other);
            Print(output, $"heaviest mission ({mission}) at {quality.ToString().ToLowerInvariant()} quality: median {Percentile(other, 50):0.00} ms, p99 {Percentile(other, 99):0.00} ms, {otherAllocated / (double)MeasuredFrames:0.#} B/frame (at {chosen.ToString().ToLowerInvariant()}: {Percentile(timings, 50):0.00} ms)");
        }
        world.Graphics.Quality = chosen;
    }

    /// <summary>The mission's scene from the player's road (its number, then scene 1) to its first frame, seeded the same every time; milliseconds.</summary>
    private static double Load(GameSession session, int mission, Func<bool> frame)
    {
        var world = session.World;
        world.Random.Reseed(session.Seed + mission);
        world.Time.TimeScale = 1f;
        MainMenue.LevelNo = mission;
        // The last mission's soldiers would keep its whole scene alive through the next one.
        Soldiers.Clear();
        long start = Stopwatch.GetTimestamp();
        world.Scenes.LoadNow(SceneNumbers.Mission);
        frame();
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    /// <summary>
    /// Into the steady state of play: past the briefing, then past the bot's own visit to the
    /// settings, which comes later where the mission opens with an arrival by helicopter, and the
    /// second after it, when the weapon comes back up.
    /// </summary>
    private static void Settle(World world, BotPlayer bot, Func<bool> frame)
    {
        Play(world, bot, frame, SettleFrames);
        for (int i = 0; i < MaxSetUpFrames && !bot.IsPlaying; i++)
        {
            Play(world, bot, frame, 1);
        }
        Play(world, bot, frame, 60);
    }

    /// <summary>Unmeasured frames of the scenario, the soldiers held back every frame, also those that come in later.</summary>
    private static void Play(World world, BotPlayer bot, Func<bool> frame, int frames)
    {
        for (int i = 0; i < frames; i++)
        {
            HoldFire(world);
            bot.BeforeFrame();
            frame();
            bot.AfterFrame();
        }
    }

    /// <summary>
    /// Measured frames of the scenario: each frame's milliseconds, in order, and the bytes they
    /// allocated, frame by frame into <paramref name="perFrame"/> when one is given. The bot's
    /// decisions stay outside.
    /// </summary>
    private static double[] Scenario(BotPlayer bot, Func<bool> frame, int count, out long allocated, long[]? perFrame = null)
    {
        var timings = new double[count];
        allocated = 0;
        for (int i = 0; i < count; i++)
        {
            bot.BeforeFrame();
            long bytes = GC.GetAllocatedBytesForCurrentThread();
            long start = Stopwatch.GetTimestamp();
            frame();
            timings[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            bytes = GC.GetAllocatedBytesForCurrentThread() - bytes;
            allocated += bytes;
            if (perFrame is not null)
            {
                perFrame[i] = bytes;
            }
            bot.AfterFrame();
        }
        return timings;
    }

    /// <summary>What each measured frame of a mission's scenario allocates, stepped without a window: play allocates nothing.</summary>
    internal static long[] FrameAllocations(GameSession session, int mission)
    {
        var world = session.World;
        bool Frame()
        {
            world.Step(FrameSeconds);
            return true;
        }
        Load(session, mission, Frame);
        var bot = new BotPlayer(world, holdsFire: true);
        Settle(world, bot, Frame);
        var perFrame = new long[MeasuredFrames];
        Scenario(bot, Frame, MeasuredFrames, out _, perFrame);
        return perFrame;
    }

    private static void HoldFire(World world)
    {
        Soldiers.Clear();
        world.ActiveScene.FindObjectsOfType(Soldiers);
        foreach (var soldier in Soldiers)
        {
            soldier.DelayInFire = float.MaxValue;
            soldier.DelayPlayerHealthDecrease = float.MaxValue;
        }
    }

    /// <summary>How much a scene gives the renderer: its renderers, and its characters by their parts, shown yet or not.</summary>
    private static double Weight(Scene scene)
    {
        int weight = 0;
        foreach (var o in scene.Objects)
        {
            weight += o.GetComponent<MeshRenderer>() is null ? 0 : 1;
            weight += o.GetComponent<CharacterAppearance>() is null ? 0 : CharacterWeight;
        }
        return weight;
    }

    private static double Percentile(double[] sorted, double p) => sorted[Math.Clamp((int)Math.Ceiling(p / 100 * sorted.Length) - 1, 0, sorted.Length - 1)];

    private static void Print(TextWriter output, FormattableString line) => output.WriteLine(line.ToString(CultureInfo.InvariantCulture));
}
