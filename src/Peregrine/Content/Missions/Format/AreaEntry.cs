using System.Numerics;

namespace Peregrine.Content.Missions.Format;

/// <summary>A flat patch of another surface laid on the ground (a yard, a square, a quay), between two corners [x, z].</summary>
public sealed class AreaEntry
{
    public string? Surface { get; set; }

    public Vector2? From { get; set; }

    public Vector2? To { get; set; }

    /// <summary>Optional tint, "#RRGGBB".</summary>
    public string? Colour { get; set; }
}
