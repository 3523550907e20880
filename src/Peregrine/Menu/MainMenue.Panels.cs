/*
 * Answers the menu's panel buttons by switching panels on and off, with a string or number
 * choosing the case; a value that matches no case changes no panel. The handlers only toggle the
 * store panel, because the controller's Update redraws its page when it sees the panel newly open.
 * Update also calls QuiteFunc for the back key, so that method serves both a button and a key.
 */
namespace Peregrine.Menu;

public sealed partial class MainMenue
{
    /// <summary>The panels' back buttons; whatever the argument, an interstitial is asked for afterwards.</summary>
    public void BackFunc(string Index)
    {
        PlayClick();
        switch (Index)
        {
            case "LevelManagerBack":
                LevelManagerPanel.SetActive(false);
                break;
            case "SettingPanelBack":
                SettingPanel.SetActive(false);
                break;
            case "StorePanelBack":
                StorePanel.SetActive(false);
                break;
            case "DonotEnoughCoinsPanelBack":
                DonotEnoughCoinsPanel.SetActive(false);
                // The not-enough-coins notice leads back to the store, not to whatever was open
                // before it.
                StorePanel.SetActive(true);
                break;
            case "VaultPanelBack":
                StorePanel.SetActive(true);
                VaultPanel.SetActive(false);
                break;
            case "UnEquipedPanelBack":
                UnEquipedPanel.SetActive(false);
                break;
        }
        adsManager.ShowAdmobInterstitialORNimbusInterstitial();
    }

    /// <summary>1 opens the store over the map; 0 opens it instead of the map.</summary>
    public void StorePanelFunc(int Index)
    {
        // Any other number does nothing, and no click is played here.
        if (Index == 1)
        {
            StorePanel.SetActive(true);
        }
        else if (Index == 0)
        {
            StorePanel.SetActive(true);
            LevelManagerPanel.SetActive(false);
        }
    }

    /// <summary>
    /// "MainPanel" opens the settings, "Back" closes them. A reset asks first: "Reset" opens the
    /// question, "ResetCancel" closes it and "ResetConfirm" closes it and resets.
    /// </summary>
    public void SettingPanelFunc(string str)
    {
        PlayClick();
        switch (str)
        {
            case "MainPanel":
                SettingPanel.SetActive(true);
                break;
            case "Back":
                // Nothing needs storing on the way out: while the panel is active, Update copies
                // the sliders and the firing toggle into their keys each frame.
                SettingPanel.SetActive(false);
                adsManager.ShowAdmobInterstitialORNimbusInterstitial();
                break;
            case "Reset":
                ResetConfirmPanel.SetActive(true);
                break;
            case "ResetCancel":
                ResetConfirmPanel.SetActive(false);
                break;
            case "ResetConfirm":
                ResetConfirmPanel.SetActive(false);
                // ResetFunc moves the sliders as well as the keys; with the settings panel still
                // open, Update would otherwise write the old slider values back.
                ResetFunc();
                break;
        }
    }

    public void VaultFunc()
    {
        PlayClick();
        // Refreshed on each visit, before the panel shows, so the vault matches the weapon
        // equipped now.
        ShowEquippedWeapon();
        VaultPanel.SetActive(true);
        StorePanel.SetActive(false);
    }

    /// <summary>The quit flow: 0 closes the question, 1 quits, 2 asks.</summary>
    public void QuiteFunc(int index)
    {
        PlayClick();
        switch (index)
        {
            case 0:
                QuitPanel.SetActive(false);
                // An interstitial is asked for only when the player declines to quit, not on
                // asking or quitting.
                adsManager.ShowAdmobInterstitialORNimbusInterstitial();
                break;
            case 1:
                World.Platform.Quit();
                break;
            case 2:
                QuitPanel.SetActive(true);
                break;
        }
    }

    public void closeAd()
    {
        PlayClick();
        CompanyAd.SetActive(false);
    }

    /// <summary>
    /// Hides the notice that OpenAddress shows when an address did not open.
    /// </summary>
    public void DeActivateNetworkImgFunc() => NetworkError.SetActive(false);

    /// <summary>
    /// ContinueFunc schedules this by name, half a second after its click, so it must stay callable
    /// without arguments.
    /// </summary>
    public void UnActivateCongratulationsImgFunc() => CongragulationsImg.SetActive(false);
}
