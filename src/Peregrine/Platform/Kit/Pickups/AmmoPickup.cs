using Peregrine.Engine.Core;
using Peregrine.Platform.Kit.Weapons;

namespace Peregrine.Platform.Kit.Pickups;

/// <summary>Rounds for one weapon of the list, up to that weapon's maximum.</summary>
public sealed class AmmoPickup : Pickup
{
    /// <summary>The slot of the weapon the rounds are for.</summary>
    public int WeaponNumber;

    public int AmmoToAdd = 30;

    protected override bool GiveTo(SceneObject user) =>
        user.GetComponentInChildren<WeaponInventory>()?.WeaponAt(WeaponNumber) is { } weapon && weapon.AddAmmo(AmmoToAdd) > 0;
}
