using Peregrine.Menu;
using Peregrine.Npc;
using Peregrine.Platform.Kit.Damage;

namespace Peregrine.Benchmarks;

/// <summary>
/// A mission frame with the whole HUD up and two kill notices on screen: mission 3 with its task
/// panel left and its briefing gone, two of its four counted soldiers just killed, the clock
/// running. The soldiers' scripts stand still, so what is measured is the screen's own work.
/// </summary>
internal sealed class MissionHudBenchmark : IBenchmark
{
    private const float Frame = PlayedMission.Frame;

    // The notices go 5 s after the kills: the measured frames fit inside that, after the soldiers'
    // own death steps (their first timed calls fill the engine's method cache once, 2 s on).
    private const int SettlingFrames = 150;
    private const int MeasuredFrames = 120;

    public string Name => "Mission: HUD and kill notices";

    public void Run(Report report)
    {
        var (world, player) = PlayedMission.Start(3);
        var soldiers = new List<SoldierController>();
        world.ActiveScene.FindObjectsOfType(soldiers);
        foreach (var soldier in soldiers)
        {
            soldier.Enabled = false;
        }
        foreach (var soldier in soldiers.Take(2))
        {
            soldier.GetComponent<CharacterDamage>()!.ApplyDamage(100f, player.Transform);
        }
        world.Time.TimeScale = 1f;
        world.Step(Frame);
        void Step()
        {
            world.Step(Frame);
            world.Ui.BuildDrawList();
        }

        int notices = world.FindWithTag(CharacterDamage.ScreenRootTag)!.Transform.ChildCount;
        report.Figure("kill notices on screen", notices, "", "2");
        report.Figure("mission frame allocation with the HUD and two kill notices", Report.AllocatedPerRun(Step, repetitions: MeasuredFrames, warmup: SettlingFrames), "B/frame", "0");
        var timings = Report.Time(Step, samples: 60, warmup: 0);
        report.Timings("mission frame with the HUD and two kill notices (layout included)", timings, "< 1 ms");
        MainMenue.LevelNo = 1;
    }
}
