using System.Numerics;
using Peregrine.Engine.Core;

namespace Peregrine.Platform.Kit.Weapons;

public sealed partial class Weapon
{
    /// <summary>What a throw sends flying: a template with a rigid body and, for a grenade, a fuse and an explosive.</summary>
    public SceneObject? ProjectileTemplate;

    /// <summary>Speed along the look direction at release, in units per second.</summary>
    public float ThrowSpeed = 14f;

    /// <summary>Extra upward speed at release, so a throw arcs.</summary>
    public float ThrowLift = 3f;

    /// <summary>How far in front of the eye the projectile appears.</summary>
    public float ThrowOffset = 0.6f;

    /// <summary>The pin is out: letting go of fire throws.</summary>
    [field: RuntimeState] public bool IsPinPulled { get; private set; }

    /// <summary>The last thrown projectile, for effects and tests.</summary>
    [field: RuntimeState] public SceneObject? LastProjectile { get; private set; }

    private void UpdateThrown(bool fireHeld)
    {
        float now = Now;
        bool isRearmed = now >= LastShotStartTime + FireInterval;
        isHiddenByThrow = !isRearmed || Ammo < 1;
        if (fireHeld && !IsPinPulled && isRearmed && Ammo >= 1)
        {
            IsPinPulled = true;
        }
        IsShooting = fireHeld && IsPinPulled;
        if (!fireHeld && IsPinPulled)
        {
            Throw(now);
        }
    }

    private void Throw(float now)
    {
        IsPinPulled = false;
        Ammo--;
        LastShotStartTime = now;
        isHiddenByThrow = true;
        PlayOnce(FireSound);
        if (ProjectileTemplate is null)
        {
            return;
        }
        var direction = LookDirection;
        var position = FiringOrigin + direction * ThrowOffset;
        var projectile = World.Instantiate(ProjectileTemplate, position, Engine.Core.EulerAngles.LookRotation(direction, Vector3.UnitY));
        if (projectile.GetComponent<Damage.Explosive>() is { } explosive)
        {
            explosive.Instigator = Player?.Transform;
        }
        projectile.SetActive(true);
        Launch(projectile, direction * ThrowSpeed + Vector3.UnitY * ThrowLift);
        LastProjectile = projectile;
    }

    private void CancelTrigger()
    {
        IsPinPulled = false;
        DrawStrength = 0f;
        burstShotsLeft = 0;
        isSwingHitDue = false;
        IsMeleeActive = false;
    }
}
