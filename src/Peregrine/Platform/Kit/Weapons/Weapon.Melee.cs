using Peregrine.Engine.Core;

namespace Peregrine.Platform.Kit.Weapons;

public sealed partial class Weapon
{
    /// <summary>Seconds from the start of a swing to its hit; above 0 marks a melee weapon.</summary>
    public float MeleeSwingDelay;

    /// <summary>Damage factor of a swing while the player script reports a backstab.</summary>
    public float BackstabMultiplier = 10f;

    [RuntimeState] private bool isSwingHitDue;

    /// <summary>A swing is under way, from its start to the end of its fire interval.</summary>
    [field: RuntimeState] public bool IsMeleeActive { get; private set; }

    private void UpdateMelee(bool fireHeld)
    {
        float now = Now;
        if (isSwingHitDue && now >= LastShotStartTime + MeleeSwingDelay)
        {
            isSwingHitDue = false;
            float damage = Player is IBackstabState { CanBackstab: true } ? Damage * BackstabMultiplier : Damage;
            FireBullet(LookDirection, Range, damage);
        }
        if (IsMeleeActive && now >= LastShotStartTime + FireInterval)
        {
            IsMeleeActive = false;
        }
        IsShooting = fireHeld;
        if (fireHeld)
        {
            Swing();
        }
    }

    /// <summary>Starts a swing now, as holding fire does, unless one is under way or the blade is not ready.</summary>
    public void Swing()
    {
        if (!IsReady || IsMeleeActive || MeleeSwingDelay <= 0f)
        {
            return;
        }
        LastShotStartTime = Now;
        IsMeleeActive = true;
        isSwingHitDue = true;
        PlayOnce(FireSound);
    }
}
