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

/// <summary>A campaign mission built headless, its task panel left and its briefing typed and gone: the steady state of play.</summary>
internal static class PlayedMission
{
    public const float Frame = 1f / 60f;

    // Past the briefing, whose typing makes a string per character.
    private const float BriefingSeconds = 20f;

    public static (World World, FPSPlayer Player) Start(int mission)
    {
        MainMenue.LevelNo = mission;
        var world = new World(PreferenceStore.InMemory(), seed: 4);
        world.Scenes.Register(SceneNumbers.Mission, new MissionScene(new MissionFileLevels(MissionCatalog.BuiltIn)));
        world.Scenes.LoadNow(SceneNumbers.Mission);
        world.Step(Frame);
        var player = world.Find(CharacterDamage.PlayerObjectName)!.GetComponent<FPSPlayer>()!;
        UiPaths.Find<Button>(world.ActiveScene, "MissionTask/Frame/Card/Continue")!.OnClick.Invoke();
        world.RunFor(BriefingSeconds, Frame);
        return (world, player);
    }
}
