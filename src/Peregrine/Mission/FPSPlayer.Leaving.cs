using Peregrine.Engine.Core;
using Peregrine.Engine.UI;
using Peregrine.Menu;
using Peregrine.Platform.Kit.Overlays;
using Peregrine.State;

namespace Peregrine.Player;

/// <summary>
/// The ways out of a mission, each a scene load behind the loading panel with
/// <see cref="MainMenue.LevelNo"/> right: restart, the next mission, home, the route to the menu's
/// store; after the last mission, the campaign's end. Also the restart of the kit's pause menu.
/// </summary>
public sealed partial class FPSPlayer
{
    private const float RestartFadeSeconds = 2f;

    /// <summary>Shown while the next scene loads, with its bar and percentage.</summary>
    public SceneObject? LoadingPanel;
    public Slider? LoadingBar;
    public Text? LoadingText;

    /// <summary>Shown by the completion panel's next button once the last mission is won.</summary>
    public SceneObject? CampaignCompletePanel;

    /// <summary>Plays the same mission again.</summary>
    public void RestartFunc()
    {
        World.Time.TimeScale = 1f;
        Load(SceneNumbers.Mission);
        adsManager?.HideAdmobBanner();
    }

    /// <summary>The completion panel's restart: the completion moved <see cref="MainMenue.LevelNo"/> on, so it steps back first.</summary>
    public void RestartMissionCompleteFunc()
    {
        World.Time.TimeScale = 1f;
        MainMenue.LevelNo -= 1;
        Load(SceneNumbers.Mission);
        adsManager?.HideAdmobBanner();
    }

    /// <summary>
    /// The completion panel's next: the mission the completion moved on to. Past the last mission
    /// there is none to load, so the campaign's end shows and leads home.
    /// </summary>
    public void NextFunc()
    {
        World.Time.TimeScale = 1f;
        Click();
        if (MainMenue.LevelNo > AllLevels.Length)
        {
            CampaignCompletePanel?.SetActive(true);
            return;
        }
        Load(SceneNumbers.Mission);
        adsManager?.HideAdmobBanner();
    }

    public void HomeFunc()
    {
        World.Time.TimeScale = 1f;
        Click();
        Load(SceneNumbers.Menu);
    }

    /// <summary>The store offer's play button: the menu opens on its store.</summary>
    public void UnEquipedPanelVaultPanelPlayFunc()
    {
        Click();
        World.Time.TimeScale = 1f;
        UnEquipedPanel?.SetActive(false);
        World.Preferences.SetInt(PrefKeys.PlaymodeStore, 1);
        Load(SceneNumbers.Menu);
    }

    /// <summary>A close button: the click only.</summary>
    public void closeAd() => Click();

    /// <summary>
    /// The kit pause menu's restart: the view fades to black over 2 s while the player stands
    /// still and holds fire, then the mission starts again. The fade alone would leave the
    /// mission playing on behind a black screen.
    /// </summary>
    public void RestartMap()
    {
        World.Time.TimeScale = 1f;
        FadeLevel(LevelFade.Black, RestartFadeSeconds, fadeIn: false);
        if (Motor is { } motor)
        {
            motor.InputX = 0f;
            motor.InputY = 0f;
            motor.CancelSprint = true;
        }
        // Automatic firing stops too: a head shot's near standstill would hold the restart off for good.
        HoldFire();
        restarting = true;
        Invoke(nameof(RestartFunc), RestartFadeSeconds);
    }

    private void Load(int scene)
    {
        // One way out at a time: a second press while the first is under way changes nothing.
        if (World.Scenes.IsLoading || LoadingPanel is { ActiveSelf: true })
        {
            return;
        }
        LoadingPanel?.SetActive(true);
        StartCoroutine(LoadingProgress.Follow(World, scene, LoadingBar, LoadingText));
    }
}
