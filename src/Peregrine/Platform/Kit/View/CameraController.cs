using System.Numerics;
using Peregrine.Engine.Core;

namespace Peregrine.Platform.Kit.View;

/// <summary>
/// The first-person camera on the look rig. Kicks given to its rotation (a hit, a blast) settle back
/// to straight ahead; in third-person view it backs away from the rig by the zoom distance.
/// </summary>
public sealed class CameraController : Behaviour
{
    /// <summary>The weapons' object, the player script's weapon object.</summary>
    public SceneObject? WeaponObject;

    public bool IsThirdPerson;

    /// <summary>How far behind the rig the third-person camera sits.</summary>
    public float ZoomDistance;

    /// <summary>How far behind the rig the camera is now; it eases towards the zoom distance in third person, to 0 in first.</summary>
    [RuntimeState] public float CurrentDistance;

    /// <summary>Share of a kick that settles per second.</summary>
    public float KickRecovery = 6f;

    public float DistanceSpeed = 6f;

    protected override void Update()
    {
        float delta = World.Time.DeltaTime;
        float settle = MathF.Min(1f, KickRecovery * delta);
        Transform.LocalRotation = Quaternion.Slerp(Transform.LocalRotation, Quaternion.Identity, settle);
        float target = IsThirdPerson ? ZoomDistance : 0f;
        CurrentDistance += (target - CurrentDistance) * MathF.Min(1f, DistanceSpeed * delta);
        Transform.LocalPosition = new Vector3(0f, 0f, -CurrentDistance);
    }
}
