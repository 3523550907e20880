using Peregrine.State;

namespace Peregrine.Menu;

public sealed partial class MainMenue
{
    private const string PurchaseMark = "1";
    private const string BuyWeaponArgument = "BuyWeapon";

    private static readonly string[] SniperDisplayNames = ["Dragunove", "DMR", "KSR-29"];

    public void NextWeapon_Func()
    {
        PlayClick();
        HideSniperDisplays();
        Index += 1;
        if (Index >= WeaponsArray.Length)
        {
            Index = 0;
        }
        StepToSniper(nameFromGunName: false);
    }

    public void PreviousWeapon_Func()
    {
        PlayClick();
        HideSniperDisplays();
        Index -= 1;
        if (Index < 0)
        {
            Index = WeaponsArray.Length - 1;
        }
        StepToSniper(nameFromGunName: true);
    }

    /// <summary>Shows play for a sniper whose display object <paramref name="str"/> carries the purchase mark, else buy and the lock.</summary>
    public void CheckPlayerBuyStatusFunc(string str)
    {
        bool isBought = Prefs.GetString(str) == PurchaseMark;
        PlayButton.SetActive(isBought);
        BuyButton.SetActive(!isBought);
        Playerlock.SetActive(!isBought);
    }

    /// <summary>The sniper choose buttons ("Sniper_1" to "Sniper_3") and the sniper buy button ("BuyWeapon").</summary>
    public void WeaoponsBuyingFunc(string str)
    {
        PlayClick();
        int position = Array.IndexOf(PrefKeys.Snipers, str);
        if (position >= 0)
        {
            ChooseSniper(position, str);
        }
        if (str == BuyWeaponArgument)
        {
            BuyDisplayedSniper();
        }
    }

    private void StepToSniper(bool nameFromGunName)
    {
        string weapon = ShowSniperAtIndex(nameFromGunName);
        // Browsing shows any rifle, but only one the player owns becomes the mission weapon.
        if (IsSniperOwned(Index))
        {
            Prefs.SetString(PrefKeys.CurrentWeapon, weapon);
        }
        World.Log.Trace(Index.ToString());
    }

    /// <summary>Shows the sniper at the browse position; returns the weapon it stands for.</summary>
    private string ShowSniperAtIndex(bool nameFromGunName)
    {
        string weapon;
        if (Index != 0)
        {
            WeaponsArray[Index].SetActive(true);
            Statistics[Index].SetActive(true);
            WeaponPriceText.Value = WeaponPrices[Index].ToString();
            CheckPlayerBuyStatusFunc(WeaponsArray[Index].Name);
            if (nameFromGunName)
            {
                WeaponNameText.Value = GunName[Index];
            }
            weapon = GunName[Index];
        }
        else
        {
            WeaponPriceText.Value = "Free";
            WeaponsArray[0].SetActive(true);
            CheckPlayerBuyStatusFunc(WeaponsArray[0].Name);
            WeaponsLocks[0].SetActive(false);
            Statistics[0].SetActive(true);
            PlayButton.SetActive(true);
            BuyButton.SetActive(false);
            WeaponNameText.Value = GunName[0];
            weapon = PrefKeys.Sniper1;
        }
        if (Index < SniperDisplayNames.Length)
        {
            WeaponNameText.Value = SniperDisplayNames[Index];
        }
        return weapon;
    }

    private void ChooseSniper(int position, string sniper)
    {
        // Buy always pays for the rifle on display, so a choice brings that rifle on display.
        if (position < WeaponsArray.Length && position != Index)
        {
            HideSniperDisplays();
            Index = position;
            ShowSniperAtIndex(nameFromGunName: false);
        }
        SelectWeaponButton.SetActive(false);
        if (Prefs.GetInt(sniper, PrefDefaults.WeaponOwned) == 1)
        {
            Prefs.SetString(PrefKeys.CurrentWeapon, sniper);
            ProceedButton.SetActive(true);
            BuyButton.SetActive(false);
            Prefs.SetString(PrefKeys.WeaponName, GunName[position]);
        }
        else
        {
            LockedItemName = sniper;
            BuyButton.SetActive(true);
            ProceedButton.SetActive(false);
        }
    }

    private void BuyDisplayedSniper()
    {
        World.Log.Trace("loacked item name is : " + LockedItemName);
        int price = WeaponPrices[Index];
        if (Coins < price)
        {
            DonotEnoughCoinsPanel.SetActive(true);
            World.Log.Trace("not enough coins");
            return;
        }
        Prefs.SetString(WeaponsArray[Index].Name, PurchaseMark);
        // The choose buttons, the thumbnails and the mission read ownership from the integer flag.
        Prefs.SetInt(GunName[Index], 1);
        WeaponsLocks[Index].SetActive(false);
        Playerlock.SetActive(false);
        BuyButton.SetActive(false);
        PlayButton.SetActive(true);
        Coins -= price;
        CoinsTextFunc();
        // Owned now, the rifle on display becomes the mission weapon, as browsing to it would have made it.
        Prefs.SetString(PrefKeys.CurrentWeapon, GunName[Index]);
    }

    private bool IsSniperOwned(int position) =>
        position == 0 || Prefs.GetInt(GunName[position], PrefDefaults.WeaponOwned) == 1;

    private void HideSniperDisplays()
    {
        SetActive(WeaponsArray, false);
        SetActive(Statistics, false);
    }

    /// <summary>The free rifle is owned from the first start, with both of its ownership keys.</summary>
    private void GrantFreeSniper()
    {
        if (Prefs.GetInt(PrefKeys.Sniper1, PrefDefaults.WeaponOwned) != 1)
        {
            Prefs.SetInt(PrefKeys.Sniper1, 1);
        }
        string freeDisplay = SniperStoreTab.Displays[0].Name;
        if (Prefs.GetString(freeDisplay) != PurchaseMark)
        {
            Prefs.SetString(freeDisplay, PurchaseMark);
        }
    }

    /// <summary>A thumbnail's lock shows exactly while its sniper is not owned.</summary>
    private void ShowOwnedSniperThumbnails()
    {
        for (int k = 0; k < PrefKeys.Snipers.Length && k < WeaponsLocks.Length; k++)
        {
            WeaponsLocks[k].SetActive(Prefs.GetInt(PrefKeys.Snipers[k], PrefDefaults.WeaponOwned) != 1);
        }
    }
}
