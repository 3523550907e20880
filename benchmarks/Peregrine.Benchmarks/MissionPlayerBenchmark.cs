using Peregrine.Content.Missions;
using Peregrine.Engine.Core;
using Peregrine.Engine.Persistence;
using Peregrine.Engine.UI;
using Peregrine.Menu;
using Peregrine.Platform.Kit.Damage;
using Peregrine.Player;
using Peregrine.Scenes.Mission;
using Peregrine.State;

namespace Peregrine.Benchmarks;

/// <summary>
/// The player script in a running mission: the stand-in street of mission 2 with its task panel
/// left and its briefing typed and cleared, the view sweeping across the street so the use and
/// crosshair rays change targets. A frame with the script and one without it give its cost.
/// </summary>
internal sealed class MissionPlayerBenchmark : IBenchmark
{
    private const float Frame = 1f / 60f;

    public string Name => "Mission: the player script";

    public void Run(Report report)
    {
        MainMenue.LevelNo = 2;
        var world = new World(PreferenceStore.InMemory(), seed: 4);
        world.Scenes.Register(SceneNumbers.Mission, new MissionScene(new MissionFileLevels(MissionCatalog.BuiltIn)));
        world.Scenes.LoadNow(SceneNumbers.Mission);
        world.Step(Frame);
        var player = world.Find(CharacterDamage.PlayerObjectName)!.GetComponent<FPSPlayer>()!;
        UiPaths.Find<Button>(world.ActiveScene, "MissionTask/Frame/Card/Continue")!.OnClick.Invoke();
        // Past the briefing, whose typing makes a string per character: the steady state of play.
        world.RunFor(20f, Frame);
        var look = player.MouseLookComponent!;
        int frame = 0;
        void Step()
        {
            look.Yaw = EulerAngles.Wrap(25f * MathF.Sin(frame++ * 0.05f));
            world.Step(Frame);
        }

        var with = Report.Time(Step, samples: 3000, warmup: 300);
        report.Timings("mission frame with the player script", with, "< 0.5 ms");
        report.Figure("mission frame allocation with the player script", Report.AllocatedPerRun(Step, repetitions: 1200, warmup: 120), "B/frame", "0");
        player.Enabled = false;
        var without = Report.Time(Step, samples: 3000, warmup: 300);
        report.Timings("mission frame without it", without, "for comparison");
        double cost = Report.Percentile(with, 50) - Report.Percentile(without, 50);
        report.Figure("the player script's cost per frame (median difference)", cost * 1000.0, "µs", "< 50 µs");
        MainMenue.LevelNo = 1;
    }
}
