using Peregrine.Engine.Core;
using Peregrine.Engine.UI;
using Peregrine.Platform.Kit.Weapons;

namespace Peregrine.Platform.Kit.Overlays;

/// <summary>Shows the weapon in hand and its rounds: its name, the rounds in the clip and the rounds carried.</summary>
public sealed class AmmoReadout : Behaviour
{
    public WeaponInventory? Inventory;
    public Text? NameLabel;
    public Text? ClipLabel;
    public Text? AmmoLabel;

    // Nothing shown yet; -1 means a weapon without that count, whose label is empty.
    private const int NotShown = int.MinValue;

    [RuntimeState] private Weapon? shownWeapon;
    [RuntimeState] private int shownClip = NotShown;
    [RuntimeState] private int shownAmmo = NotShown;

    protected override void Update()
    {
        if (Inventory?.CurrentWeapon is not { } weapon)
        {
            return;
        }
        if (weapon != shownWeapon)
        {
            shownWeapon = weapon;
            Set(NameLabel, weapon.DisplayName);
            shownClip = shownAmmo = NotShown;
        }
        // PERF: numbers come from a cache and change only when the rounds do, so firing allocates nothing here.
        int clip = weapon.ClipSize > 0 ? weapon.BulletsLeft : -1;
        int ammo = weapon.ClipSize > 0 || weapon.Kind == WeaponKind.Thrown ? weapon.Ammo : -1;
        if (clip != shownClip)
        {
            shownClip = clip;
            Set(ClipLabel, clip < 0 ? "" : NumberStrings.Of(clip));
        }
        if (ammo != shownAmmo)
        {
            shownAmmo = ammo;
            Set(AmmoLabel, ammo < 0 ? "" : NumberStrings.Of(ammo));
        }
    }

    private static void Set(Text? label, string value)
    {
        if (label is not null)
        {
            label.Value = value;
        }
    }
}
