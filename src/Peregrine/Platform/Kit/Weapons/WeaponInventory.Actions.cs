using System.Collections;
using System.Numerics;
using Peregrine.Engine.Core;
using Peregrine.Platform.Kit.Overlays;

namespace Peregrine.Platform.Kit.Weapons;

public sealed partial class WeaponInventory
{
    private const float DropReach = 1.2f;

    [RuntimeState] private int meleeReturnSlot = -1;

    /// <summary>The weapon in hand is put away out of view; nothing is held until it is drawn again or another is chosen.</summary>
    [field: RuntimeState] public bool IsHolstered { get; private set; }

    /// <summary>
    /// The keys' actions on the weapons, read each frame before the selection keys: the grenade
    /// (throw, next kind), holstering, dropping and a quick melee attack.
    /// </summary>
    private void ReadActions(Controls.PlayerInput input)
    {
        // The grenade sequence starts again on a second press, as the on-screen button's does.
        if (input.ThrowGrenadePress)
        {
            GrenadeFireDownFunc();
        }
        if (input.SelectNextGrenadePress)
        {
            SelectNextGrenade();
        }
        if (IsSwitching)
        {
            return;
        }
        if (input.HolsterPress)
        {
            ToggleHolster();
        }
        else if (input.DropPress)
        {
            DropWeaponInHand();
        }
        else if (input.MeleeAttackPress)
        {
            MeleeAttack();
        }
    }

    /// <summary>Puts the weapon in hand away over its holster time, or draws it again.</summary>
    public void ToggleHolster()
    {
        if (IsHolstered)
        {
            SelectWeapon(CurrentSlot);
        }
        else if (CurrentWeapon is { } weapon)
        {
            selection?.Stop();
            selection = StartCoroutine(Holster(weapon));
        }
    }

    /// <summary>The weapon in hand goes on the ground in front of the player, with its rounds; the next weapon comes up.</summary>
    public void DropWeaponInHand()
    {
        var eye = ViewCamera?.Transform ?? Transform;
        var forward = eye.Forward;
        var ahead = Vector3.Normalize(new Vector3(forward.X, 0f, forward.Z) + new Vector3(0f, 0f, 1e-4f));
        var place = Motor?.Transform.Position ?? eye.Position;
        if (!DropCurrentWeapon(place + ahead * DropReach, Quaternion.CreateFromYawPitchRoll(MathF.Atan2(ahead.X, ahead.Z), 0f, 0f)))
        {
            return;
        }
        int next = NextSelectable(CurrentSlot, +1);
        if (next >= 0)
        {
            SelectWeapon(next);
        }
        else
        {
            CurrentWeapon?.GameObject.SetActive(false);
            IsHolstered = true;
        }
    }

    /// <summary>
    /// A swing of the blade: at once with a blade in hand; otherwise the blade is drawn, swings, and
    /// the weapon that was in hand comes back after the swing.
    /// </summary>
    public void MeleeAttack()
    {
        if (CurrentWeapon is { Kind: WeaponKind.Melee } blade)
        {
            blade.Swing();
            return;
        }
        int slot = MeleeSlot();
        if (slot < 0 || WeaponAt(slot) is not { } knife)
        {
            return;
        }
        meleeReturnSlot = CurrentSlot;
        SelectWeapon(slot);
        Invoke(nameof(MeleeSwingFunc), (CurrentWeapon?.HolsterDuration ?? 0f) + knife.DrawDuration);
    }

    public void MeleeSwingFunc()
    {
        if (CurrentWeapon is not { Kind: WeaponKind.Melee } blade)
        {
            return;
        }
        if (!blade.IsReady)
        {
            // Drawn in the frame's routine phase, which may come just after this call: try the next frame.
            Invoke(nameof(MeleeSwingFunc), 0f);
            return;
        }
        blade.Swing();
        Invoke(nameof(ReturnFromMeleeFunc), blade.FireInterval);
    }

    public void ReturnFromMeleeFunc()
    {
        if (meleeReturnSlot >= 0 && CurrentWeapon is { Kind: WeaponKind.Melee })
        {
            SelectWeapon(meleeReturnSlot);
        }
        meleeReturnSlot = -1;
    }

    /// <summary>The grenade button takes the next kind of grenade carried, and its label shows how many of those are left.</summary>
    public void SelectNextGrenade()
    {
        int count = WeaponList.Length;
        for (int i = 1; i <= count; i++)
        {
            int slot = (GrenadeSlot + i) % count;
            if (WeaponAt(slot) is { Kind: WeaponKind.Thrown, IsCarried: true } grenade)
            {
                GrenadeSlot = slot;
                if (GrenadeCounterText is not null)
                {
                    GrenadeCounterText.Value = NumberStrings.Of(grenade.Ammo);
                }
                return;
            }
        }
    }

    private IEnumerator Holster(Weapon weapon)
    {
        IsSwitching = true;
        weapon.BeginHolster();
        yield return new WaitForSeconds(weapon.HolsterDuration);
        weapon.GameObject.SetActive(false);
        IsHolstered = true;
        IsSwitching = false;
        selection = null;
    }

    private int MeleeSlot()
    {
        for (int slot = 0; slot < WeaponList.Length; slot++)
        {
            if (WeaponAt(slot) is { Kind: WeaponKind.Melee, IsCarried: true })
            {
                return slot;
            }
        }
        return -1;
    }
}
