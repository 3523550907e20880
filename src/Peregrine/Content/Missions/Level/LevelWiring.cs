using Peregrine.Engine.Core;
using Peregrine.Engine.UI;

namespace Peregrine.Content.Missions.Level;

/// <summary>
/// What a level's characters are wired to in the scene it is built into: the player, the point
/// soldiers aim at, the kill notice and the blast that barrels copy. A level built for checking
/// alone leaves them all unset.
/// </summary>
public sealed class LevelWiring
{
    /// <summary>The player's object ("FPS Player"): soldiers shoot it and civilians report their death to it.</summary>
    public SceneObject? Player { get; init; }

    /// <summary>What soldiers aim at when they aim at the player ("PlayerTarget").</summary>
    public SceneObject? PlayerTarget { get; init; }

    public Text? KillNoticeTemplate { get; init; }

    public SceneObject? ExplosionTemplate { get; init; }
}
