using System.Numerics;
using Peregrine.Engine.Core;
using Peregrine.Platform.Kit.Pickups;

namespace Peregrine.Platform.Kit.Weapons;

public sealed partial class WeaponInventory
{
    /// <summary>
    /// Drops the weapon in hand at <paramref name="place"/> as a copy of its pickup object, carrying
    /// its rounds, so another can take its place. False when the weapon in hand cannot be dropped
    /// (no pickup object, or it does not count toward the limit).
    /// </summary>
    public bool DropCurrentWeapon(Transform place) => DropCurrentWeapon(place.Position, place.Rotation);

    /// <inheritdoc cref="DropCurrentWeapon(Transform)"/>
    public bool DropCurrentWeapon(Vector3 position, Quaternion rotation)
    {
        if (CurrentWeapon is not { CountsTowardLimit: true, PickupObject: { } template } weapon)
        {
            return false;
        }
        var dropped = World.Instantiate(template, position, rotation);
        dropped.SetActive(true);
        if (dropped.GetComponent<WeaponPickup>() is { } pickup)
        {
            pickup.Ammo = weapon.Ammo + weapon.BulletsLeft;
        }
        weapon.IsCarried = false;
        weapon.Ammo = 0;
        weapon.BulletsLeft = 0;
        return true;
    }
}
