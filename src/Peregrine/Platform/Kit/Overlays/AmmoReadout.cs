using System.Globalization;
using Peregrine.Engine.Core;
using Peregrine.Engine.UI;
using Peregrine.Platform.Kit.Weapons;

namespace Peregrine.Platform.Kit.Overlays;

/// <summary>Shows the weapon in hand and its rounds: the name, then the clip and the rounds carried.</summary>
public sealed class AmmoReadout : Behaviour
{
    public WeaponInventory? Inventory;
    public Text? Label;

    [RuntimeState] private Weapon? shownWeapon;
    [RuntimeState] private int shownClip = -1;
    [RuntimeState] private int shownAmmo = -1;

    protected override void Update()
    {
        var weapon = Inventory?.CurrentWeapon;
        if (Label is null || weapon is null)
        {
            return;
        }
        // PERF: a new text only when something shown changes.
        if (weapon == shownWeapon && weapon.BulletsLeft == shownClip && weapon.Ammo == shownAmmo)
        {
            return;
        }
        shownWeapon = weapon;
        shownClip = weapon.BulletsLeft;
        shownAmmo = weapon.Ammo;
        var invariant = CultureInfo.InvariantCulture;
        Label.Value = weapon.ClipSize > 0
            ? string.Concat(weapon.DisplayName, "  ", shownClip.ToString(invariant), " / ", shownAmmo.ToString(invariant))
            : weapon.Kind == WeaponKind.Thrown ? string.Concat(weapon.DisplayName, "  ", shownAmmo.ToString(invariant)) : weapon.DisplayName;
    }
}
