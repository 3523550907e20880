using System.Numerics;

namespace Peregrine.Scenes.Mission;

/// <summary>One mission's entries in the scene's per-mission tables.</summary>
/// <param name="EnemyCount">Counted enemies: killing this many completes the mission.</param>
/// <param name="TimeLimit">Seconds on the mission clock.</param>
/// <param name="StartPosition">Where the player stands at the start, feet on the ground.</param>
/// <param name="StartYaw">Degrees the player faces, turned right from +z.</param>
/// <param name="Objective">One line for the mission task panel, under the briefing's title.</param>
public sealed record MissionFacts(int EnemyCount, float TimeLimit, Vector3 StartPosition, float StartYaw, string Objective)
{
    public const int DefaultCompletionCoins = 500;

    /// <summary>Coins the completion pays.</summary>
    public int CompletionCoins { get; init; } = DefaultCompletionCoins;
}
