using System.Diagnostics;
using System.Globalization;
using Peregrine.Content.Missions;
using Peregrine.Desktop.Autoplay.Bot;
using Peregrine.Engine.Core;
using Peregrine.Engine.Rendering;
using Peregrine.Menu;
using Peregrine.Platform.Kit.Damage;
using Peregrine.Player;
using Peregrine.State;

namespace Peregrine.Desktop.Hosting;

/// <summary>
/// The campaign measured while it is played: every mission's load, from its files to its first
/// frame, then a fixed, seeded scenario in each of the three heaviest missions, one
/// machine-readable line each. In the scenario the bot looks round and walks as it does when it
/// hunts, holding its fire, and the player cannot be hurt, so no mission ends while it is
/// measured. In the window: <c>bench: mission N fps=F p95=MS p99=MS alloc=B/frame load=MS ws=MB</c>;
/// headless, how much faster than real time the game runs: <c>bench: mission N headless x=X</c>.
/// </summary>
internal static class MissionBenchmark
{
    // Past the briefing, which types a string a character: the steady state of play.
    public const int SettleFrames = 1300;
    public const int MeasuredFrames = 900;
    private const int Heaviest = 3;
    private const float FrameSeconds = 1f / 60f;
    private const double Megabyte = 1024.0 * 1024.0;

    // A character is a rig of parts, each drawn like a renderer of the level.
    private const int CharacterWeight = 16;

    /// <summary>Measures in the window; <paramref name="frame"/> steps and draws one frame.</summary>
    public static void Run(GameSession session, Func<bool> frame, TextWriter output)
    {
        Measure(session, output, frame, (mission, load, timings, allocated) =>
        {
            double wall = timings.Sum();
            Array.Sort(timings);
            return string.Create(CultureInfo.InvariantCulture,
                $"bench: mission {mission} fps={MeasuredFrames / (wall / 1000.0):0.0} p95={Percentile(timings, 95):0.00} p99={Percentile(timings, 99):0.00} alloc={allocated / (double)MeasuredFrames:0} load={load:0} ws={Environment.WorkingSet / Megabyte:0}");
        });
        GC.Collect();
        GC.WaitForPendingFinalizers();
        using var process = Process.GetCurrentProcess();
        output.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"working set after a collection: {process.WorkingSet64 / Megabyte:0} MB; the run's peak (the menu, then the missions): {process.PeakWorkingSet64 / Megabyte:0} MB (target: under 400 MB)"));
    }

    /// <summary>Measures without a window: the same scenarios on the null renderer.</summary>
    public static void RunHeadless(GameSession session, TextWriter output) =>
        Measure(session, output, () =>
        {
            session.World.Step(FrameSeconds);
            return true;
        }, (mission, _, timings, _) => string.Create(CultureInfo.InvariantCulture,
            $"bench: mission {mission} headless x={MeasuredFrames * FrameSeconds / (timings.Sum() / 1000.0):0}"));

    private static void Measure(GameSession session, TextWriter output, Func<bool> frame, Func<int, double, double[], long, string> line)
    {
        var world = session.World;
        int count = MissionCatalog.Count;
        // The first load also makes the game's surfaces, models and sounds, once for the whole run.
        double first = Load(session, 1, frame);
        output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"first mission load of the run, its surfaces and models made on the way: {first:0} ms"));
        var loads = new double[count + 1];
        var weights = new int[count + 1];
        for (int mission = 1; mission <= count; mission++)
        {
            loads[mission] = Load(session, mission, frame);
            weights[mission] = Weight(world.ActiveScene);
            output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"mission {mission} load: {loads[mission]:0} ms (target: under 300 ms)"));
        }
        var sorted = loads[1..];
        Array.Sort(sorted);
        output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"mission loads: median {Percentile(sorted, 50):0} ms, slowest {sorted[^1]:0} ms (target: under 300 ms)"));
        var heaviest = Enumerable.Range(1, count).OrderByDescending(m => weights[m]).ThenBy(m => m).Take(Heaviest).Order();
        foreach (int mission in heaviest)
        {
            double load = Load(session, mission, frame);
            var bot = new BotPlayer(world, holdsFire: true);
            for (int i = 0; i < SettleFrames; i++)
            {
                Unhurt(world);
                Frame(bot, frame);
            }
            var timings = new double[MeasuredFrames];
            long allocated = 0;
            for (int i = 0; i < MeasuredFrames; i++)
            {
                bot.BeforeFrame();
                long bytes = GC.GetAllocatedBytesForCurrentThread();
                long start = Stopwatch.GetTimestamp();
                frame();
                timings[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
                allocated += GC.GetAllocatedBytesForCurrentThread() - bytes;
                bot.AfterFrame();
            }
            output.WriteLine(line(mission, load, timings, allocated));
        }
        MainMenue.LevelNo = 1;
    }

    /// <summary>The mission's scene from the player's road (its number, then scene 1) to its first frame, seeded the same every time; milliseconds.</summary>
    private static double Load(GameSession session, int mission, Func<bool> frame)
    {
        var world = session.World;
        world.Random.Reseed(session.Seed + mission);
        world.Time.TimeScale = 1f;
        MainMenue.LevelNo = mission;
        long start = Stopwatch.GetTimestamp();
        world.Scenes.LoadNow(SceneNumbers.Mission);
        frame();
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    /// <summary>The player out of harm's way, so the scenario runs its full length.</summary>
    private static void Unhurt(World world)
    {
        if (world.Find(CharacterDamage.PlayerObjectName)?.GetComponent<FPSPlayer>() is { invulnerable: false } player)
        {
            player.invulnerable = true;
        }
    }

    private static void Frame(BotPlayer bot, Func<bool> frame)
    {
        bot.BeforeFrame();
        frame();
        bot.AfterFrame();
    }

    /// <summary>How much a scene gives the renderer: its renderers, and its characters by their parts, shown yet or not.</summary>
    private static int Weight(Scene scene)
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
}
