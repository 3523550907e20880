using System.Numerics;

namespace Peregrine.Content.Missions.Format;

/// <summary>
/// A straight two-lane road along x or z between two points [x, z] on its centre line, in
/// 8-metre pieces, with kerbed pavements either side and street lamps along them.
/// </summary>
public sealed class StreetEntry
{
    public Vector2? From { get; set; }

    public Vector2? To { get; set; }

    public bool Pavements { get; set; } = true;

    /// <summary>Metres between street lamps along each pavement; 0 for none.</summary>
    public float LampSpacing { get; set; } = 24f;
}
