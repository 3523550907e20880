using Peregrine.Engine.Persistence;
using Peregrine.State;

namespace Peregrine.Menu;

public sealed partial class MainMenue
{
    private const float BannerDelaySeconds = 5f;

    private PreferenceStore Prefs => World.Preferences;

    protected override void Start()
    {
        delayInNimbusRewarded = Prefs.GetFloat(PrefKeys.DelayTime, PrefDefaults.DelayTime);
        GameCurrentStatus();
    }

    /// <summary>Restores the map, balances and settings from the saved progress.</summary>
    public void GameCurrentStatus()
    {
        LevelLockFunc();
        World.Time.TimeScale = 1f;
        if (Prefs.GetInt(PrefKeys.PlaymodeStore, PrefDefaults.PlaymodeStore) == 1)
        {
            StorePanel.SetActive(true);
            Prefs.SetInt(PrefKeys.PlaymodeStore, 0);
        }
        int reached = ReachedMission();
        LevelNo = reached;
        SetActive(LevelsAnimationImg, false);
        LevelsAnimationImg[reached].SetActive(true);
        for (int k = 1; k <= reached; k++)
        {
            LevelsButton[k].SetActive(true);
        }
        MissionsFunc(reached);
        ShowValue(CurrentMissionText, reached);
        CampaignCompleteBadge.SetActive(IsCampaignComplete());

        Coins = Prefs.GetInt(PrefKeys.PlayerCoins, PrefDefaults.PlayerCoins);
        Cash = Prefs.GetInt(PrefKeys.PlayerCash, PrefDefaults.PlayerCash);
        CoinsTextFunc();
        // The labels show the balances just read rather than whatever the scene put in them.
        ShowValue(CashText, Cash);
        ShowValue(DiamondText, Diamonds);

        SensitivitySlider.Value = Prefs.GetFloat(PrefKeys.GameSensitivityFinal, PrefDefaults.GameSensitivityFinal);
        MusicSource.Volume = Prefs.GetFloat(PrefKeys.MusicValue, PrefDefaults.MusicValue);
        MusicSlider.Value = MusicSource.Volume;
        EffectsSource.Volume = Prefs.GetFloat(PrefKeys.SoundValue, PrefDefaults.SoundValue);
        SoundSlider.Value = EffectsSource.Volume;
        AutomaticFiringToggle.IsOn = Prefs.GetInt(PrefKeys.AutomaticFiringbool, PrefDefaults.AutomaticFiringbool) == 1;

        GrantFreeSniper();
        ShowOwnedSniperThumbnails();
        ShowOwnedStoreWeapons();
        SelectStoreTab(StoreTabKind.Snipers);
        ShowMedicalKits();

        Prefs.Save();
        Invoke(nameof(showBannerAd), BannerDelaySeconds);
    }

    /// <summary>Hides the lock of every unlocked mission; the first is always open, as the map selects it whatever the key says.</summary>
    public void LevelLockFunc()
    {
        int unlocked = Math.Clamp(Prefs.GetInt(PrefKeys.LevelCompletes, PrefDefaults.LevelCompletes), 1, LevelLocks.Length);
        for (int k = 0; k < unlocked; k++)
        {
            LevelLocks[k].SetActive(false);
        }
    }

    public void showBannerAd() => adsManager.ShowAdmobBannerTop();

    /// <summary>
    /// The highest unlocked mission that exists on the map. "LevelCompletes" reads one past the
    /// last mission once the campaign is won; the map then stays on the last mission.
    /// </summary>
    private int ReachedMission()
    {
        int last = Math.Max(1, LevelsButton.Length - 1);
        return Math.Clamp(Prefs.GetInt(PrefKeys.LevelCompletes, PrefDefaults.LevelCompletes), 1, last);
    }

    private bool IsCampaignComplete() =>
        Prefs.GetInt(PrefKeys.LevelCompletes, PrefDefaults.LevelCompletes) > LevelsButton.Length - 1;
}
