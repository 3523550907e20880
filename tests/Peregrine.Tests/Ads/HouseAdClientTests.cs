/*
 * Runs AdsManager against the house ad client, from loading through display to clicks.
 * HouseAdsFixture supplies the world, settings, manager, screen state, overlay and a game button
 * underneath. Tests usually wait for the loads to finish, ask the manager for an ad, and step a
 * frame before looking at what is drawn or clicking it. They check both the screen's state and its
 * effects on the game, such as blocked input. Settings are changed on the running fixture, ahead
 * of the step that depends on them.
 */
using Peregrine.Ads;
using Peregrine.Engine.Core;
using Peregrine.Engine.UI;
using Peregrine.Platform.Ads;

namespace Peregrine.Tests.Ads;

public class HouseAdClientTests
{
    [Fact]
    public void Loads_take_their_configured_real_time_even_while_the_game_is_paused()
    {
        var ads = new HouseAdsFixture(loadSeconds: 1f);
        // Stops game time, so the loads can finish just by real time.
        ads.World.Time.TimeScale = 0f;

        // The waits add up to 0.9 and then 1.1 seconds, on either side of the one-second load.
        ads.Wait(0.9f);
        Assert.False(ads.Client.AdMob.IsInterstitialReady());

        ads.Wait(0.2f);
        Assert.True(ads.Client.AdMob.IsInterstitialReady());
        Assert.True(ads.Client.AdMob.IsRewardedVideoReady());
        Assert.True(ads.Client.Nimbus.IsInterstitialReady());
        Assert.True(ads.Client.Nimbus.IsRewardedVideoReady());
    }

    /// <summary>
    /// The last column is the network whose ad ends up on screen. In the first row AdMob is asked
    /// first but its load failed, so Nimbus shows; when both fail it is null and nothing appears.
    /// </summary>
    public static TheoryData<bool, bool, string, AdNetwork?> FailingLoads => new()
    {
        { true, false, nameof(AdsManager.ShowAdmobInterstitialORNimbusInterstitial), AdNetwork.Nimbus },
        { false, true, nameof(AdsManager.ShowNimbusInterstitialORAdmobInterstitial), AdNetwork.AdMob },
        { false, false, nameof(AdsManager.ShowNimbusInterstitialORAdmobInterstitial), AdNetwork.Nimbus },
        { true, true, nameof(AdsManager.ShowAdmobInterstitialORNimbusInterstitial), null },
    };

    [Theory]
    [MemberData(nameof(FailingLoads))]
    public void A_network_whose_loads_fail_is_passed_over(bool adMobFails, bool nimbusFails, string operation, AdNetwork? shown)
    {
        var ads = new HouseAdsFixture();
        // Set before the wait, during which the loads come to their result.
        ads.Settings.AdMob.FailsToLoad = adMobFails;
        ads.Settings.Nimbus.FailsToLoad = nimbusFails;
        ads.Wait(1f);

        typeof(AdsManager).GetMethod(operation)!.Invoke(ads.Manager, null);
        ads.Step();

        // FullScreenNetwork is consulted just while an ad is up; otherwise null stands for no ad.
        Assert.Equal(shown, ads.Screen.IsFullScreenAdShown ? ads.Screen.FullScreenNetwork : null);
        // Input must be blocked exactly when an ad is showing. Blocking it with no ad up would
        // leave the player stuck.
        Assert.Equal(shown is not null, ads.World.Ui.IsInputBlocked);
    }

    [Fact]
    public void The_next_ad_is_loaded_right_after_a_show_and_ready_while_the_first_is_still_up()
    {
        var ads = new HouseAdsFixture(loadSeconds: 0.5f);
        ads.Wait(1f);

        ads.Manager.ShowAdmobInterstitial();
        // The show used up the loaded ad, and its replacement needs another half second.
        Assert.False(ads.Client.AdMob.IsInterstitialReady());
        ads.Wait(0.6f);

        // Nobody has closed the first ad, so showing and loading overlap here.
        Assert.True(ads.Screen.IsFullScreenAdShown);
        Assert.True(ads.Client.AdMob.IsInterstitialReady());
    }

    /// <summary>
    /// Interstitials hold the screen for 5 seconds and rewarded videos for 15.
    /// </summary>
    public static TheoryData<string, float> Countdowns => new()
    {
        { nameof(AdsManager.ShowAdmobInterstitial), 5f },
        { nameof(AdsManager.ShowNimbusRewarded), 15f },
    };

    [Theory]
    [MemberData(nameof(Countdowns))]
    public void A_full_screen_ad_takes_the_game_s_input_until_closed_after_its_countdown_also_at_time_scale_zero(string operation, float countdown)
    {
        var ads = new HouseAdsFixture();
        ads.Wait(1f);
        ads.World.Time.TimeScale = 0f;
        typeof(AdsManager).GetMethod(operation)!.Invoke(ads.Manager, null);
        ads.Step();
        // Read after the step, once the overlay has been laid out for this ad.
        var close = ads.Overlay.CloseButtonRect.Center;

        ads.Click(HouseAdsFixture.GameButtonCentre);
        // Half a second short of the countdown, so the click on the close button that follows must
        // do nothing.
        ads.Wait(countdown - 0.5f);
        ads.Click(close);
        Assert.True(ads.Screen.IsFullScreenAdShown);
        // Covers the click made straight at the game button as well as the early one on the close
        // button: neither may reach the game.
        Assert.Equal(0, ads.GameClicks);

        // Together with the earlier wait this completes the countdown.
        ads.Wait(0.5f);
        ads.Click(close);
        Assert.False(ads.Screen.IsFullScreenAdShown);
        Assert.False(ads.World.Ui.IsInputBlocked);

        ads.Click(HouseAdsFixture.GameButtonCentre);
        // Exactly one: the game gets its input back, and the clicks made during the ad are not
        // delivered late.
        Assert.Equal(1, ads.GameClicks);
    }

    [Theory]
    [InlineData(nameof(AdsManager.ShowAdmobInterstitial), AdFormat.Interstitial)]
    [InlineData(nameof(AdsManager.ShowNimbusInterstitial), AdFormat.Interstitial)]
    [InlineData(nameof(AdsManager.ShowAdmobRewarded), AdFormat.RewardedVideo)]
    [InlineData(nameof(AdsManager.ShowNimbusRewarded), AdFormat.RewardedVideo)]
    public void The_house_s_own_ads_are_marked_as_ads_and_name_no_network(string operation, AdFormat format)
    {
        var ads = new HouseAdsFixture();
        ads.Wait(1f);

        typeof(AdsManager).GetMethod(operation)!.Invoke(ads.Manager, null);
        ads.Step();

        Assert.Equal(format, ads.Screen.FullScreenFormat);
        // The label is the plain word "Ad" whichever network was asked, so a network's name in it
        // would fail.
        Assert.Equal("Ad", ads.Overlay.SponsorLabel.Value);
    }

    [Fact]
    public void The_close_button_needs_its_press_and_release_on_it()
    {
        var ads = new HouseAdsFixture();
        // With no countdown the close button works at once, so a refusal below can come just from
        // where the press began.
        ads.Settings.InterstitialCountdownSeconds = 0f;
        ads.Wait(1f);
        ads.Manager.ShowAdmobInterstitial();
        ads.Step();
        var close = ads.Overlay.CloseButtonRect.Center;

        // Presses on the game button and releases over the close button. If the release alone
        // counted, dragging onto the button would close the ad.
        ads.World.Input.SetPointer(HouseAdsFixture.GameButtonCentre, true);
        ads.Step();
        ads.World.Input.SetPointer(close, false);
        ads.Step();
        Assert.True(ads.Screen.IsFullScreenAdShown);

        ads.Click(close);
        Assert.False(ads.Screen.IsFullScreenAdShown);
    }

    [Fact]
    public void A_show_while_a_full_screen_ad_is_up_changes_nothing_and_keeps_its_ad()
    {
        var ads = new HouseAdsFixture();
        ads.Wait(1f);
        ads.Manager.ShowAdmobInterstitial();

        // Goes to the client directly, so the manager's load after a show does not run and cannot
        // hide a used-up ad.
        ads.Client.Nimbus.ShowInterstitial();

        Assert.Equal(AdNetwork.AdMob, ads.Screen.FullScreenNetwork);
        // Still ready: a refused show must not consume the loaded ad.
        Assert.True(ads.Client.Nimbus.IsInterstitialReady());
    }

    /// <summary>
    /// In a 1280 by 720 window the 480 by 64 banner is centred at x = (1280 - 480) / 2 = 400, sits
    /// at the right at 1280 - 480 = 800 and at the bottom at 720 - 64 = 656. The first position
    /// differs from the second in each row, so a banner that stayed put would fail.
    /// </summary>
    public static TheoryData<string, string, float, float> BannerMoves => new()
    {
        // Second position, then where the 480 × 75 strip sits in a 1280 × 720 window.
        { nameof(AdsManager.ShowAdmobBannerBottomRight), nameof(AdsManager.ShowAdmobBannerTop), 400f, 0f },
        { nameof(AdsManager.ShowAdmobBannerTop), nameof(AdsManager.ShowAdmobBannerBottom), 400f, 656f },
        { nameof(AdsManager.ShowAdmobBannerTop), nameof(AdsManager.ShowAdmobBannerTopLeft), 0f, 0f },
        { nameof(AdsManager.ShowAdmobBannerTop), nameof(AdsManager.ShowAdmobBannerTopRight), 800f, 0f },
        { nameof(AdsManager.ShowAdmobBannerTop), nameof(AdsManager.ShowAdmobBannerBottomLeft), 0f, 656f },
        { nameof(AdsManager.ShowAdmobBannerTopLeft), nameof(AdsManager.ShowAdmobBannerBottomRight), 800f, 656f },
    };

    [Theory]
    [MemberData(nameof(BannerMoves))]
    public void A_second_banner_call_moves_the_one_banner(string first, string second, float x, float y)
    {
        var ads = new HouseAdsFixture();
        typeof(AdsManager).GetMethod(first)!.Invoke(ads.Manager, null);
        ads.Step();
        typeof(AdsManager).GetMethod(second)!.Invoke(ads.Manager, null);
        ads.Step();

        Assert.Equal(new UiRect(x, y, 480f, 64f), ads.DrawnBanner());
        // Moving must reuse the existing object; a second one named "Banner" would make Single
        // fail.
        Assert.Single(ads.World.FindAllWithTag(SceneObject.Untagged), o => o.Name == "Banner");
    }

    [Fact]
    public void A_full_screen_ad_is_drawn_over_the_banner_and_the_game_s_canvases()
    {
        var ads = new HouseAdsFixture();
        ads.Wait(1f);
        ads.Manager.ShowAdmobBannerTop();
        ads.Manager.ShowAdmobInterstitial();
        ads.Step();

        // Collects the graphics in drawing order, where a later one is painted over an earlier
        // one.
        var drawn = new List<Graphic>();
        foreach (var item in ads.World.Ui.BuildDrawList())
        {
            drawn.Add(item.Graphic);
        }
        // IndexOf gives -1 for a graphic that is not drawn, so a missing backdrop fails the checks
        // below.
        int backdrop = drawn.IndexOf(ads.Overlay.FullScreen.GetComponent<Image>()!);
        Assert.True(backdrop > drawn.IndexOf(ads.Overlay.Banner.GetComponent<Image>()!));
        Assert.True(backdrop > drawn.IndexOf(ads.GameButton.GetComponent<Image>()!));
    }

    [Fact]
    public void Hiding_removes_the_banner_and_the_next_show_brings_it_back()
    {
        var ads = new HouseAdsFixture();
        ads.Manager.ShowAdmobBannerTop();
        ads.Step();

        ads.Manager.HideAdmobBanner();
        ads.Step();
        Assert.Null(ads.DrawnBanner());

        ads.Manager.ShowAdmobBannerBottom();
        ads.Step();
        // The banner returns at the newly requested bottom position, not at the old top one. If
        // none is drawn the value is null and the check fails too.
        Assert.Equal(656f, ads.DrawnBanner()?.Y);
    }

    [Fact]
    public void Clicking_the_banner_opens_its_game_s_store_page()
    {
        var ads = new HouseAdsFixture();
        ads.Manager.ShowAdmobBannerTop();
        ads.Step();

        ads.Click(ads.DrawnBanner()!.Value.Center);

        // The expected address comes from the creative on screen, so the test does not depend on
        // which game has its turn.
        Assert.Equal([ads.Screen.BannerCreative!.Address], ads.Launcher.Opened);
    }

    /// <summary>
    /// Two creatives is the tight case, leaving a single game for the full-screen ad; four leaves
    /// three to rotate through.
    /// </summary>
    [Theory]
    [InlineData(2)]
    [InlineData(4)]
    public void A_full_screen_ad_over_the_banner_never_shows_the_banner_s_game(int creatives)
    {
        var ads = new HouseAdsFixture();
        ads.Settings.Creatives = PromotedGames.Creatives.Take(creatives).ToList();
        ads.Settings.InterstitialCountdownSeconds = 0f;
        ads.Manager.ShowAdmobBannerTop();
        var banner = ads.Screen.BannerCreative;
        var shown = new HashSet<HouseCreative>();

        // Enough turns for the client's round to come back to the banner's game more than once.
        for (int i = 0; i < 2 * creatives; i++)
        {
            // Gives the load started by the previous show time to finish before the next request.
            ads.Wait(1f);
            ads.Manager.ShowAdmobInterstitial();
            Assert.True(ads.Screen.IsFullScreenAdShown);
            Assert.NotSame(banner, ads.Screen.FullScreenCreative);
            shown.Add(ads.Screen.FullScreenCreative!);
            ads.Step();
            ads.Click(ads.Overlay.CloseButtonRect.Center);
            Assert.False(ads.Screen.IsFullScreenAdShown);
        }

        Assert.Same(banner, ads.Screen.BannerCreative);
        // The banner's game is skipped and the rest all get a turn: with 4 creatives, 8 shows
        // produce 3 different games. A client that avoided the clash by repeating one game would
        // fail.
        Assert.Equal(creatives - 1, shown.Count);
    }

    // The banner takes the creatives in turn: over four showings one lands on the pause row's game.
    [Theory]
    [InlineData(0f)]
    [InlineData(20f)]
    public void The_banner_never_shows_the_game_of_the_pause_panel_s_button_in_view(float seconds)
    {
        var ads = new HouseAdsFixture();
        var canvas = ads.World.CreateObject("Panels").AddComponent<Canvas>().GameObject;
        var panels = new[] { "Pause", "Complete", "Failed" }.Select(name =>
        {
            var panel = canvas.CreateChild(name);
            panel.AddComponent<RectLayout>().Stretch();
            panel.SetActive(false);
            return panel;
        }).ToArray();
        var parts = AdsSceneParts.AddToMission(ads.World.ActiveScene, panels[0], panels[1], panels[2]);
        // Just the pause panel is opened, so its row is the one whose button in view matters.
        panels[0].SetActive(true);
        // The extra second lets the panel start even in the 0 case; 20 seconds later the row has
        // turned to another game.
        ads.World.RunFor(seconds + 1f);

        for (int showing = 0; showing < PromotedGames.Creatives.Count; showing++)
        {
            // Hiding first makes the next call a new showing, which takes the next creative.
            ads.Manager.HideAdmobBanner();
            ads.Manager.ShowAdmobBannerTop();
            ads.Step();
            // The buttons are named after their games, so this name can be compared with the
            // banner creative's title.
            string inView = parts.Promotion.PauseAdsButtons.Single(button => button.ActiveSelf).Name;
            Assert.NotEqual(inView, ads.Screen.BannerCreative!.Title);
        }
    }

    [Fact]
    public void Banner_and_full_screen_ad_stay_up_across_a_scene_load()
    {
        var ads = new HouseAdsFixture();
        ads.World.Scenes.Register(1, new EmptyScene());
        ads.Wait(1f);
        ads.Manager.ShowAdmobBannerTopLeft();
        // Both ads are up before the load, and no frame runs between the request and the scene
        // change.
        ads.Manager.ShowAdmobInterstitialORNimbusInterstitial();

        ads.World.Scenes.LoadNow(1);
        ads.Step();

        Assert.Equal(new UiRect(0f, 0f, 480f, 64f), ads.DrawnBanner());
        Assert.True(ads.Overlay.FullScreen.ActiveInHierarchy);
        // The block on input must survive together with the ad, or the new scene would take clicks
        // meant for it.
        Assert.True(ads.World.Ui.IsInputBlocked);
    }

    [Fact]
    public void With_ads_switched_off_every_show_is_a_silent_no_op_and_a_shown_banner_goes()
    {
        var ads = new HouseAdsFixture();
        ads.Wait(1f);
        ads.Manager.ShowAdmobBannerTop();
        ads.Step();

        // Switched off while a banner is up, so the test covers its removal as well as the refused
        // shows.
        ads.Settings.AreAdsEnabled = false;
        // Finds the Show methods by reflection, so a new one is covered without editing the test.
        // It must take no parameters, because Invoke passes none.
        foreach (var show in typeof(AdsManager).GetMethods())
        {
            if (show.Name.StartsWith("Show", StringComparison.Ordinal) && show.DeclaringType == typeof(AdsManager))
            {
                show.Invoke(ads.Manager, null);
            }
        }
        ads.Step();

        Assert.False(ads.Screen.IsFullScreenAdShown);
        Assert.False(ads.World.Ui.IsInputBlocked);
        Assert.Null(ads.DrawnBanner());
        // Silent means no log entries either, and anything logged earlier in the test would count
        // as well.
        Assert.Empty(ads.World.Log.Recent);
    }

    private sealed class EmptyScene : ISceneBuilder
    {
        public string Name => "Empty";

        /// <summary>
        /// Creates no objects, so whatever is on screen after the load was carried over from before
        /// it.
        /// </summary>
        public IEnumerable<float> Build(Scene scene)
        {
            yield return 1f;
        }
    }
}
