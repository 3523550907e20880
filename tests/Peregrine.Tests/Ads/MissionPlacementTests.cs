/*
 * Repeats the calls that the mission's scripts make on the ad manager and checks what the house
 * client then shows. The constructor installs the client, builds three closed panels, adds the
 * manager and the mission's ad parts, and lets the world run. Each test then opens a panel, sets
 * the time scale as the game would, makes the requests and steps a frame before reading the
 * client's screen.
 */
using System.Numerics;
using Peregrine.Ads;
using Peregrine.Engine.Core;
using Peregrine.Engine.UI;
using Peregrine.Platform.Ads;

namespace Peregrine.Tests.Ads;

/// <summary>The mission's ad requests as its scripts make them, against the house client and the mission's ad parts.</summary>
public class MissionPlacementTests
{
    private const float Frame = 1f / 60f;

    private readonly World world = new();
    private readonly AdSettings settings = new();
    private readonly HouseAdClient client;
    private readonly RecordingLauncher launcher = new();
    private readonly SceneObject pausePanel;
    private readonly SceneObject completePanel;
    private readonly SceneObject failedPanel;
    private readonly AdsManager manager;
    private readonly AdsScript promotion;

    public MissionPlacementTests()
    {
        client = new HouseAdClient(world, settings);
        AdClients.Install(world, client);
        world.Platform.Urls.Launcher = launcher;
        var canvas = world.CreateObject("Mission Canvas");
        canvas.AddComponent<Canvas>();
        pausePanel = Panel(canvas, "Pause Panel");
        completePanel = Panel(canvas, "Mission Complete Panel");
        failedPanel = Panel(canvas, "Game Over Panel");
        manager = world.CreateObject("Ads Manager").AddComponent<AdsManager>();
        promotion = AdsSceneParts.AddToMission(world.ActiveScene, pausePanel, completePanel, failedPanel).Promotion;
        // The tests expect an interstitial as soon as they ask, so start-up and loading get three
        // seconds to finish first.
        world.RunFor(3f, Frame);
    }

    [Fact]
    public void Pausing_shows_an_interstitial_over_the_frozen_pause_panel_and_the_top_banner_and_resuming_hides_the_banner()
    {
        // What the pause button does: freeze, open the panel, ask for the ads.
        world.Time.TimeScale = 0f;
        pausePanel.SetActive(true);
        manager.ShowAdmobInterstitialORNimbusInterstitial();
        manager.ShowAdmobBannerTop();
        world.Step(Frame);
        // About three seconds in, the row is still in its first ten-second turn, so button 0 is
        // the visible one.
        var button = promotion.PauseAdsButtons[0];

        // The interstitial lies over the button, so this click must not reach it: no link may
        // open.
        Click(button);
        Assert.Empty(launcher.Opened);
        Assert.Equal(AdNetwork.AdMob, client.Screen.FullScreenNetwork);

        // The time scale is still zero here, so the close button works afterwards only if the
        // countdown ignores it.
        world.RunFor(settings.InterstitialCountdownSeconds, Frame);
        Click(world.FindObjectOfType<AdOverlay>()!.CloseButtonRect.Center);
        // The same click as before now gets through, which shows that closing the interstitial
        // uncovered the panel. Button 0 opens link 1, as links are numbered from one.
        Click(button);
        Assert.Equal([PromotionLinks.Default[1]], launcher.Opened);
        Assert.True(client.Screen.IsBannerShown);
        Assert.Equal(BannerPosition.Top, client.Screen.BannerPosition);

        // Resume: unfreeze, close the panel, hide the banner.
        world.Time.TimeScale = 1f;
        pausePanel.SetActive(false);
        manager.HideAdmobBanner();
        world.Step(Frame);
        Assert.False(client.Screen.IsBannerShown);
    }

    [Fact]
    public void The_pause_panel_s_picture_shows_another_game_than_its_live_promotion_button_and_the_banner()
    {
        // A set of triples, so its count is the number of different arrangements met, not the
        // number of rounds.
        var seen = new HashSet<(Engine.Rendering.Texture?, Engine.Rendering.Texture?, Engine.Rendering.Texture?)>();

        // Paused at different turns of the row and of the client's creatives.
        for (int round = 0; round < 8; round++)
        {
            world.Time.TimeScale = 0f;
            pausePanel.SetActive(true);
            manager.ShowAdmobBannerTop();
            world.RunFor(0.5f, Frame);

            var picture = world.FindObjectOfType<CompanyAds>()!.GetComponent<Image>()!;
            // Single also fails the test unless exactly one button of the row is on.
            var live = promotion.PauseAdsButtons.Single(b => b.ActiveSelf).GetComponent<Image>()!.Texture;
            var banner = client.Screen.BannerCreative!.Picture;
            Assert.True(picture.Texture != live && picture.Texture != banner, $"round {round}: picture {picture.Texture}, button {live}, banner {banner}");
            seen.Add((picture.Texture, live, banner));

            world.Time.TimeScale = 1f;
            pausePanel.SetActive(false);
            manager.HideAdmobBanner();
            // Seven seconds does not divide the row's ten-second turns evenly, so the pauses fall
            // at different points: about 3 s shows button 0, 17 s button 1 and 24 s button 2.
            world.RunFor(7f, Frame);
        }
        Assert.True(seen.Count > 3, "the rounds met too few arrangements to mean much");
    }

    /// <summary>
    /// Both networks have had time to load, so the one that fills the screen is the one that was
    /// asked first.
    /// </summary>
    [Theory]
    [InlineData(false, AdNetwork.Nimbus)]
    [InlineData(true, AdNetwork.AdMob)]
    public void A_failed_mission_asks_the_video_network_first_and_a_completed_one_AdMob(bool won, AdNetwork shown)
    {
        (won ? completePanel : failedPanel).SetActive(true);
        if (won)
        {
            manager.ShowAdmobInterstitialORNimbusInterstitial();
        }
        else
        {
            world.Time.TimeScale = 0f;
            manager.ShowNimbusInterstitialORAdmobInterstitial();
        }
        manager.ShowAdmobBannerTop();
        world.Step(Frame);

        Assert.Equal(shown, client.Screen.FullScreenNetwork);
        Assert.Equal(BannerPosition.Top, client.Screen.BannerPosition);
    }

    /// <summary>
    /// Panels start closed, so a test opens one with SetActive(true) just as the game does.
    /// </summary>
    private static SceneObject Panel(SceneObject canvas, string name)
    {
        var panel = canvas.CreateChild(name);
        panel.AddComponent<RectLayout>().Stretch();
        panel.AddComponent<Image>();
        panel.SetActive(false);
        return panel;
    }

    private void Click(SceneObject target)
    {
        // The returned list is not used; the build comes first so that a panel opened since the
        // last frame is laid out before the button's centre is read.
        world.Ui.BuildDrawList();
        Click(target.GetComponent<RectLayout>()!.ScreenRect.Center);
    }

    private void Click(Vector2 at)
    {
        // Press and release each get their own frame, so a click moves the world on by two frames.
        world.Input.SetPointer(at, true);
        world.Step(Frame);
        world.Input.SetPointer(at, false);
        world.Step(Frame);
    }
}
