using System.Numerics;

namespace Peregrine.Content.Missions.Format;

/// <summary>The flat ground under everything, centred on <see cref="Centre"/> ([x, z]).</summary>
public sealed class GroundEntry
{
    public string Surface { get; set; } = "Grass";

    /// <summary>[width along x, depth along z] in metres.</summary>
    public Vector2? Size { get; set; }

    public Vector2 Centre { get; set; }

    /// <summary>Rows of tall blocks stand just inside the ground's edges, so the city reaches the horizon.</summary>
    public bool Skyline { get; set; }
}
