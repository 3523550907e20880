using System.Globalization;
using Peregrine.Content.Missions;
using Peregrine.Content.Missions.Format;
using Peregrine.Content.Missions.Level;
using Peregrine.Scenes.Aircraft;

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
        {
            CompletionCoins = m.CoinsOnComplete,
        }
        : null;

    public MissionLevel BuildLevel(MissionLevelSite site, int mission)
    {
        if (File(mission) is not { } loaded)
        {
            return MissionLevel.Failed($"There is no mission {mission}.");
        }
        if (loaded.ValidMission is not { } file)
        {
            return MissionLevel.Failed(Summary(loaded));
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
        if (Arrival(file) is { } plan)
        {
            ArrivalBuilder.Build(site, built.Root, plan);
        }
        return MissionLevel.Built(built.Root);
    }

    /// <summary>The file's arrival by helicopter as the arrival builder takes it, or null for a mission that starts on foot.</summary>
    private static ArrivalPlan? Arrival(MissionFile file)
    {
        if (file.Arrival is not { } arrival)
        {
            return null;
        }
        var pad = file.Helipads.Single(p => p.Name == arrival.Helipad);
        var flight = file.Paths.Single(p => p.Name == arrival.Flight).Points;
        return new ArrivalPlan(arrival.At!.Value, flight, arrival.Speed, arrival.AttackAt!.Value, arrival.RocketFrom!.Value, pad.At!.Value, pad.Size);
    }

    private MissionLoadResult? File(int mission)
    {
        if (played?.Mission?.Mission == mission)
        {
            return played;
        }
        return mission is >= 1 and <= MissionCatalog.Count ? catalog.Get(mission) : null;
    }

    /// <summary>The first fault in full, and how many more there are: the task panel has room for a few lines.</summary>
    private static string Summary(MissionLoadResult loaded) =>
        loaded.Problems.Count == 1 ? loaded.Problems[0].ToString() : string.Create(CultureInfo.InvariantCulture, $"{loaded.Problems[0]} (and {loaded.Problems.Count - 1} more)");

    /// <summary>The task panel's line: the objective without the title the menu shows above it.</summary>
    private static string TaskLine(string objective)
    {
        int paragraph = objective.LastIndexOf("\n\n", StringComparison.Ordinal);
        return paragraph < 0 ? objective : objective[(paragraph + 2)..];
    }
}
