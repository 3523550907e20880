using System.Numerics;

namespace Peregrine.Content.Missions.Format;

/// <summary>A civilian held at gunpoint: a health bar its guards shoot down, and a path to run along once freed.</summary>
public sealed class HostageEntry
{
    public string? Name { get; set; }

    public Vector3? At { get; set; }

    public float Yaw { get; set; }

    public float Health { get; set; } = 100f;

    /// <summary>The path it runs along once its guard is dead.</summary>
    public string? Run { get; set; }

    public float RunSpeed { get; set; } = 4f;
}
