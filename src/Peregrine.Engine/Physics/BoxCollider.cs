/*
 * Supplies an oriented box as a world shape computed on demand from the transform; both setters
 * store first, then call ShapeChanged.
 */
using System.Numerics;
using Peregrine.Engine.Physics.Geometry;

namespace Peregrine.Engine.Physics;

public sealed class BoxCollider : Collider
{
    private Vector3 center;
    private Vector3 size = Vector3.One;

    /// <summary>Centre in the object's local space.</summary>
    public Vector3 Center
    {
        get => center;
        set { center = value; ShapeChanged(); }
    }

    /// <summary>Edge lengths in the object's local space.</summary>
    public Vector3 Size
    {
        get => size;
        set { size = value; ShapeChanged(); }
    }

    internal override WorldShape ComputeWorldShape()
    {
        var transform = Transform;
        // Passes half edge lengths: an edge of 1 at scale 3 gives 1.5.
        return WorldShape.Box(transform.TransformPoint(center), transform.Rotation, size * transform.LossyScale * 0.5f);
    }
}
