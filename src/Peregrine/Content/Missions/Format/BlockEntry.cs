using System.Numerics;

namespace Peregrine.Content.Missions.Format;

/// <summary>
/// A solid box of one surface: a wall, cover, a container, a table, a platform or a floor.
/// <see cref="At"/> is the middle of its base.
/// </summary>
public sealed class BlockEntry
{
    public string? Name { get; set; }

    public Vector3? At { get; set; }

    /// <summary>[width, height, depth] in metres, before turning by <see cref="Yaw"/>.</summary>
    public Vector3? Size { get; set; }

    public string Surface { get; set; } = "Concrete";

    /// <summary>Optional tint, "#RRGGBB".</summary>
    public string? Colour { get; set; }

    public float Yaw { get; set; }

    /// <summary>Lights itself (a lit sign, a lit window); 0 to 1.</summary>
    public float Glow { get; set; }
}
