using System.Numerics;

namespace Peregrine.Content.Missions.Format;

/// <summary>A red drum that blows up when shot.</summary>
public sealed class BarrelEntry
{
    public Vector3? At { get; set; }

    public float BlastRadius { get; set; } = 6f;

    public float BlastDamage { get; set; } = 200f;
}
