using Peregrine.Platform.Kit.Weapons;

namespace Peregrine.Platform.Kit.Controls;

/// <summary>
/// Who owns the fire-hold flag in a frame: the fire button, the automatic-fire aim test or the
/// grenade button. The aim test holds fire for every weapon but the bow; the grenade button holds
/// it while a grenade is in hand.
/// </summary>
public static class FireHoldRule
{
    public const float TriggerThreshold = 0.1f;

    /// <param name="fireHold">The flag as it stands.</param>
    /// <param name="canReadInput">The player script exists and is not restarting.</param>
    /// <param name="automaticFiring">The automatic-firing setting.</param>
    /// <param name="weaponInHand">Name of the pickup object of the weapon in hand, or null.</param>
    /// <param name="fireWanted">The fire button is held or the right trigger is past <see cref="TriggerThreshold"/>.</param>
    /// <returns>The flag for this frame.</returns>
    public static bool Apply(bool fireHold, bool canReadInput, bool automaticFiring, string? weaponInHand, bool fireWanted)
    {
        bool isBow = weaponInHand == PickupNames.Bow;
        bool isGrenade = weaponInHand == PickupNames.Grenade;
        if (!canReadInput)
        {
            return automaticFiring && !isBow && !isGrenade && fireHold;
        }
        if (automaticFiring && !isBow)
        {
            return fireHold;
        }
        return isGrenade ? fireHold : fireWanted;
    }
}
