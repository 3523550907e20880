using System.Numerics;

namespace Peregrine.Engine.Rendering;

/// <summary>One live particle, in world space.</summary>
public struct Particle
{
    public Vector3 Position;
    public Vector3 Velocity;
    public float Age;
    public float Lifetime;

    /// <summary>This particle's share of the emitter's size, around 1.</summary>
    public float SizeFactor;

    /// <summary>Turn about the view axis, degrees, and its rate.</summary>
    public float Angle;

    public float AngularVelocity;

    /// <summary>0 at birth, 1 at the end of its life.</summary>
    public readonly float LifeFraction => Lifetime > 0f ? Math.Clamp(Age / Lifetime, 0f, 1f) : 1f;
}
