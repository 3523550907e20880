using System.Numerics;
using Peregrine.Engine.Core;
using Peregrine.Engine.Physics.Geometry;

namespace Peregrine.Engine.Physics;

/// <summary>
/// An upright capsule moved by its caller through <see cref="Move"/>: it slides along what it
/// meets, climbs steps up to <see cref="StepOffset"/>, walks slopes up to <see cref="SlopeLimit"/>,
/// and reports contact and trigger entries. Gravity is the caller's to add to the motion.
/// </summary>
public sealed partial class CharacterController : Collider, IMover
{
    private Vector3 center;
    private float radius = 0.5f;
    private float height = 2f;

    /// <summary>Capsule centre in the object's local space.</summary>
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

    /// <summary>Full height, end caps included.</summary>
    public float Height
    {
        get => height;
        set { height = value; ShapeChanged(); }
    }

    /// <summary>Steepest walkable slope in degrees; steeper ground acts as a wall.</summary>
    public float SlopeLimit { get; set; } = 45f;

    /// <summary>Tallest step the controller walks up without being lifted.</summary>
    public float StepOffset { get; set; } = 0.3f;

    /// <summary>Distance kept from what it touches, so each move starts clear.</summary>
    public float SkinWidth { get; set; } = 0.02f;

    /// <summary>Whether the last move ended standing on walkable ground.</summary>
    [field: RuntimeState]
    public bool IsGrounded { get; private set; }

    [field: RuntimeState]
    public CollisionFlags CollisionFlags { get; private set; }

    /// <summary>The distance the last move covered, per second of the frame it was made in.</summary>
    [field: RuntimeState]
    public Vector3 Velocity { get; private set; }

    Vector3 IMover.CurrentVelocity => Velocity;

    SceneObject IMover.Object => GameObject;

    bool IMover.IsMoverRegistered => IsRegistered;

    List<Collider> IMover.Colliders => Colliders;

    ContactSet IMover.Contacts => Contacts;

    ContactSet IMover.Triggers => Triggers;

    internal List<Collider> Colliders { get; } = new();

    internal ContactSet Contacts { get; } = new();

    internal ContactSet Triggers { get; } = new();

    internal override WorldShape ComputeWorldShape()
    {
        var transform = Transform;
        var scale = Vector3.Abs(transform.LossyScale);
        return CapsuleShape.Posed(transform.TransformPoint(center), Vector3.UnitY,
            MathF.Abs(radius) * MathF.Max(scale.X, scale.Z), MathF.Abs(height) * scale.Y);
    }
}
