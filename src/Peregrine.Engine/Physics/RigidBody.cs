using System.Numerics;
using Peregrine.Engine.Core;
using Peregrine.Engine.Physics.Geometry;

namespace Peregrine.Engine.Physics;

/// <summary>
/// Makes its object a moving body: each physics step it falls, flies, bounces off and slides on
/// what its colliders (on this object or below it) meet, and it goes to sleep once it has come
/// to rest. A kinematic body is moved by its transform alone but still reports what it touches.
/// </summary>
public sealed partial class RigidBody : Component, IMover
{
    private float mass = 1f;
    private float bounciness;
    private float friction = 0.6f;
    private bool isKinematic;
    [RuntimeState] private Vector3 velocity;
    [RuntimeState] private Vector3 pendingAcceleration;
    [RuntimeState] private bool isSleeping;
    [RuntimeState] private float restingTime;
    [RuntimeState] private Vector3 sleepPosition;
    [RuntimeState] private Quaternion sleepRotation;
    [RuntimeState] private bool hasStepPosition;
    [RuntimeState] private Vector3 stepPosition;
    [RuntimeState] private Vector3 kinematicVelocity;

    public float Mass
    {
        get => mass;
        set => mass = value > 0f && float.IsFinite(value) ? value : mass;
    }

    public bool UseGravity { get; set; } = true;

    /// <summary>A kinematic body ignores forces and gravity; its transform moves it.</summary>
    public bool IsKinematic
    {
        get => isKinematic;
        set
        {
            if (isKinematic != value)
            {
                isKinematic = value;
                hasStepPosition = false;
                WakeUp();
            }
        }
    }

    /// <summary>A velocity with a NaN or infinite part is ignored.</summary>
    public Vector3 Velocity
    {
        get => isKinematic ? kinematicVelocity : velocity;
        set
        {
            if (!FiniteVector.IsFinite(value))
            {
                return;
            }
            velocity = value;
            WakeUp();
        }
    }

    /// <summary>World-space spin in radians per second; it turns the object but does not affect collisions.</summary>
    [field: RuntimeState]
    public Vector3 AngularVelocity { get; set; }

    /// <summary>Air resistance: velocity falls by this fraction per second, roughly.</summary>
    public float Drag { get; set; }

    public float AngularDrag { get; set; } = 0.05f;

    /// <summary>0 stops dead on impact, 1 bounces back at full speed.</summary>
    public float Bounciness
    {
        get => bounciness;
        set => bounciness = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>How much sliding speed an impact takes away, relative to the impact's strength.</summary>
    public float Friction
    {
        get => friction;
        set => friction = MathF.Max(0f, value);
    }

    public bool IsSleeping => isSleeping;

    Vector3 IMover.CurrentVelocity => Velocity;

    SceneObject IMover.Object => GameObject;

    bool IMover.IsMoverRegistered => IsRegistered;

    List<Collider> IMover.Colliders => Colliders;

    ContactSet IMover.Contacts => Contacts;

    ContactSet IMover.Triggers => Triggers;

    [field: RuntimeState]
    internal bool IsRegistered { get; set; }

    internal List<Collider> Colliders { get; } = new();

    internal ContactSet Contacts { get; } = new();

    internal ContactSet Triggers { get; } = new();

    /// <summary>A force with a NaN or infinite part is ignored.</summary>
    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        if (isKinematic || !FiniteVector.IsFinite(force))
        {
            return;
        }
        switch (mode)
        {
            case ForceMode.Force:
                pendingAcceleration += force / mass;
                break;
            case ForceMode.Acceleration:
                pendingAcceleration += force;
                break;
            case ForceMode.Impulse:
                velocity += force / mass;
                break;
            default:
                velocity += force;
                break;
        }
        WakeUp();
    }

    public void WakeUp()
    {
        restingTime = 0f;
        if (isSleeping)
        {
            isSleeping = false;
            if (IsRegistered)
            {
                World.Physics.OnSleepChanged(asleep: false);
            }
        }
    }

    public void Sleep()
    {
        velocity = Vector3.Zero;
        AngularVelocity = Vector3.Zero;
        pendingAcceleration = Vector3.Zero;
        if (!isSleeping)
        {
            isSleeping = true;
            sleepPosition = Transform.Position;
            sleepRotation = Transform.Rotation;
            if (IsRegistered)
            {
                World.Physics.OnSleepChanged(asleep: true);
            }
        }
    }

    internal override void OnAttached() => RefreshRegistration();

    internal override void OnHierarchyActiveChanged() => RefreshRegistration();

    internal override void OnRemoved() => RefreshRegistration();

    /// <summary>True when a script moved the object since the body fell asleep.</summary>
    internal bool WasMovedWhileAsleep() => Transform.Position != sleepPosition || Transform.Rotation != sleepRotation;

    internal bool Overlaps(in Aabb region)
    {
        var physics = World.Physics;
        foreach (var collider in Colliders)
        {
            if (physics.RecordOf(collider.Handle).Bounds.Overlaps(region))
            {
                return true;
            }
        }
        return false;
    }

    private void RefreshRegistration()
    {
        bool wanted = IsAttached && GameObject.ActiveInHierarchy && !GameObject.IsDestroyed;
        if (wanted == IsRegistered)
        {
            return;
        }
        if (wanted)
        {
            hasStepPosition = false;
            World.Physics.Register(this);
        }
        else
        {
            World.Physics.Unregister(this);
        }
    }
}
