using System.Numerics;

namespace Peregrine.Content.Missions.Format;

/// <summary>
/// The player flies in: the helicopter starts at <see cref="At"/>, follows <see cref="Flight"/>, is
/// attacked by a rocket fired from <see cref="RocketFrom"/> once it passes <see cref="AttackAt"/>,
/// and sets the player down on <see cref="Helipad"/>.
/// </summary>
public sealed class ArrivalEntry
{
    public Vector3? At { get; set; }

    /// <summary>Name of the path the helicopter flies.</summary>
    public string? Flight { get; set; }

    /// <summary>Metres per second.</summary>
    public float Speed { get; set; } = 12f;

    public Vector3? AttackAt { get; set; }

    public Vector3? RocketFrom { get; set; }

    public string? Helipad { get; set; }
}
