using System.Numerics;
using Peregrine.Engine.Core;

namespace Peregrine.Engine.Navigation;

/// <summary>
/// An ordered list of points for a <see cref="WaypointMover"/>: the world positions in
/// <see cref="Points"/> when it holds any, otherwise the world positions of this object's children
/// in child order, read afresh each time so moving a child moves the path.
/// </summary>
public sealed class WaypointPath : Component
{
    public Vector3[]? Points { get; set; }

    public int Count => Points is { Length: > 0 } points ? points.Length : Transform.ChildCount;

    public Vector3 GetPoint(int index) =>
        Points is { Length: > 0 } points ? points[index] : Transform.GetChild(index).Position;
}
