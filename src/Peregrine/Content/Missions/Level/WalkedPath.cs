using System.Numerics;

namespace Peregrine.Content.Missions.Level;

/// <summary>A path someone walks on the ground, with its entry's JSON path.</summary>
public sealed record WalkedPath(string JsonPath, IReadOnlyList<Vector3> Points);
