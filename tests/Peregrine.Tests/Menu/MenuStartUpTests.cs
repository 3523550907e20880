/*
 * Checks what the menu shows right after start-up for various saved stores, then how the mission
 * map answers a first click. Most tests write keys through the fixture's callback, which runs
 * before the scene loads, and read the controller's widgets afterwards. The arrays are indexed in
 * two ways: LevelLocks counts from 0, so lock 0 is mission 1, while LevelsButton,
 * LevelsAnimationImg and ObjectiveTextArray use the mission number itself.
 */
using Peregrine.Menu;
using Peregrine.State;

namespace Peregrine.Tests.Menu;

[Collection(SessionCollection.Name)]
public class MenuStartUpTests
{
    [Fact]
    public void An_empty_store_shows_a_new_player_s_menu()
    {
        var game = new MenuFixture();
        var menu = game.Menu;

        Assert.False(menu.LevelLocks[0].ActiveSelf);
        Assert.All(menu.LevelLocks[1..], l => Assert.True(l.ActiveSelf));
        Assert.True(menu.LevelsButton[1].ActiveSelf);
        // Together with the line above, this shows that mission 1's button is the only one on.
        Assert.Equal(1, MenuFixture.CountActive(menu.LevelsButton));
        Assert.True(menu.LevelsAnimationImg[1].ActiveSelf);
        Assert.Equal(menu.ObjectiveTextArray[1], menu.ObjectiveText.Value);
        Assert.All(menu.CurrentMissionText, t => Assert.Equal("1", t.Value));
        Assert.All(menu.CoinsText, t => Assert.Equal("0", t.Value));
        Assert.All(menu.CashText, t => Assert.Equal("0", t.Value));
        Assert.Equal(1f, menu.SoundMusicAudioSource[0].Volume);
        Assert.Equal(1f, menu.SoundMusicAudioSource[1].Volume);
        Assert.Equal(4f, menu.SensitivitySlider.Value);
        Assert.True(menu.AutomaticFiringToggle.IsOn);
        // The free rifle is owned from the start; the two for sale stay locked.
        Assert.Equal([false, true, true], menu.WeaponsLocks.Select(l => l.ActiveSelf));
        // Start-up itself writes this key, since the store began empty.
        Assert.Equal(1, game.Prefs.GetInt(PrefKeys.Sniper1));
        Assert.Equal(1, MainMenue.LevelNo);
        // Start-up plays the click once, which is why other tests count from a baseline.
        Assert.Equal(1, game.Clicks);
    }

    [Fact]
    public void The_balances_and_settings_come_back_from_the_store()
    {
        var game = new MenuFixture(p =>
        {
            p.SetInt(PrefKeys.PlayerCoins, 1234);
            p.SetInt(PrefKeys.PlayerCash, 17);
            p.SetFloat(PrefKeys.MusicValue, 0.25f);
            p.SetFloat(PrefKeys.SoundValue, 0.5f);
            p.SetFloat(PrefKeys.GameSensitivityFinal, 7f);
            p.SetInt(PrefKeys.AutomaticFiringbool, 0);
            p.SetInt(PrefKeys.Sniper3, 1);
        });
        var menu = game.Menu;

        Assert.All(menu.CoinsText, t => Assert.Equal("1234", t.Value));
        Assert.All(menu.CashText, t => Assert.Equal("17", t.Value));
        // No diamond balance is saved here, so the labels are compared with the controller's own
        // figure.
        Assert.All(menu.DiamondText, t => Assert.Equal(menu.Diamonds.ToString(), t.Value));
        Assert.Equal(0.25f, menu.MusicSlider.Value);
        Assert.Equal(0.5f, menu.SoundSlider.Value);
        Assert.Equal(7f, menu.SensitivitySlider.Value);
        Assert.False(menu.AutomaticFiringToggle.IsOn);
        // In order: the free rifle is owned, Sniper2 is still for sale, and Sniper3 was saved as
        // owned.
        Assert.Equal([false, true, false], menu.WeaponsLocks.Select(l => l.ActiveSelf));
    }

    [Fact]
    public void A_return_to_the_store_opens_the_store_once()
    {
        var game = new MenuFixture(p => p.SetInt(PrefKeys.PlaymodeStore, 1));

        Assert.True(game.Menu.StorePanel.ActiveSelf);
        // The request is cleared once it is served, which keeps the store shut on the next visit.
        // The fallback of -1 shows that a 0 was really written.
        Assert.Equal(0, game.Prefs.GetInt(PrefKeys.PlaymodeStore, -1));
        game.Revisit();
        Assert.False(game.Menu.StorePanel.ActiveSelf);
    }

    /// <summary>
    /// Values below 1 count as 1 and values above 20 show mission 20. Only 21, one past the last
    /// mission, brings out the campaign badge.
    /// </summary>
    [Theory]
    [InlineData(0, 1, false)]
    [InlineData(-3, 1, false)]
    [InlineData(5, 5, false)]
    [InlineData(20, 20, false)]
    [InlineData(21, 20, true)]
    public void The_map_opens_up_to_the_highest_unlocked_mission(int levelCompletes, int shownMission, bool isFinished)
    {
        var game = new MenuFixture(p => p.SetInt(PrefKeys.LevelCompletes, levelCompletes));
        var menu = game.Menu;

        // With 5 saved, locks 0 to 4 are off and lock 5, for mission 6, is on. With 21 no lock is
        // left on.
        for (int k = 0; k < menu.LevelLocks.Length; k++)
        {
            // The first mission is open whatever the key says.
            Assert.Equal(k >= Math.Max(levelCompletes, 1), menu.LevelLocks[k].ActiveSelf);
        }
        // Starts at 1 because slot 0 belongs to no mission.
        for (int k = 1; k < menu.LevelsButton.Length; k++)
        {
            Assert.Equal(k <= shownMission, menu.LevelsButton[k].ActiveSelf);
        }
        Assert.Equal(1, MenuFixture.CountActive(menu.LevelsAnimationImg));
        Assert.True(menu.LevelsAnimationImg[shownMission].ActiveSelf);
        Assert.Equal(shownMission, MainMenue.LevelNo);
        Assert.Equal(menu.ObjectiveTextArray[shownMission], menu.ObjectiveText.Value);
        Assert.All(menu.CurrentMissionText, t => Assert.Equal(shownMission.ToString(), t.Value));
        Assert.Equal(isFinished, menu.CampaignCompleteBadge.ActiveSelf);
    }

    [Fact]
    public void The_banner_is_asked_for_five_seconds_after_the_menu_starts()
    {
        var game = new MenuFixture();

        Assert.True(game.Menu.IsInvoking(nameof(MainMenue.showBannerAd)));
        // The fixture has already run one frame, so this reaches about 4.92 seconds, just short of
        // the call; the 0.2 below passes five.
        game.World.RunFor(4.9f);
        Assert.True(game.Menu.IsInvoking(nameof(MainMenue.showBannerAd)));
        game.World.RunFor(0.2f);
        Assert.False(game.Menu.IsInvoking(nameof(MainMenue.showBannerAd)));
    }

    [Fact]
    public void Choosing_a_mission_marker_selects_it_and_shows_its_objective()
    {
        var game = new MenuFixture(p => p.SetInt(PrefKeys.LevelCompletes, 4));
        game.Click("Play");

        // The saved 4 had selected mission 4, so this click is a real change of selection.
        game.Click("Mission 2/Button");

        Assert.Equal(2, MainMenue.LevelNo);
        Assert.Equal(game.Menu.ObjectiveTextArray[2], game.Menu.ObjectiveText.Value);
        Assert.Equal(1, MenuFixture.CountActive(game.Menu.LevelsAnimationImg));
        Assert.True(game.Menu.LevelsAnimationImg[2].ActiveSelf);
    }

    [Fact]
    public void A_locked_pin_says_for_a_moment_which_win_opens_it()
    {
        var game = new MenuFixture(p => p.SetInt(PrefKeys.LevelCompletes, 4));
        game.Click("Play");
        int clicks = game.Clicks;

        // Clicks the pin itself, not the Button child used for an open mission.
        game.Click("Mission 7");

        var menu = game.Menu;
        Assert.True(menu.LockedMissionNotice.ActiveInHierarchy);
        Assert.Equal("Mission 7 is locked: win mission 6 to open it.", menu.LockedMissionText.Value);
        Assert.Equal(clicks + 1, game.Clicks);
        // A locked pin leaves the selection where it was.
        Assert.Equal(4, MainMenue.LevelNo);
        // The length is read from the controller, so the test follows if the notice time changes.
        game.World.RunFor(menu.LockedMissionNoticeSeconds);
        Assert.False(menu.LockedMissionNotice.ActiveSelf);
    }
}
