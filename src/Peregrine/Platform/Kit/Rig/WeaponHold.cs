using System.Numerics;

namespace Peregrine.Platform.Kit.Rig;

/// <summary>
/// How the player holds one weapon in the first-person view: where its grip sits in front of the
/// eye and how it is turned (pitch, yaw, roll in degrees), the right and left hands (either may be
/// empty), and what the hands do on reloads and between shots.
/// </summary>
public sealed record WeaponHold(Vector3 GripAt, Vector3 Turn, HandGrip? Right, HandGrip? Left, WeaponMotion Motion)
{
    /// <summary>The elbows, where the sleeves come from, in the weapon camera's space.</summary>
    public Vector3 RightElbow { get; init; } = new(0.32f, -0.45f, -0.04f);

    public Vector3 LeftElbow { get; init; } = new(-0.34f, -0.5f, 0.12f);
}
