using Peregrine.Ads;
using Peregrine.Engine.Audio;
using Peregrine.Engine.Core;

namespace Peregrine.Player;

/// <summary>How a mission ends. Failure shows its panel over a frozen world.</summary>
public sealed partial class FPSPlayer
{
    public SceneObject? MissionCompletePanel;
    public SceneObject? GameOverPanelInstace;

    /// <summary>The object that carries the mission clock.</summary>
    public SceneObject? ScriptManagerObj;

    public AdsManager? adsManager;

    /// <summary>Entry 0 plays the music, entry 1 the interface and briefing sounds.</summary>
    public AudioSource?[] SoundMusicAudioSource = [];

    /// <summary>
    /// The failure: the music stops, the failure panel's statistics are filled and it shows, time
    /// freezes and an interstitial is asked for, the video network first. Once only.
    /// </summary>
    public void GameOverFunc()
    {
        if (GameOverPanelInstace is { ActiveSelf: true })
        {
            return;
        }
        MuteMusic(true);
        CoinsTextFunc();
        ShowKilledEnemiesFunc();
        DamageGivenToEnemiesFunc();
        ShowRemainingEnemiesFunc();
        MissionPlayedTimeFunc();
        GameOverPanelInstace?.SetActive(true);
        World.Time.TimeScale = 0f;
        adsManager?.ShowNimbusInterstitialORAdmobInterstitial();
        adsManager?.ShowAdmobBannerTop();
    }

    /// <summary>Empties the briefing label and hides it.</summary>
    public void MakeEmptyMissionInfoTextFucn()
    {
        if (MissionInfoText is not null)
        {
            MissionInfoText.Value = "";
            MissionInfoText.GameObject.SetActive(false);
        }
    }

    private AudioSource? MusicSource => SoundMusicAudioSource.Length > 0 ? SoundMusicAudioSource[0] : null;

    private AudioSource? InterfaceSource => SoundMusicAudioSource.Length > 1 ? SoundMusicAudioSource[1] : null;

    private void MuteMusic(bool mute)
    {
        if (MusicSource is { } music)
        {
            music.Mute = mute;
        }
    }
}
