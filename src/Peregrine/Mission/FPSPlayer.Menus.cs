using Peregrine.Engine.Core;
using Peregrine.Engine.UI;
using Peregrine.Menu;
using Peregrine.Platform.Kit.Weapons;
using Peregrine.State;

namespace Peregrine.Player;

/// <summary>The mission task panel that lets the level in, the settings panel and automatic firing.</summary>
public sealed partial class FPSPlayer
{
    private const float SniperFireInterval = 1.5f;
    private const float PistolFireInterval = 0.2f;

    /// <summary>The mission task panel, shown until the player continues.</summary>
    public SceneObject? MissionTask;

    public Toggle? AutomaticFiringToggle;

    /// <summary>The task panel's continue button: the panel goes and the mission's level root comes in.</summary>
    public void MissionTaskContinouFunc()
    {
        if (MissionTask is { ActiveSelf: true })
        {
            MissionTask.SetActive(false);
        }
        Entry(AllLevels, MainMenue.LevelNo - 1)?.SetActive(true);
    }

    /// <summary>Opens the settings over a frozen game.</summary>
    public void SettingFunc()
    {
        Click();
        World.Time.TimeScale = 0f;
        SettingPanel?.SetActive(true);
        adsManager?.ShowAdmobBannerTop();
    }

    /// <summary>
    /// Closes the settings; time runs at full speed again, unless the settings were opened from the
    /// pause panel, which is still up and keeps the game paused.
    /// </summary>
    public void BackSettingFunc()
    {
        Click();
        World.Time.TimeScale = IsShown(PausePanel) ? 0f : 1f;
        SettingPanel?.SetActive(false);
        adsManager?.HideAdmobBanner();
    }

    /// <summary>Music and sound full, sensitivity 4; the open panel saves them within the frame.</summary>
    public void DefaultSliderValues()
    {
        if (MusicSlider is not null)
        {
            MusicSlider.Value = PrefDefaults.MusicValue;
        }
        if (SoundSlider is not null)
        {
            SoundSlider.Value = PrefDefaults.SoundValue;
        }
        if (SensitivitySlider is not null)
        {
            SensitivitySlider.Value = PrefDefaults.GameSensitivityFinal;
        }
    }

    /// <summary>One second into the mission: the saved automatic-firing setting is applied.</summary>
    public void AutomaticFiringPlayerPref()
    {
        bool isOn = World.Preferences.GetInt(PrefKeys.AutomaticFiringbool, PrefDefaults.AutomaticFiringbool) == 1;
        AutomaticFiringToggle?.SetIsOnWithoutNotify(isOn);
        if (InputComponent is not null)
        {
            InputComponent.AutomaticFiring = isOn;
        }
        AutomaticFiringToggleFunc();
    }

    /// <summary>
    /// Applies the toggle and saves it. On, the weapon fires by itself while aimed at an enemy, so
    /// the fire button goes and the sniper and the pistol get their automatic-firing timing.
    /// </summary>
    public void AutomaticFiringToggleFunc()
    {
        bool isOn = AutomaticFiringToggle?.IsOn ?? InputComponent is { AutomaticFiring: true };
        World.Preferences.SetInt(PrefKeys.AutomaticFiringbool, isOn ? 1 : 0);
        if (InputComponent is { } input)
        {
            // Watching the arrival, the weapon waits; the setting applies once the player takes over.
            input.AutomaticFiring = isOn && !isWatchingArrival;
            input.FireButton?.SetActive(!isOn);
        }
        if (!isOn || CurrentWeapon is not { } weapon)
        {
            return;
        }
        switch (weapon.PickupName)
        {
            case PickupNames.Sniper:
                weapon.FireInterval = SniperFireInterval;
                break;
            case PickupNames.M1911:
                weapon.SemiAuto = false;
                weapon.Burst = false;
                weapon.FireModeSelectable = true;
                weapon.BurstAndAuto = true;
                weapon.FireInterval = PistolFireInterval;
                break;
        }
    }
}
