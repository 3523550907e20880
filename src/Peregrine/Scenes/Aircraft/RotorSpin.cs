using System.Numerics;
using Peregrine.Engine.Core;

namespace Peregrine.Scenes.Aircraft;

/// <summary>Turns a rotor about its axis in game time, from the pose it was built in.</summary>
public sealed class RotorSpin : Behaviour
{
    /// <summary>The axis in the rotor's own space.</summary>
    public Vector3 Axis = Vector3.UnitY;

    public float TurnsPerSecond = 5f;

    [RuntimeState] private Quaternion rest;
    [RuntimeState] private float angle;

    protected override void Awake() => rest = Transform.LocalRotation;

    protected override void Update()
    {
        angle = (angle + TurnsPerSecond * World.Time.DeltaTime * 2f * MathF.PI) % (2f * MathF.PI);
        Transform.LocalRotation = rest * Quaternion.CreateFromAxisAngle(Axis, angle);
    }
}
