using Peregrine.Engine.Core;

namespace Peregrine.Platform.Kit.Weapons;

public sealed partial class Weapon
{
    /// <summary>Seconds of holding fire to draw the string fully.</summary>
    public float BowDrawTime = 0.8f;

    /// <summary>A release below this share of a full draw lets the string down without loosing.</summary>
    public float MinimumDraw = 0.25f;

    /// <summary>How far the string is drawn, 0 to 1.</summary>
    [field: RuntimeState] public float DrawStrength { get; private set; }

    private void UpdateBow(bool fireHeld)
    {
        if (IsReloading)
        {
            return;
        }
        if (fireHeld && BulletsLeft > 0)
        {
            IsShooting = true;
            DrawStrength = MathF.Min(1f, DrawStrength + World.Time.DeltaTime / MathF.Max(BowDrawTime, 0.01f));
            return;
        }
        IsShooting = false;
        if (DrawStrength >= MinimumDraw && BulletsLeft > 0)
        {
            LooseArrow(DrawStrength);
        }
        DrawStrength = 0f;
        if (BulletsLeft <= 0)
        {
            StartReload();
        }
    }

    private void LooseArrow(float strength)
    {
        LastShotStartTime = Now;
        BulletsLeft--;
        // A weak draw flies short and wide.
        FireBullet(Scatter(LookDirection, Spread * (1f - strength)), Range * strength, Damage * strength);
        AfterShot();
    }
}
