using System.Globalization;
using Peregrine.Engine.Core;
using Peregrine.Platform.Kit.Weapons;
using Peregrine.State;

namespace Peregrine.Menu;

public sealed partial class MainMenue
{
    private const int StoreNext = 1;
    private const int StorePrevious = 2;
    private const int StoreBuy = 3;

    /// <summary>The weapons store's buttons: 1 next, 2 previous, 3 buy; any other value only redraws.</summary>
    public void StoreBuyingFunc(int Index)
    {
        PlayClick();
        int length = WeaponsArray.Length;
        if (Index == StoreNext)
        {
            SetActive(WeaponsArray, false);
            if (WeaponIndex < length)
            {
                WeaponIndex++;
            }
            if (WeaponIndex == length)
            {
                WeaponIndex = 0;
            }
        }
        else if (Index == StorePrevious)
        {
            SetActive(WeaponsArray, false);
            WeaponIndex = WeaponIndex < 0 || WeaponIndex - 1 < 0 ? length - 1 : WeaponIndex - 1;
        }
        else if (Index == StoreBuy)
        {
            BuyDisplayedWeapon();
        }
        RefreshWeaponsStore();
    }

    /// <summary>Pays for the weapon at <see cref="WeaponIndex"/>.</summary>
    public void WeaponBuyFunc()
    {
        Coins -= WeaponPrices[WeaponIndex];
        Prefs.SetInt(PrefKeys.PlayerCoins, Coins);
        CoinsTextFunc();
    }

    private void BuyDisplayedWeapon()
    {
        string name = WeaponsArray[WeaponIndex].Name;
        int slot = Array.IndexOf(PrefKeys.StoreWeapons, name);
        if (slot < 0 || Coins < WeaponPrices[WeaponIndex])
        {
            DonotEnoughCoinsPanel.SetActive(true);
            return;
        }
        if (TurntableOf(WeaponsArray[WeaponIndex]).Buy)
        {
            return;
        }
        Prefs.SetInt(PrefKeys.StoreWeapons[slot], 1);
        UnEquipeButtons[slot].SetActive(false);
        Lock[slot].SetActive(false);
        TurntableOf(WeaponsArray[slot]).Buy = true;
        WeaponBuyFunc();
    }

    private void RefreshWeaponsStore()
    {
        // The vault's locked cards leave the position one short of their slot, for the step
        // forward that follows; closing the notice instead leaves it there, off the list's start.
        WeaponIndex = Math.Clamp(WeaponIndex, 0, WeaponsArray.Length - 1);
        SetActive(Lock, false);
        BuyButton.SetActive(false);
        var display = WeaponsArray[WeaponIndex];
        string name = display.Name;
        FreeImage.SetActive(name is PrefKeys.M1911 or PrefKeys.AK47);
        // The free weapons are the player's from the start: a card never says FREE and LOCKED at once.
        if (Array.IndexOf(PrefKeys.StoreWeapons, name) >= 0 && !WeaponOwnership.IsOwned(Prefs, name))
        {
            Lock[WeaponIndex].SetActive(true);
            BuyButton.SetActive(true);
        }
        var info = WeaponInfoValues[WeaponIndex];
        WeaponInfoText[0].Value = World.Random.Range(50, 100).ToString();
        WeaponInfoText[1].Value = info.Y.ToString(CultureInfo.InvariantCulture);
        WeaponInfoText[2].Value = info.Z.ToString(CultureInfo.InvariantCulture);
        WeaponInfoText[3].Value = info.X.ToString(CultureInfo.InvariantCulture);
        WeaponNameText.Value = name;
        // A store shows what a weapon costs; the free ones say so.
        int price = WeaponPrices[WeaponIndex];
        WeaponPriceText.Value = price == 0 ? "Free" : price.ToString();
        display.SetActive(true);
    }

    /// <summary>The vault's buttons for weapons not yet bought hide for the free ones and those the saved flags own.</summary>
    private void ShowOwnedStoreWeapons()
    {
        for (int slot = 0; slot < PrefKeys.StoreWeapons.Length && slot < UnEquipeButtons.Length; slot++)
        {
            if (WeaponOwnership.IsOwned(Prefs, PrefKeys.StoreWeapons[slot]))
            {
                UnEquipeButtons[slot].SetActive(false);
            }
        }
    }

    private static WeaponsRotation TurntableOf(SceneObject display) =>
        display.GetComponent<WeaponsRotation>()
        ?? throw new InvalidOperationException($"The store display '{display.Name}' has no turntable.");
}
