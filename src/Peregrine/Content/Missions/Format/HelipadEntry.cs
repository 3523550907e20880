using System.Numerics;

namespace Peregrine.Content.Missions.Format;

/// <summary>A landing pad, painted on the surface it lies on; <see cref="At"/> is its middle.</summary>
public sealed class HelipadEntry
{
    public string? Name { get; set; }

    public Vector3? At { get; set; }

    public float Size { get; set; } = 9f;
}
