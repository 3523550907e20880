using System.Numerics;
using Peregrine.Engine.Core;
using Peregrine.Engine.Rendering;
using Peregrine.Platform.Kit.View;

namespace Peregrine.Platform.Kit.Weapons;

public sealed partial class Weapon
{
    private const float DegreesToRadians = MathF.PI / 180f;

    /// <summary>Damage of one bullet, pellet, arrow at full draw or swing.</summary>
    public float Damage = 25f;

    /// <summary>Reach of a shot, and of the aim test's ray, in world units.</summary>
    public float Range = 150f;

    /// <summary>Seconds between shots (or swings, or throws).</summary>
    public float FireInterval = 0.1f;

    /// <summary>Half-angle of the cone bullets scatter in, in degrees, from the hip and while zoomed.</summary>
    public float Spread = 1.5f;

    public float ZoomSpread = 0.3f;

    /// <summary>Degrees the view climbs per shot.</summary>
    public float Recoil = 1f;

    /// <summary>Pellets per shot; above 1 for a shotgun.</summary>
    public int PelletCount = 1;

    /// <summary>Push given to a rigid body a bullet hits.</summary>
    public float Force = 2f;

    /// <summary>One shot per press of fire.</summary>
    public bool SemiAuto;

    /// <summary>A press of fire fires <see cref="BurstShots"/> shots.</summary>
    public bool Burst;

    public int BurstShots = 3;

    /// <summary>The "Fire Mode" button changes the mode.</summary>
    public bool FireModeSelectable;

    /// <summary>With a selectable mode: cycle automatic, burst, semi-automatic; without it the button only toggles semi-automatic.</summary>
    public bool BurstAndAuto;

    public ParticleEmitter? MuzzleFlash;

    public int MuzzleFlashParticles = 6;

    [RuntimeState] private int burstShotsLeft;
    [RuntimeState] private bool isEmptyClickDone;

    /// <summary>Clock time the last shot (or swing, or throw) started.</summary>
    [RuntimeState] public float LastShotStartTime = -10f;

    private void UpdateGun(bool fireHeld, bool firePressed)
    {
        if (FireModeSelectable && Input?.FireModePress == true)
        {
            CycleFireMode();
        }
        if (!fireHeld)
        {
            IsShooting = false;
            isEmptyClickDone = false;
        }
        if (IsReloading)
        {
            return;
        }
        if (Burst && firePressed && burstShotsLeft == 0)
        {
            burstShotsLeft = BurstShots;
        }
        bool wantsShot = burstShotsLeft > 0 || (SemiAuto || Burst ? firePressed : fireHeld);
        if (!wantsShot || Now < LastShotStartTime + FireInterval)
        {
            return;
        }
        if (BulletsLeft <= 0)
        {
            burstShotsLeft = 0;
            if (!StartReload() && !isEmptyClickDone)
            {
                PlayOnce(EmptySound);
                isEmptyClickDone = true;
            }
            return;
        }
        IsShooting = fireHeld;
        LastShotStartTime = Now;
        BulletsLeft--;
        if (burstShotsLeft > 0)
        {
            burstShotsLeft--;
        }
        float spread = Player is IZoomState { IsZoomed: true } ? ZoomSpread : Spread;
        for (int i = 0; i < Math.Max(PelletCount, 1); i++)
        {
            FireBullet(Scatter(LookDirection, spread), Range, Damage);
        }
        AfterShot();
        if (BulletsLeft == 0)
        {
            StartReload();
        }
    }

    private void CycleFireMode()
    {
        if (!BurstAndAuto)
        {
            SemiAuto = !SemiAuto;
            Burst = false;
        }
        else if (SemiAuto)
        {
            SemiAuto = false;
            Burst = false;
        }
        else if (Burst)
        {
            Burst = false;
            SemiAuto = true;
        }
        else
        {
            Burst = true;
        }
        burstShotsLeft = 0;
    }

    private void AfterShot()
    {
        Inventory.Look?.Kick(Recoil);
        MuzzleFlash?.Emit(MuzzleFlashParticles);
        PlayOnce(FireSound);
    }

    /// <summary>A direction within <paramref name="degrees"/> of <paramref name="direction"/>, evenly over the cone's disc.</summary>
    private Vector3 Scatter(Vector3 direction, float degrees)
    {
        if (degrees <= 0f)
        {
            return direction;
        }
        var random = World.Random;
        float angle = degrees * DegreesToRadians * MathF.Sqrt(random.Value);
        float around = random.Value * MathF.Tau;
        var side = Vector3.Cross(MathF.Abs(direction.Y) < 0.99f ? Vector3.UnitY : Vector3.UnitX, direction);
        side = Vector3.Normalize(side);
        var up = Vector3.Cross(direction, side);
        var offset = (side * MathF.Cos(around) + up * MathF.Sin(around)) * MathF.Tan(angle);
        return Vector3.Normalize(direction + offset);
    }
}
