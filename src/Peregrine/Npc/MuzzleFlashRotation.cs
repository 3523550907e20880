using System.Numerics;
using Peregrine.Engine.Core;

namespace Peregrine.Npc;

/// <summary>
/// Gives a muzzle flash a random roll once, when it first goes live, and a new random size every
/// frame, so it flickers without turning.
/// </summary>
public sealed class MuzzleFlashRotation : Behaviour
{
    protected override void Start()
    {
        var angles = Transform.LocalEulerAngles;
        Transform.LocalEulerAngles = new Vector3(angles.X, angles.Y, World.Random.Range(200, 360));
    }

    protected override void Update()
    {
        var random = World.Random;
        Transform.LocalScale = new Vector3(random.Range(0.27f, 0.4f), random.Range(0.27f, 0.5f), Transform.LocalScale.Z);
    }
}
