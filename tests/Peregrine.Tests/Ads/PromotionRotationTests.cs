/*
 * Checks how the rows of three promotion buttons take turns, ten seconds each, on a thirty-second
 * timer. The menu script turns one row; the mission script turns three rows from a shared timer,
 * each only while its own panel is open. The helpers build a script with its panels and rows in
 * place, the world is run for a set time, and Visible is compared with Only for the button
 * expected.
 */
using Peregrine.Ads;
using Peregrine.Engine.Core;

namespace Peregrine.Tests.Ads;

public class PromotionRotationTests
{
    private const float Frame = 1f / 60f;

    private readonly World world = new();

    /// <summary>
    /// The times sit a tenth of a second either side of each change, so frame rounding cannot
    /// decide a case. After 30 s the row wraps: 30.1 gives button 0 again.
    /// </summary>
    public static TheoryData<float, int> Turns => new()
    {
        // Seconds after the first frame, then the one button shown.
        { 0f, 0 },
        { 9.9f, 0 },
        { 10.1f, 1 },
        { 19.9f, 1 },
        { 20.1f, 2 },
        { 29.9f, 2 },
        { 30.1f, 0 },
        { 40.1f, 1 },
    };

    [Theory]
    [MemberData(nameof(Turns))]
    public void The_menu_row_shows_each_button_for_ten_seconds_in_turn(float seconds, int shown)
    {
        var ads = AddMenuAds();
        // This frame starts the timer, so the seconds of the case count from it.
        world.Step(Frame);

        world.RunFor(seconds, Frame);

        Assert.Equal(Only(shown), Visible(ads.gameAdsButtons));
    }

    [Fact]
    public void At_time_scale_zero_the_rotation_stands_still()
    {
        var ads = AddMenuAds();
        // Twelve seconds is inside the second turn, so the state that must hold is button 1 rather
        // than the starting one.
        world.RunFor(12f, Frame);
        float timer = ads.AdsTimer;

        world.Time.TimeScale = 0f;
        world.RunFor(30f, Frame);

        Assert.Equal(timer, ads.AdsTimer);
        Assert.Equal(Only(1), Visible(ads.gameAdsButtons));
    }

    [Fact]
    public void The_first_frame_starts_the_timer_at_the_top_and_shows_button_0_even_when_paused()
    {
        var ads = AddMenuAds();
        world.Time.TimeScale = 0f;

        world.Step(Frame);

        // Exact equality works because a frame at time scale zero takes nothing off the timer.
        Assert.Equal(30f, ads.AdsTimer);
        Assert.Equal(Only(0), Visible(ads.gameAdsButtons));
    }

    [Fact]
    public void Menu_start_up_opens_the_promotion_panel()
    {
        var ads = AddMenuAds();
        // Closed before the first frame, so an open panel afterwards must be the script's own
        // doing.
        ads.AdsPanel.SetActive(false);

        world.Step(Frame);

        Assert.True(ads.AdsPanel.ActiveSelf);
    }

    /// <summary>
    /// Paused, complete, failed: each panel alone, none, and all three together.
    /// </summary>
    public static TheoryData<bool, bool, bool> PanelStates => new()
    {
        { true, false, false },
        { false, true, false },
        { false, false, true },
        { false, false, false },
        { true, true, true },
    };

    [Theory]
    [MemberData(nameof(PanelStates))]
    public void Each_mission_row_turns_only_while_its_panel_is_up(bool paused, bool complete, bool failed)
    {
        var ads = AddMissionAds();
        ads.pausePanel.SetActive(paused);
        ads.completePanel.SetActive(complete);
        ads.failedPanel.SetActive(failed);

        world.RunFor(12f, Frame);

        // Rows under a closed panel keep what they had: all three buttons on.
        bool[] all = [true, true, true];
        Assert.Equal(paused ? Only(1) : all, Visible(ads.PauseAdsButtons));
        Assert.Equal(complete ? Only(1) : all, Visible(ads.completeAdsButtons));
        Assert.Equal(failed ? Only(1) : all, Visible(ads.FailedAdsButtons));
    }

    [Fact]
    public void A_row_picks_up_the_shared_timer_when_its_panel_opens()
    {
        var ads = AddMissionAds();
        ads.pausePanel.SetActive(false);
        ads.completePanel.SetActive(false);
        ads.failedPanel.SetActive(false);
        // With all panels closed the timer still runs, and 21 s falls in the third turn. A timer
        // that began when the panel opened would show button 0 instead of 2.
        world.RunFor(21f, Frame);

        ads.completePanel.SetActive(true);
        // The row changes only when the script gets a frame after the panel opens.
        world.Step(Frame);

        Assert.Equal(Only(2), Visible(ads.completeAdsButtons));
    }

    /// <summary>
    /// The fields are filled before any step, so the script finds them on its first frame.
    /// </summary>
    private MainMenuAds AddMenuAds()
    {
        var ads = world.CreateObject("Main Menu Ads").AddComponent<MainMenuAds>();
        ads.AdsPanel = world.CreateObject("Ads Panel");
        ads.gameAdsButtons = Row("Game Ad");
        return ads;
    }

    private AdsScript AddMissionAds()
    {
        var ads = world.CreateObject("Ads Script").AddComponent<AdsScript>();
        ads.pausePanel = world.CreateObject("Pause Panel");
        ads.completePanel = world.CreateObject("Complete Panel");
        ads.failedPanel = world.CreateObject("Failed Panel");
        ads.AdsPanel = world.CreateObject("Ads Panel");
        ads.PauseAdsButtons = Row("Pause Ad");
        ads.completeAdsButtons = Row("Complete Ad");
        ads.FailedAdsButtons = Row("Failed Ad");
        return ads;
    }

    /// <summary>
    /// New objects are active, so a row reads as all on until a script picks a button.
    /// </summary>
    private List<SceneObject> Row(string name) =>
        [world.CreateObject(name + " 0"), world.CreateObject(name + " 1"), world.CreateObject(name + " 2")];

    private static bool[] Only(int shown) => [shown == 0, shown == 1, shown == 2];

    private static bool[] Visible(List<SceneObject> row) => [row[0].ActiveSelf, row[1].ActiveSelf, row[2].ActiveSelf];
}
