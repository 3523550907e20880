using System.Numerics;
using Peregrine.Engine.Core;

namespace Peregrine.Engine.Physics;

/// <summary>A contact or trigger entry waiting to be told to the behaviours of both sides.</summary>
internal struct PhysicsEvent
{
    public bool IsTrigger;

    /// <summary>The moving side's collider.</summary>
    public Collider Own;
    public Collider Other;

    /// <summary>Each side's body object when it is not the collider's own object.</summary>
    public SceneObject? OwnBodyObject;
    public SceneObject? OtherBodyObject;

    public Vector3 Point;

    /// <summary>Unit direction from the other side towards the moving side.</summary>
    public Vector3 Normal;

    /// <summary>Velocity of the moving side relative to the other.</summary>
    public Vector3 RelativeVelocity;
}
