using System.Numerics;
using Peregrine.Engine.Core;

namespace Peregrine.Engine.Physics;

/// <summary>
/// What a contact callback receives: the other collider and where they touched. A value, so a
/// character brushing a wall every few steps allocates nothing, and a receiver may keep a copy.
/// </summary>
public readonly struct Collision
{
    public Collision(Collider collider, Vector3 point, Vector3 normal, Vector3 relativeVelocity)
    {
        Collider = collider;
        Point = point;
        Normal = normal;
        RelativeVelocity = relativeVelocity;
    }

    /// <summary>The other side's collider.</summary>
    public Collider Collider { get; }

    public SceneObject GameObject => Collider.GameObject;

    public Transform Transform => Collider.Transform;

    public RigidBody? RigidBody => Collider.AttachedRigidBody;

    public Vector3 Point { get; }

    /// <summary>Unit direction from the other side towards the receiver.</summary>
    public Vector3 Normal { get; }

    /// <summary>Velocity of the other side relative to the receiver.</summary>
    public Vector3 RelativeVelocity { get; }
}
