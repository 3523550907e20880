using Peregrine.Engine.Core;
using Peregrine.Platform.Kit.View;
using Peregrine.State;

namespace Peregrine.Player;

/// <summary>The frame hook, its fixed order of steps, and the pause panel it opens and closes.</summary>
public sealed partial class FPSPlayer
{
    public SceneObject? PausePanel;
    public SceneObject? SettingPanel;

    /// <summary>The kit's own pause menu is showing.</summary>
    public bool menuDisplayed;

    /// <summary>The kit's pause key has frozen time.</summary>
    public bool paused;

    /// <summary>The time scales the kit's menu and pause keys replaced, restored when they are pressed again.</summary>
    [RuntimeState] public float menuTime;
    [RuntimeState] public float pauseTime;

    protected override void Update()
    {
        BriefingStep();
        BackKeyStep();
        DelayCountdownStep();
        RefillStep();
        SettingsStep();
        KitMenuKeyStep();
        KitPauseKeyStep();
        BulletTimeStep();
        ZoomDelayStep();
        RegenerationStep();
        AppetiteStep(isThirst: false);
        AppetiteStep(isThirst: true);
        ZoomInputStep();
        ProneCheckStep();
        CrosshairSizeStep();
        UpdateHitmarker();
        CrosshairVisibilityStep();
        UseStep();
    }

    /// <summary>The pause button: the pause panel's statistics are filled, the music stops and time freezes.</summary>
    public void PauseFunc()
    {
        Click();
        ShowKilledEnemiesFunc();
        ShowRemainingEnemiesFunc();
        MissionRemainingTimeFunc();
        MissionPlayedTimeFunc();
        PlayerHealthFunc();
        CoinsTextFunc();
        PausePanel?.SetActive(true);
        MuteMusic(true);
        World.Time.TimeScale = 0f;
        adsManager?.ShowAdmobInterstitialORNimbusInterstitial();
        adsManager?.ShowAdmobBannerTop();
    }

    /// <summary>The resume button: time runs at full speed again, whatever it ran at before the pause.</summary>
    public void ResumeFunc()
    {
        World.Time.TimeScale = 1f;
        Click();
        MuteMusic(false);
        PausePanel?.SetActive(false);
        adsManager?.HideAdmobBanner();
    }

    /// <summary>The interface source plays the button click.</summary>
    private void Click() => InterfaceSource?.PlayOneShot(Entry(SoundMusicAudioClip, 0), 1f);

    /// <summary>The back key pauses when no panel is up, resumes from the pause panel, and leaves the other panels alone.</summary>
    private void BackKeyStep()
    {
        if (!World.Input.IsBackReleased)
        {
            return;
        }
        if (!IsShown(PausePanel) && !IsShown(MissionCompletePanel) && !IsShown(GameOverPanelInstace) && !IsShown(SettingPanel))
        {
            PauseFunc();
        }
        else if (IsShown(PausePanel))
        {
            ResumeFunc();
        }
    }

    private void DelayCountdownStep()
    {
        delayInNimbusRewarded -= World.Time.DeltaTime;
        World.Preferences.SetFloat(PrefKeys.DelayTime, delayInNimbusRewarded);
    }

    /// <summary>While the settings panel is open, its sliders take effect and are saved every frame.</summary>
    private void SettingsStep()
    {
        if (!IsShown(SettingPanel))
        {
            return;
        }
        var preferences = World.Preferences;
        if (MusicSource is { } music && MusicSlider is not null)
        {
            music.Volume = MusicSlider.Value;
            preferences.SetFloat(PrefKeys.MusicValue, music.Volume);
        }
        FindWeaponSources();
        foreach (var source in allAudioSources)
        {
            source.Volume = SoundSlider?.Value ?? source.Volume;
            preferences.SetFloat(PrefKeys.SoundValue, source.Volume);
            if (InterfaceSource is { } interfaceSound)
            {
                interfaceSound.Volume = source.Volume;
            }
        }
        if (FPSCameraInstance?.GetComponent<MouseLook>() is { } look && SensitivitySlider is not null)
        {
            look.Sensitivity = SensitivitySlider.Value;
            preferences.SetFloat(PrefKeys.GameSensitivityFinal, look.Sensitivity);
        }
    }

    private void KitMenuKeyStep()
    {
        if (InputComponent is not { MenuPress: true })
        {
            return;
        }
        if (menuDisplayed)
        {
            // Cleared first: the menu's own notice of going is for its buttons, not this key.
            paused = false;
            menuDisplayed = false;
            if (PauseMenu is not null)
            {
                PauseMenu.Enabled = false;
            }
        }
        else
        {
            if (PauseMenu is not null)
            {
                PauseMenu.Enabled = true;
            }
            menuDisplayed = true;
        }
        var time = World.Time;
        if (time.TimeScale > 0f)
        {
            if (!paused)
            {
                menuTime = time.TimeScale;
            }
            time.TimeScale = 0f;
        }
        else
        {
            time.TimeScale = paused ? 0f : menuTime;
        }
    }

    /// <summary>
    /// The kit's pause menu tells the player object when it shows or goes. Closed by its own
    /// button rather than the menu key, the menu's freeze is lifted as the key would have lifted it.
    /// </summary>
    public void KitPauseMenuShown(bool shown)
    {
        if (shown || !menuDisplayed)
        {
            return;
        }
        menuDisplayed = false;
        paused = false;
        World.Time.TimeScale = menuTime;
    }

    private void KitPauseKeyStep()
    {
        if (InputComponent is not { PausePress: true } || menuDisplayed)
        {
            return;
        }
        var time = World.Time;
        if (time.TimeScale > 0f)
        {
            paused = true;
            pauseTime = time.TimeScale;
            time.TimeScale = 0f;
        }
        else
        {
            time.TimeScale = pauseTime;
            paused = false;
        }
    }

    private static bool IsShown(SceneObject? panel) => panel is { ActiveSelf: true };
}
