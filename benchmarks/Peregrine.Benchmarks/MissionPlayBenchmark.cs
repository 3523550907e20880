using Peregrine.Content;
using Peregrine.Content.Missions;
using Peregrine.Engine.Core;
using Peregrine.Engine.Persistence;
using Peregrine.Engine.UI;
using Peregrine.Menu;
using Peregrine.Npc;
using Peregrine.Platform.Kit.Rig;
using Peregrine.Scenes.Mission;
using Peregrine.State;

namespace Peregrine.Benchmarks;

/// <summary>
/// Every mission of the campaign headless: building its scene from its file with the game's
/// content (made once), and one frame of play past the briefing, with what the frame allocates.
/// The soldiers hold their fire: every hit makes the player script copy a pain overlay (an
/// allocation per hit, not per frame), and a hostage shot dead would end the mission.
/// </summary>
internal sealed class MissionPlayBenchmark : IBenchmark
{
    private const float Frame = 1f / 60f;

    public string Name => "Missions: building and playing each one";

    public void Run(Report report)
    {
        var content = new ContentLibraries();
        var world = new World(PreferenceStore.InMemory(), seed: 5);
        world.Scenes.Register(SceneNumbers.Mission, new MissionScene(new MissionFileLevels(content.Missions), new KitAssets(content.Models, content.Textures, content.Sounds)));
        for (int mission = 1; mission <= MissionCatalog.Count; mission++)
        {
            MainMenue.LevelNo = mission;
            void Build() => world.Scenes.LoadNow(SceneNumbers.Mission);
            report.Timings($"mission {mission} scene build, content made already", Report.Time(Build, samples: 5, warmup: 1), "< 300 ms");
            UiPaths.Find<Button>(world.ActiveScene, "MissionTask/Frame/Card/Continue")!.OnClick.Invoke();
            world.Step(Frame);
            var soldiers = new List<SoldierController>();
            world.ActiveScene.FindObjectsOfType(soldiers);
            foreach (var soldier in soldiers)
            {
                soldier.DelayInFire = float.MaxValue;
                soldier.DelayPlayerHealthDecrease = float.MaxValue;
            }
            // Past the briefing's typing.
            world.RunFor(20f, Frame);
            void Step() => world.Step(Frame);
            report.Timings($"mission {mission} frame in play", Report.Time(Step, samples: 600, warmup: 60), "< 1 ms");
            report.Figure($"mission {mission} frame allocation in play", Report.AllocatedPerRun(Step, repetitions: 600, warmup: 60), "B/frame", "0");
        }
        MainMenue.LevelNo = 1;
    }
}
