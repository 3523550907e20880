using System.Numerics;

namespace Peregrine.Content.Missions.Format;

/// <summary>A block of storeys with windows and a flat roof behind a parapet; <see cref="At"/> is the middle of its base.</summary>
public sealed class BuildingEntry
{
    public string? Name { get; set; }

    public Vector3? At { get; set; }

    /// <summary>[width, depth] in metres, before turning by <see cref="Yaw"/>.</summary>
    public Vector2? Size { get; set; }

    public int? Floors { get; set; }

    /// <summary>"brick", "concrete" or "glass".</summary>
    public string Facade { get; set; } = "brick";

    /// <summary>0 or a multiple of 90 degrees.</summary>
    public float Yaw { get; set; }
}
