/*
 * Opens and closes the store, the level manager panel and the two shortage notices, according to
 * the string each button passes. An unknown string only plays the click.
 */
using Peregrine.State;

namespace Peregrine.Menu;

public sealed partial class MainMenue
{
    /// <summary>The store panel's way in and out: "MainPanel", "Back", "LevelManagerPanel", "LevelManagerBack", "Proceed".</summary>
    public void WeaponsStoreFunc(string str)
    {
        PlayClick();
        switch (str)
        {
            case "MainPanel":
                StorePanel.SetActive(true);
                // This is the buy button of the tab SelectStoreTab chose last, hidden until a
                // redraw or a choice shows it.
                BuyButton.SetActive(false);
                break;
            case "Back":
                StorePanel.SetActive(false);
                adsManager.ShowAdmobInterstitialORNimbusInterstitial();
                break;
            // Hides the panel despite the argument's name, as "LevelManagerBack" does, but without
            // the interstitial.
            case "LevelManagerPanel":
                LevelManagerPanel.SetActive(false);
                break;
            case "LevelManagerBack":
                LevelManagerPanel.SetActive(false);
                adsManager.ShowAdmobInterstitialORNimbusInterstitial();
                break;
            case "Proceed":
                LevelManagerPanel.SetActive(true);
                // Position 0 is the free rifle, so it becomes the mission weapon here; at position
                // 2, say, the weapon stored earlier stays.
                if (Index == 0)
                {
                    Prefs.SetString(PrefKeys.CurrentWeapon, PrefKeys.Sniper1);
                }
                break;
        }
    }

    /// <summary>Closes the two notices: "NotEnoughCoins" or "NotEnoughResources".</summary>
    public void NotEnoughCoinsFunc(string str)
    {
        PlayClick();
        if (str == "NotEnoughCoins")
        {
            DonotEnoughCoinsPanel.SetActive(false);
        }
        else if (str == "NotEnoughResources")
        {
            NotEnoughResourcesPanel.SetActive(false);
        }
    }
}
