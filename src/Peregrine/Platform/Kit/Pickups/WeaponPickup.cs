using Peregrine.Engine.Core;
using Peregrine.Platform.Kit.Weapons;

namespace Peregrine.Platform.Kit.Pickups;

/// <summary>
/// A weapon lying in the world. A weapon not yet carried is taken and drawn; when the inventory
/// is full, the weapon in hand is dropped in its place. One already carried only gives its rounds.
/// </summary>
public sealed class WeaponPickup : Pickup
{
    /// <summary>The slot of the inventory's weapon list this pickup gives.</summary>
    public int WeaponNumber;

    /// <summary>Rounds the pickup carries besides a full clip.</summary>
    public int Ammo = 30;

    /// <summary>The weapon this pickup names in <paramref name="inventory"/>, or null.</summary>
    public Weapon? WeaponIn(WeaponInventory inventory) => inventory.WeaponAt(WeaponNumber);

    protected override bool GiveTo(SceneObject user)
    {
        if (user.GetComponentInChildren<WeaponInventory>() is not { } inventory || WeaponIn(inventory) is not { } weapon)
        {
            return false;
        }
        if (weapon.IsCarried || weapon.DropWouldDuplicate)
        {
            return weapon.AddAmmo(Ammo) > 0;
        }
        if (weapon.CountsTowardLimit && inventory.TotalWeapons >= inventory.MaximumWeapons && !inventory.DropCurrentWeapon(Transform))
        {
            return false;
        }
        weapon.IsCarried = true;
        weapon.BulletsLeft = weapon.ClipSize;
        weapon.Ammo = Math.Min(Ammo, weapon.MaxAmmo);
        inventory.SelectWeapon(WeaponNumber);
        return true;
    }
}
