using System.Collections;
using Peregrine.Platform.Kit.Overlays;
using Peregrine.State;

namespace Peregrine.Menu;

public sealed partial class MainMenue
{
    /// <summary>A mission button: starts mission <paramref name="level"/> at once.</summary>
    public void LevelsFunc(int level)
    {
        PlayClick();
        LevelNo = level;
        LoadingPanel.SetActive(true);
        StartCoroutine(AsynchronousLoad(SceneNumbers.Mission));
        LevelManagerPanel.SetActive(false);
        World.Time.TimeScale = 1f;
        adsManager.ShowAdmobInterstitialORNimbusInterstitial();
    }

    /// <summary>A locked mission's pin: says, for a moment, which win opens mission <paramref name="level"/>.</summary>
    public void LockedMissionFunc(int level)
    {
        PlayClick();
        LockedMissionText.Value = "Mission " + level + " is locked: win mission " + (level - 1) + " to open it.";
        LockedMissionNotice.SetActive(true);
        CancelInvoke(nameof(HideLockedMissionFunc));
        Invoke(nameof(HideLockedMissionFunc), LockedMissionNoticeSeconds);
    }

    public void HideLockedMissionFunc() => LockedMissionNotice.SetActive(false);

    /// <summary>The play buttons; the argument names the calling panel.</summary>
    public void PlayFunc(string Index)
    {
        PlayClick();
        switch (Index)
        {
            case "MainPanelPlay":
                World.Time.TimeScale = 1f;
                LevelManagerPanel.SetActive(true);
                break;
            case "StorePanelPlay":
                LoadingPanel.SetActive(true);
                StartCoroutine(AsynchronousLoad(SceneNumbers.Mission));
                StorePanel.SetActive(false);
                break;
            case "VaultPanelPlay":
                LevelManagerPanel.SetActive(true);
                StorePanel.SetActive(false);
                VaultPanel.SetActive(false);
                World.Time.TimeScale = 1f;
                break;
            case "LevelManagerPanelPlay":
                LoadingPanel.SetActive(true);
                StartCoroutine(AsynchronousLoad(SceneNumbers.Mission));
                LevelManagerPanel.SetActive(false);
                World.Time.TimeScale = 1f;
                break;
        }
    }

    /// <summary>The mission map's buttons: "Back", "WeaponStorePanel", "SettingPanel", "Attack".</summary>
    public void LevelManagerFunc(string str)
    {
        PlayClick();
        switch (str)
        {
            case "Back":
                StorePanel.SetActive(true);
                LevelManagerPanel.SetActive(false);
                adsManager.ShowAdmobInterstitialORNimbusInterstitial();
                break;
            case "WeaponStorePanel":
                StorePanel.SetActive(true);
                LevelManagerPanel.SetActive(false);
                break;
            case "SettingPanel":
                SettingPanel.SetActive(true);
                break;
            case "Attack":
                LoadingPanel.SetActive(true);
                MusicSource.Mute = true;
                StartCoroutine(AsynchronousLoad(SceneNumbers.Mission));
                adsManager.HideAdmobBanner();
                break;
        }
    }

    /// <summary>
    /// The loading routine: one frame for the loading panel to show, then the mission scene loads
    /// while the bar and the percentage follow it. It loads the mission whatever <paramref name="scene"/> says.
    /// </summary>
    public IEnumerator AsynchronousLoad(int scene) => LoadingProgress.Follow(World, SceneNumbers.Mission, Sliderbar, LoadingText);
}
