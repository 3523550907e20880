/*
 * Turns a local capsule and its object's transform into a world-space capsule, computed on
 * request; each setter stores its value before calling ShapeChanged.
 */
using System.Numerics;
using Peregrine.Engine.Physics.Geometry;

namespace Peregrine.Engine.Physics;

public sealed class CapsuleCollider : Collider
{
    private Vector3 center;
    private float radius = 0.5f;
    private float height = 2f;
    private CapsuleAxis axis = CapsuleAxis.Y;

    /// <summary>Centre in the object's local space.</summary>
    public Vector3 Center
    {
        get => center;
        set { center = value; ShapeChanged(); }
    }

    public float Radius
    {
        get => radius;
        set { radius = value; ShapeChanged(); }
    }

    /// <summary>Full length, end caps included; a height below twice the radius makes a sphere.</summary>
    public float Height
    {
        get => height;
        set { height = value; ShapeChanged(); }
    }

    public CapsuleAxis Axis
    {
        get => axis;
        set { axis = value; ShapeChanged(); }
    }

    internal override WorldShape ComputeWorldShape()
    {
        var transform = Transform;
        var scale = Vector3.Abs(transform.LossyScale);
        // Length scales along the chosen axis, while radius takes the larger of the other two
        // scales, since the cross-section stays round. With axis X and scale (2, 1, 3), the
        // defaults give height 4 and radius 1.5. Any unlisted axis value counts as Y.
        var (localAxis, along, across) = axis switch
        {
            CapsuleAxis.X => (Vector3.UnitX, scale.X, MathF.Max(scale.Y, scale.Z)),
            CapsuleAxis.Z => (Vector3.UnitZ, scale.Z, MathF.Max(scale.X, scale.Y)),
            _ => (Vector3.UnitY, scale.Y, MathF.Max(scale.X, scale.Z)),
        };
        // Absolute values keep mirrored scales and negative settings from producing negative
        // lengths.
        return CapsuleShape.Posed(transform.TransformPoint(center), transform.TransformDirection(localAxis),
            MathF.Abs(radius) * across, MathF.Abs(height) * along);
    }
}
