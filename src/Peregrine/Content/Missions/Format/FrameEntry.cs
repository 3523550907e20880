using System.Numerics;

namespace Peregrine.Content.Missions.Format;

/// <summary>
/// An open concrete frame, as a building going up or a car park: floor slabs on columns and a
/// low wall round each floor's edge. <see cref="At"/> is the
/// middle of its base; soldiers stand on floor n at y = At.y + n × <see cref="Storey"/>.
/// </summary>
public sealed class FrameEntry
{
    public string? Name { get; set; }

    public Vector3? At { get; set; }

    /// <summary>[width along x, depth along z] in metres.</summary>
    public Vector2? Size { get; set; }

    /// <summary>Floors above the ground floor, each with its slab.</summary>
    public int? Floors { get; set; }

    /// <summary>Metres from one floor's top to the next.</summary>
    public float Storey { get; set; } = 3.5f;

    /// <summary>Height of the wall round each upper floor's edge.</summary>
    public float Parapet { get; set; } = 1f;
}
