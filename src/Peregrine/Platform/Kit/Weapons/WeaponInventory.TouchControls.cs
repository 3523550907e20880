using Peregrine.Engine.Core;
using Peregrine.Engine.UI;
using Peregrine.Platform.Kit.Overlays;
using Peregrine.State;

namespace Peregrine.Platform.Kit.Weapons;

public sealed partial class WeaponInventory
{
    private const float PinHoldDelay = 0.6f;
    private const float ReleaseDelay = 0.2f;
    private const float ReturnDelay = 0.6f;

    /// <summary>The slot last chosen by the mission weapon selection or by the return after a grenade.</summary>
    public int WeaponIndex;

    /// <summary>The slot to return to after a grenade; also the slot the ammunition item refills.</summary>
    public int CurrentWeaponIndex;

    /// <summary>Grenades left, as shown beside the grenade button.</summary>
    public Text? GrenadeCounterText;

    /// <summary>The slot of the grenade the button throws: slot 18 unless another kind was chosen.</summary>
    public int GrenadeSlot = WeaponSlots.Grenade;

    /// <summary>
    /// The grenade button: switches to the grenade at once, holds fire for 0.8 s while it is drawn,
    /// lets go (throwing it) and returns to the remembered weapon at 1.4 s, all in scaled time.
    /// With no grenade left it only returns to the remembered weapon.
    /// </summary>
    public void GrenadeFireDownFunc()
    {
        CurrentWeaponIndex = WeaponIndex;
        var grenade = WeaponAt(GrenadeSlot);
        if (grenade is null || grenade.Ammo < 1)
        {
            Invoke(nameof(ActiveWeaponAfterGrenadeAgain), 0f);
            return;
        }
        if (GrenadeCounterText is not null)
        {
            GrenadeCounterText.Value = NumberStrings.Of(grenade.Ammo - 1);
        }
        var preferences = World.Preferences;
        preferences.SetInt(PrefKeys.FragGrenadeTally, preferences.GetInt(PrefKeys.FragGrenadeTally, PrefDefaults.FragGrenadeTally) - 1);
        SelectWeapon(GrenadeSlot);
        SetFireHold(true);
        Invoke(nameof(Delay), PinHoldDelay);
    }

    public void Delay()
    {
        SetFireHold(true);
        Invoke(nameof(GrenadeFireUpFunc), ReleaseDelay);
    }

    public void GrenadeFireUpFunc()
    {
        SetFireHold(false);
        Invoke(nameof(ActiveWeaponAfterGrenadeAgain), ReturnDelay);
    }

    public void ActiveWeaponAfterGrenadeAgain()
    {
        WeaponIndex = CurrentWeaponIndex;
        SelectWeapon(WeaponIndex);
    }

    /// <summary>
    /// The mission weapon: the weapon named under "CurrentWeapon" is given with all the others and
    /// drawn. The three snipers map to slots 1 to 3, any other weapon object of the list to its own
    /// slot, so a weapon equipped in a weapon panel is the one the mission gives. A thrown weapon
    /// (the grenade belongs to its own button, and fire does nothing with it in hand) and an
    /// unknown name keep the slot already held.
    /// </summary>
    public void WeaponSelectionFunc()
    {
        string name = World.Preferences.GetString(PrefKeys.CurrentWeapon, PrefDefaults.CurrentWeapon);
        int slot = MissionSlotOf(name);
        WeaponIndex = CurrentWeaponIndex = slot;
        GiveAllWeapons();
        SelectWeapon(WeaponIndex);
        if (WeaponIndex >= WeaponList.Length)
        {
            WeaponIndex = 0;
        }
        if ((Player as IWeaponSelectorMarkers)?.WeaponSelectors is { } selectors)
        {
            foreach (var selector in selectors)
            {
                selector?.SetActive(false);
            }
            if ((uint)WeaponIndex < (uint)selectors.Length)
            {
                selectors[WeaponIndex]?.SetActive(true);
            }
        }
    }

    private int MissionSlotOf(string name)
    {
        switch (name)
        {
            case PrefKeys.Sniper1:
                return WeaponSlots.Sniper1;
            case PrefKeys.Sniper2:
                return WeaponSlots.Sniper2;
            case PrefKeys.Sniper3:
                return WeaponSlots.Sniper3;
        }
        for (int slot = 0; slot < WeaponList.Length; slot++)
        {
            if (name.Length > 0 && WeaponList[slot]?.Name == name)
            {
                return WeaponAt(slot)?.Kind == WeaponKind.Thrown ? WeaponIndex : slot;
            }
        }
        return WeaponIndex;
    }

    private void SetFireHold(bool held)
    {
        if (Input is not null)
        {
            Input.FireHold = held;
        }
    }
}
