using System.Numerics;

namespace Peregrine.Content.Missions.Format;

/// <summary>A named route of points that soldiers, civilians and freed hostages walk.</summary>
public sealed class PathEntry
{
    public string? Name { get; set; }

    public Vector3[] Points { get; set; } = [];
}
