using System.Numerics;
using Peregrine.Content.Missions;
using Peregrine.Content.Missions.Level;

namespace Peregrine.Scenes.Mission;

/// <summary>
/// The mission scene's content, read from the mission files: the campaign's twenty, with one
/// file from anywhere standing in for its mission number when one is played on its own.
/// </summary>
public sealed class MissionFileLevels : IMissionLevels
{
    private const string ExplosionTemplateName = "Explosion";

    private readonly MissionCatalog catalog;
    private readonly MissionLoadResult? played;

    /// <param name="played">A checked file to play in place of the campaign's mission of its number.</param>
    public MissionFileLevels(MissionCatalog catalog, MissionLoadResult? played = null)
    {
        this.catalog = catalog;
        this.played = played;
    }

    public int MissionCount => MissionCatalog.Count;

    public MissionFacts? Facts(int mission) => File(mission)?.ValidMission is { } m
        ? new MissionFacts(m.EnemyCount!.Value, m.TimeLimit!.Value, m.Player!.Start!.Value, m.Player.Yaw, TaskLine(m.Objective!))
        : null;

    public MissionLevel BuildLevel(MissionLevelSite site, int mission)
    {
        if (File(mission) is not { } loaded)
        {
            return MissionLevel.Failed($"There is no mission {mission}.");
        }
        if (loaded.ValidMission is not { } file)
        {
            return MissionLevel.Failed(loaded.Report());
        }
        var wiring = new LevelWiring
        {
            Player = site.Player.Body,
            PlayerTarget = site.PlayerTarget,
            KillNoticeTemplate = site.Player.Hud.KillNoticeTemplate,
            ExplosionTemplate = site.Scene.FindIncludingInactive(ExplosionTemplateName),
        };
        var built = new MissionLevelBuilder(site.Assets).Build(site.Scene, file, wiring);
        NightSight.Fit(site.Player, file);
        return MissionLevel.Built(built.Root);
    }

    private MissionLoadResult? File(int mission)
    {
        if (played?.Mission?.Mission == mission)
        {
            return played;
        }
        return mission is >= 1 and <= MissionCatalog.Count ? catalog.Get(mission) : null;
    }

    /// <summary>The task panel's line: the objective without the title the menu shows above it.</summary>
    private static string TaskLine(string objective)
    {
        int paragraph = objective.LastIndexOf("\n\n", StringComparison.Ordinal);
        return paragraph < 0 ? objective : objective[(paragraph + 2)..];
    }
}
