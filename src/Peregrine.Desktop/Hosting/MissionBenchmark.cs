using System.Diagnostics;
using System.Globalization;
using Peregrine.Desktop.Autoplay.Bot;
using Peregrine.Engine.Core;
using Peregrine.Engine.Rendering;
using Peregrine.Menu;
using Peregrine.Player;
using Peregrine.State;

namespace Peregrine.Desktop.Hosting;

/// <summary>
/// The game measured while it is played: every mission is loaded once and timed, then the bot
/// plays a fixed, seeded scenario (a fixed number of frames of 1/60 s) in each of the three
/// heaviest, and one machine-readable line per mission gives the figures. In the window:
/// <c>bench: mission N fps=F p95=MS p99=MS alloc=B/frame load=MS ws=MB</c>; headless, how much
/// faster than real time the game runs: <c>bench: mission N headless x=X</c>.
/// </summary>
internal static class MissionBenchmark
{
    public const int WarmupFrames = 120;
    public const int MeasuredFrames = 900;
    private const int Heaviest = 3;
    private const float FrameSeconds = 1f / 60f;

    // A character is a rig of parts, each drawn like a renderer of the level.
    private const int CharacterWeight = 16;

    /// <summary>Measures in the window; <paramref name="frame"/> steps and draws one frame.</summary>
    public static void Run(GameSession session, Func<bool> frame, TextWriter output) =>
        Measure(session, output, frame, (mission, load, timings, allocated) =>
        {
            double wall = timings.Sum();
            Array.Sort(timings);
            return string.Create(CultureInfo.InvariantCulture,
                $"bench: mission {mission} fps={MeasuredFrames / (wall / 1000.0):0.0} p95={Percentile(timings, 95):0.00} p99={Percentile(timings, 99):0.00} alloc={allocated / (double)MeasuredFrames:0} load={load:0} ws={Environment.WorkingSet / (1024.0 * 1024.0):0}");
        });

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
        // The first load also makes the game's models, textures and sounds, once for the whole run.
        double first = Load(session, 1, frame);
        var loads = new double[FPSPlayer.MissionCount + 1];
        var weights = new int[FPSPlayer.MissionCount + 1];
        for (int mission = 1; mission <= FPSPlayer.MissionCount; mission++)
        {
            loads[mission] = Load(session, mission, frame);
            weights[mission] = Weight(world.ActiveScene);
        }
        var slowest = Enumerable.Range(1, FPSPlayer.MissionCount).MaxBy(m => loads[m]);
        output.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"mission loads: first {first:0} ms with the game's content made; then {string.Join(", ", Enumerable.Range(1, FPSPlayer.MissionCount).Select(m => $"{m}: {loads[m]:0} ms"))}; slowest {loads[slowest]:0} ms, mission {slowest} (target: under 300 ms)"));
        foreach (int mission in Enumerable.Range(1, FPSPlayer.MissionCount).OrderByDescending(m => weights[m]).ThenBy(m => m).Take(Heaviest).Order())
        {
            double load = Load(session, mission, frame);
            var bot = new BotPlayer(world);
            for (int i = 0; i < WarmupFrames; i++)
            {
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
    }

    /// <summary>The mission's scene from the player's road (its number, then scene 1) to its first frame, seeded the same every time; milliseconds.</summary>
    private static double Load(GameSession session, int mission, Func<bool> frame)
    {
        var world = session.World;
        world.Random.Reseed(session.Seed + mission);
        MainMenue.LevelNo = mission;
        long start = Stopwatch.GetTimestamp();
        world.Scenes.LoadNow(SceneNumbers.Mission);
        frame();
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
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
