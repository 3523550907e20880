using Peregrine.Content.Missions;
using Peregrine.Engine.Core;
using Peregrine.Engine.Persistence;
using Peregrine.Engine.UI;
using Peregrine.Menu;
using Peregrine.Npc;
using Peregrine.Platform.Kit.Damage;
using Peregrine.Player;
using Peregrine.Scenes.Mission;
using Peregrine.State;

namespace Peregrine.Benchmarks;

/// <summary>
/// A mission frame with the whole HUD up and two kill notices on screen: mission 3 with its task
/// panel left and its briefing gone, two of its four counted soldiers just killed, the clock
/// running. The soldiers' scripts stand still, so what is measured is the screen's own work.
/// </summary>
internal sealed class MissionHudBenchmark : IBenchmark
{
    private const float Frame = 1f / 60f;

    // The notices go 5 s after the kills: the measured frames fit inside that, after the soldiers'
    // own death steps (their first timed calls fill the engine's method cache once, 2 s on).
    private const int SettlingFrames = 150;
    private const int MeasuredFrames = 120;

    public string Name => "Mission: HUD and kill notices";

    public void Run(Report report)
    {
        MainMenue.LevelNo = 3;
        var world = new World(PreferenceStore.InMemory(), seed: 4);
        world.Scenes.Register(SceneNumbers.Mission, new MissionScene(new MissionFileLevels(MissionCatalog.BuiltIn)));
        world.Scenes.LoadNow(SceneNumbers.Mission);
        world.Step(Frame);
        var player = world.Find(CharacterDamage.PlayerObjectName)!.GetComponent<FPSPlayer>()!;
        UiPaths.Find<Button>(world.ActiveScene, "MissionTask/Frame/Card/Continue")!.OnClick.Invoke();
        world.RunFor(20f, Frame);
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
