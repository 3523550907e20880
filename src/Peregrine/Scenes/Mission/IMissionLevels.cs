namespace Peregrine.Scenes.Mission;

/// <summary>
/// What the mission scene takes from the missions' content: the numbers its per-mission tables
/// hold (enemy counts, time limits, start points) and the level of the mission being played.
/// </summary>
public interface IMissionLevels
{
    /// <summary>Missions 1 to this exist.</summary>
    int MissionCount { get; }

    /// <summary>Mission <paramref name="mission"/>'s entries in the scene's tables, or null when its data cannot be read.</summary>
    MissionFacts? Facts(int mission);

    /// <summary>
    /// Builds mission <paramref name="mission"/>'s level into <see cref="MissionLevelSite.Scene"/>,
    /// inside the scene builder's batch. The setting (ground, streets, buildings, light) stands at
    /// once, so the player stands on it behind the mission task panel; the mission's characters
    /// and objects go under the returned root, which the builder leaves inactive until the player
    /// leaves the task panel. Characters are wired to <see cref="MissionLevelSite.Player"/> and
    /// <see cref="MissionLevelSite.PlayerTarget"/>. Bad data gives no root and the reason, which
    /// the task panel shows; it never throws.
    /// </summary>
    MissionLevel BuildLevel(MissionLevelSite site, int mission);
}
