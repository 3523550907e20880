using System.Numerics;
using Peregrine.Engine.Core;

namespace Peregrine.Engine.Physics;

/// <summary>A moving body (rigid body or character controller): it owns colliders and remembers what it touches.</summary>
internal interface IMover
{
    SceneObject Object { get; }

    bool IsMoverRegistered { get; }

    /// <summary>Registered colliders that move with this body.</summary>
    List<Collider> Colliders { get; }

    ContactSet Contacts { get; }

    ContactSet Triggers { get; }

    Vector3 CurrentVelocity { get; }
}
