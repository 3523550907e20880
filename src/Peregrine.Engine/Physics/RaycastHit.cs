using System.Numerics;
using Peregrine.Engine.Core;

namespace Peregrine.Engine.Physics;

/// <summary>
/// One hit of a ray or sphere cast. Every hit a query reports has a collider; only the default
/// value, which stands for "nothing hit", has none.
/// </summary>
public readonly struct RaycastHit
{
    internal RaycastHit(Collider collider, Vector3 point, Vector3 normal, float distance)
    {
        Collider = collider;
        Point = point;
        Normal = normal;
        Distance = distance;
    }

    public Collider Collider { get; }

    /// <summary>Where the surface was touched, in world space.</summary>
    public Vector3 Point { get; }

    /// <summary>Surface normal at <see cref="Point"/>, facing the caster.</summary>
    public Vector3 Normal { get; }

    /// <summary>How far the ray (or the sphere's centre) travelled.</summary>
    public float Distance { get; }

    public Transform Transform => Collider.Transform;

    public SceneObject GameObject => Collider.GameObject;

    public RigidBody? RigidBody => Collider.AttachedRigidBody;
}
