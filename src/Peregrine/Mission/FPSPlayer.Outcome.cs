using Peregrine.Ads;
using Peregrine.Engine.Audio;
using Peregrine.Engine.Core;
using Peregrine.Engine.UI;
using Peregrine.Menu;
using Peregrine.Mission;
using Peregrine.Platform.Kit.Overlays;
using Peregrine.State;

namespace Peregrine.Player;

/// <summary>
/// How a mission ends and what it pays. Completion fills the statistics, pays the bonus, awards
/// stars, unlocks the next mission and moves <see cref="MainMenue.LevelNo"/> on; failure shows its
/// panel over a frozen world. Each panel shows once.
/// </summary>
public sealed partial class FPSPlayer
{
    private const float ThreeStars = 80f;
    private const float TwoStars = 60f;
    private const float OneStar = 30f;

    public SceneObject? MissionCompletePanel;
    public SceneObject? GameOverPanelInstace;

    /// <summary>The object that carries the mission clock.</summary>
    public SceneObject? ScriptManagerObj;

    public AdsManager? adsManager;

    /// <summary>Entry 0 plays the music, entry 1 the interface and briefing sounds.</summary>
    public AudioSource?[] SoundMusicAudioSource = [];

    /// <summary>Coins earned in this mission, as the panels show them.</summary>
    public int EarnedCoinsOfMission;

    /// <summary>The completion bonus.</summary>
    public int CoinOnMissionComplete = 500;

    /// <summary>The completion panel's three stars, hidden until awarded.</summary>
    public SceneObject?[] PlayerStar = new SceneObject?[3];

    /// <summary>Played on the interface source as the result panel comes up.</summary>
    public AudioClip? MissionCompleteSound;
    public AudioClip? MissionFailedSound;

    /// <summary>
    /// The completion, 5 s after the last counted kill: the statistics, the bonus (paid into the
    /// balance once more here, as it is by every coin payment made with no enemy left), the stars,
    /// the panel, the next mission unlocked when this was the highest one, and the ads.
    /// </summary>
    public void MissionCompleteFunc()
    {
        if (MissionCompletePanel is { ActiveSelf: true })
        {
            return;
        }
        MuteMusic(true);
        CoinsTextFunc();
        DamageGivenToPlayerFunc();
        MissionPlayedTimeFunc();
        EarnedCoinsFunc(CoinOnMissionComplete);
        PlayerHealthFunc();
        ShowKilledEnemiesFunc();
        GiveStarOnToPlayerFunc();
        MissionCompletePanel?.SetActive(true);
        InterfaceSource?.PlayOneShot(MissionCompleteSound, 1f);
        var preferences = World.Preferences;
        bool isHighestUnlocked = MainMenue.LevelNo == preferences.GetInt(PrefKeys.LevelCompletes, PrefDefaults.LevelCompletes);
        MainMenue.LevelNo += 1;
        if (isHighestUnlocked)
        {
            preferences.SetInt(PrefKeys.LevelCompletes, MainMenue.LevelNo);
            preferences.Save();
        }
        adsManager?.ShowAdmobInterstitialORNimbusInterstitial();
        adsManager?.ShowAdmobBannerTop();
    }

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
        InterfaceSource?.PlayOneShot(MissionFailedSound, 1f);
        World.Time.TimeScale = 0f;
        adsManager?.ShowNimbusInterstitialORAdmobInterstitial();
        adsManager?.ShowAdmobBannerTop();
    }

    /// <summary>
    /// Adds a payment to the mission's earnings. With no counted enemy left, the clock stops for
    /// good and the completion bonus goes into the balance, which is saved; every call made then
    /// pays the bonus again. Sums stop at the integer range rather than wrap.
    /// </summary>
    public void EarnedCoinsFunc(int coinsperhead)
    {
        EarnedCoinsOfMission = SaturatingCount.Add(EarnedCoinsOfMission, coinsperhead);
        if (TotalEnemies <= 0)
        {
            if (World.Find(TimeScript.ObjectName)?.GetComponent<TimeScript>() is { } clock)
            {
                clock.isStop = true;
            }
            PlayerCoins = SaturatingCount.Add(PlayerCoins, CoinOnMissionComplete);
            ShowCoins();
            World.Preferences.SetInt(PrefKeys.PlayerCoins, PlayerCoins);
        }
        Write(EarnedCoinsText, NumberStrings.Of(EarnedCoinsOfMission));
    }

    /// <summary>A head shot, after its kill: the weapon's head-shot count shows, and the bonus is earned and paid.</summary>
    public void HeadShotFunc(int headshotcounter)
    {
        Write(HeadShotText, NumberStrings.Of(headshotcounter));
        EarnedCoinsFunc(CoinsOnHeadShot);
        PlayerCoins = SaturatingCount.Add(PlayerCoins, CoinsOnHeadShot);
        ShowCoins();
        World.Preferences.SetInt(PrefKeys.PlayerCoins, PlayerCoins);
    }

    /// <summary>Stars by the health left, from the health rounded for display: 80 % three, 60 % two, 30 % one. Stars are only ever shown.</summary>
    public void GiveStarOnToPlayerFunc()
    {
        float share = HealthPercent();
        int stars = share >= ThreeStars ? 3 : share >= TwoStars ? 2 : share >= OneStar ? 1 : 0;
        for (int i = 0; i < stars; i++)
        {
            Entry(PlayerStar, i)?.SetActive(true);
        }
    }

    /// <summary>Empties the briefing label and hides it.</summary>
    public void MakeEmptyMissionInfoTextFucn()
    {
        if (MissionInfoText is not null)
        {
            MissionInfoText.Value = "";
            MissionInfoText.VisibleCharacters = int.MaxValue;
            MissionInfoText.GameObject.SetActive(false);
        }
    }

    private void ShowCoins()
    {
        if (PlayerCoinsText is not null)
        {
            PlayerCoinsText.Value = NumberStrings.Of(PlayerCoins);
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
