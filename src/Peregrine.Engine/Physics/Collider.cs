using Peregrine.Engine.Core;
using Peregrine.Engine.Physics.Geometry;

namespace Peregrine.Engine.Physics;

/// <summary>
/// A collision shape on an object, posed by the object's transform (scale included). It takes
/// part in physics while it is enabled and its object is active in the hierarchy. A collider
/// under a rigid body or character controller moves with that body; any other collider is static
/// and may still be moved by its transform.
/// </summary>
public abstract class Collider : Component
{
    private bool enabled = true;

    /// <summary>Slot in the physics world's records while registered, else -1.</summary>
    [RuntimeState] internal int Handle = -1;

    /// <summary>The body this collider moves with, if any.</summary>
    [RuntimeState] internal IMover? Mover;

    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled != value)
            {
                enabled = value;
                RefreshRegistration();
            }
        }
    }

    /// <summary>A trigger is a volume: bodies pass through it and are reported entering it.</summary>
    public bool IsTrigger { get; set; }

    public RigidBody? AttachedRigidBody => Mover as RigidBody;

    internal bool IsRegistered => Handle >= 0;

    internal abstract WorldShape ComputeWorldShape();

    internal override void OnAttached() => RefreshRegistration();

    internal override void OnHierarchyActiveChanged() => RefreshRegistration();

    internal override void OnRemoved() => RefreshRegistration();

    /// <summary>Tells the physics world that a shape parameter changed.</summary>
    private protected void ShapeChanged()
    {
        if (IsRegistered)
        {
            World.Physics.Refresh(this);
        }
    }

    private void RefreshRegistration()
    {
        bool wanted = IsAttached && enabled && GameObject.ActiveInHierarchy && !GameObject.IsDestroyed;
        if (wanted == IsRegistered)
        {
            return;
        }
        if (wanted)
        {
            World.Physics.Register(this);
        }
        else
        {
            World.Physics.Unregister(this);
        }
    }
}
