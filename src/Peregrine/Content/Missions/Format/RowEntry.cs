using System.Numerics;

namespace Peregrine.Content.Missions.Format;

/// <summary>
/// A row of buildings whose fronts stand on the line from <see cref="From"/> to <see cref="To"/>
/// ([x, z], along x or z), reaching back on one <see cref="Side"/> of it ("left" or "right",
/// looking from <see cref="From"/> towards <see cref="To"/>). Widths, storeys and facades vary
/// from building to building, the same way every time for the same <see cref="Seed"/>.
/// </summary>
public sealed class RowEntry
{
    public Vector2? From { get; set; }

    public Vector2? To { get; set; }

    public string? Side { get; set; }

    /// <summary>Height of the ground the row stands on.</summary>
    public float Y { get; set; }

    public float Depth { get; set; } = 12f;

    /// <summary>[fewest, most] storeys.</summary>
    public Vector2 Floors { get; set; } = new(2f, 6f);

    /// <summary>[narrowest, widest] front in metres.</summary>
    public Vector2 Widths { get; set; } = new(9f, 16f);

    public string[] Facades { get; set; } = ["brick", "concrete"];

    /// <summary>Metres between neighbours.</summary>
    public float Gap { get; set; } = 0.4f;

    public int Seed { get; set; }
}
