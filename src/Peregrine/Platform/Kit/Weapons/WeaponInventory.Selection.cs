using System.Collections;
using Peregrine.Engine.Core;

namespace Peregrine.Platform.Kit.Weapons;

public sealed partial class WeaponInventory
{
    /// <summary>
    /// Starts the select-weapon routine for <paramref name="slot"/>: the weapon in hand is put away
    /// over its holster time, then the new one is drawn over its draw time. A new selection replaces
    /// one under way. An empty or unknown slot keeps the weapon in hand.
    /// </summary>
    public Routine? SelectWeapon(int slot)
    {
        var target = WeaponAt(slot);
        if (target is null)
        {
            return null;
        }
        selection?.Stop();
        selection = StartCoroutine(Select(slot, target));
        return selection;
    }

    /// <summary>
    /// Whether the keys may select <paramref name="slot"/>: a carried weapon that, where ownership
    /// applies, the player owns. Grenades are thrown with their own button: in hand they leave fire
    /// to that button, so the keys never select them.
    /// </summary>
    public bool IsSelectableByKeys(int slot)
    {
        if (WeaponAt(slot) is not { IsCarried: true } weapon || weapon.Kind == WeaponKind.Thrown)
        {
            return false;
        }
        return !SelectOwnedOnly || WeaponOwnership.IsOwned(World.Preferences, weapon.Name);
    }

    private IEnumerator Select(int slot, Weapon target)
    {
        IsSwitching = true;
        IsHolstered = false;
        var held = ActiveWeapon();
        if (held is not null && held != target)
        {
            held.BeginHolster();
            yield return new WaitForSeconds(held.HolsterDuration);
            held.GameObject.SetActive(false);
        }
        CurrentSlot = slot;
        CurrentWeapon = target;
        if (!target.GameObject.ActiveSelf || !target.IsReady)
        {
            target.GameObject.SetActive(true);
            target.BeginDraw();
            yield return new WaitForSeconds(target.DrawDuration);
            target.FinishDraw();
        }
        IsSwitching = false;
        selection = null;
    }

    /// <summary>The weapon whose object is active: the one in hand, or the one being put away.</summary>
    private Weapon? ActiveWeapon()
    {
        for (int slot = 0; slot < WeaponList.Length; slot++)
        {
            if (WeaponList[slot] is { ActiveSelf: true } weaponObject && weaponObject.GetComponent<Weapon>() is { } weapon)
            {
                return weapon;
            }
        }
        return null;
    }

    private int NextSelectable(int from, int step)
    {
        int count = WeaponList.Length;
        for (int i = 1; i < count; i++)
        {
            int slot = ((from + step * i) % count + count) % count;
            if (IsSelectableByKeys(slot))
            {
                return slot;
            }
        }
        return -1;
    }
}
