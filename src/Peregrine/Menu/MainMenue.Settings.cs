using Peregrine.State;

namespace Peregrine.Menu;

public sealed partial class MainMenue
{
    private const string ClearedPurchaseMark = "0";

    /// <summary>
    /// Puts progress and settings back to a new player's, keeping the balances held now, the
    /// weapons-store purchases, the medical kits and the timers.
    /// </summary>
    public void ResetFunc()
    {
        ResetSnipers();
        Prefs.SetString(PrefKeys.CurrentWeapon, PrefKeys.Sniper1);
        Prefs.SetInt(PrefKeys.PlaymodeStore, 0);

        Prefs.SetInt(PrefKeys.PlayerCoins, Coins);
        Prefs.SetInt(PrefKeys.PlayerDiamonds, Diamonds);
        Prefs.SetInt(PrefKeys.PlayerCash, Cash);
        CoinsTextFunc();
        DiamondTextFunc();

        Prefs.SetInt(PrefKeys.LevelCompletes, 1);
        SetActive(LevelsAnimationImg, false);
        LevelsAnimationImg[1].SetActive(true);
        SetActive(LevelsButton, false);
        LevelsButton[1].SetActive(true);
        ShowMapRelocked();

        Prefs.SetFloat(PrefKeys.DelayTime, 0f);
        delayInNimbusRewarded = 0f;

        Prefs.SetFloat(PrefKeys.MusicValue, 1f);
        MusicSource.Volume = Prefs.GetFloat(PrefKeys.MusicValue, PrefDefaults.MusicValue);
        MusicSlider.Value = MusicSource.Volume;
        Prefs.SetFloat(PrefKeys.SoundValue, 1f);
        EffectsSource.Volume = Prefs.GetFloat(PrefKeys.SoundValue, PrefDefaults.SoundValue);
        SoundSlider.Value = EffectsSource.Volume;
        Prefs.SetInt(PrefKeys.AutomaticFiringbool, 0);
        AutomaticFiringToggle.IsOn = false;
        Prefs.SetFloat(PrefKeys.GameSensitivityFinal, PrefDefaults.GameSensitivityFinal);
        SensitivitySlider.Value = PrefDefaults.GameSensitivityFinal;

        Prefs.Save();
    }

    /// <summary>Puts the settings sliders to their defaults; the frame work carries them into the keys.</summary>
    public void DefaultSliderValues()
    {
        MusicSlider.Value = PrefDefaults.MusicValue;
        SoundSlider.Value = PrefDefaults.SoundValue;
        SensitivitySlider.Value = PrefDefaults.GameSensitivityFinal;
    }

    public void AutomaticFiringToggleFunc() =>
        Prefs.SetInt(PrefKeys.AutomaticFiringbool, AutomaticFiringToggle.IsOn ? 1 : 0);

    /// <summary>
    /// The bought snipers go back to the store, both of their ownership keys together so the
    /// store and the choose buttons agree; the free one stays owned, as on a new install.
    /// </summary>
    private void ResetSnipers()
    {
        for (int k = 0; k < PrefKeys.Snipers.Length; k++)
        {
            bool isFree = k == 0;
            Prefs.SetInt(PrefKeys.Snipers[k], isFree ? 1 : 0);
            Prefs.SetString(SniperStoreTab.Displays[k].Name, isFree ? PurchaseMark : ClearedPurchaseMark);
        }
        ShowOwnedSniperThumbnails();
    }

    /// <summary>
    /// After a reset the map agrees with the one unlocked mission: locks back on, mission 1
    /// selected, so the attack button cannot start a mission that is locked again.
    /// </summary>
    private void ShowMapRelocked()
    {
        SetActive(LevelLocks, true);
        LevelLockFunc();
        LevelNo = 1;
        ObjectiveText.Value = ObjectiveTextArray[1];
        ShowValue(CurrentMissionText, 1);
        CampaignCompleteBadge.SetActive(false);
    }
}
