/*
 * Describes a sphere attached to an object: the setters announce changes through ShapeChanged, and
 * ComputeWorldShape derives the world-space sphere from the transform.
 */
using System.Numerics;
using Peregrine.Engine.Physics.Geometry;

namespace Peregrine.Engine.Physics;

public sealed class SphereCollider : Collider
{
    private Vector3 center;
    private float radius = 0.5f;

    /// <summary>Centre in the object's local space.</summary>
    public Vector3 Center
    {
        get => center;
        set { center = value; ShapeChanged(); }
    }

    /// <summary>Radius in local units; the largest scale axis applies.</summary>
    public float Radius
    {
        get => radius;
        set { radius = value; ShapeChanged(); }
    }

    internal override WorldShape ComputeWorldShape()
    {
        var transform = Transform;
        var scale = Vector3.Abs(transform.LossyScale);
        // Scale (1, -3, 2) with radius 0.5 gives 1.5; absolute values keep mirrored scales and
        // negative radii from producing a negative size.
        float largest = MathF.Max(scale.X, MathF.Max(scale.Y, scale.Z));
        return WorldShape.Sphere(transform.TransformPoint(center), MathF.Abs(radius) * largest);
    }
}
