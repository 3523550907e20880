/*
 * Works the mission's panels through simulated key and pad presses, and reads the result from the
 * UI focus, the panels' active state and the time scale. The Tap overloads press a control for one
 * frame and then wait for focus to settle, so tests can chain them. Mouse clicks through the
 * fixture's pointer are used only to reach a panel, never to close one.
 */
using Peregrine.Engine.Input;
using Peregrine.Engine.UI;
using Peregrine.Platform.Ads;
using Peregrine.Settings.Pages;
using Peregrine.Tests.Ads;

namespace Peregrine.Tests.Mission;

/// <summary>The mission's panels worked from the keys and a pad, while play itself keeps the keys.</summary>
[Collection(SessionCollection.Name)]
public class MissionKeysTests
{
    private static void Tap(MissionFixture game, Key key)
    {
        // The key is down for exactly one stepped frame, so the game sees a press and then a
        // release; setting both without a step would show it neither.
        game.Controls.SetKey(key, true);
        game.Step();
        game.Controls.SetKey(key, false);
        // The panel a key opens takes the keys once the game has let the mouse go, two frames on.
        game.Step(3);
    }

    private static void Tap(MissionFixture game, GamepadButton button)
    {
        game.Controls.SetGamepadButton(button, true);
        game.Step();
        game.Controls.SetGamepadButton(button, false);
        game.Step(3);
    }

    [Fact]
    public void Enter_continues_from_the_task_panel_where_the_focus_starts()
    {
        // Playing is left out because it would click Continue and close the very panel under test.
        var game = new MissionFixture(2);
        game.Step();
        Assert.Equal("Continue", game.World.Ui.Focused?.GameObject.Name);
        Tap(game, Key.Enter);
        Assert.False(game.Player.MissionTask!.ActiveSelf);
    }

    [Fact]
    public void Escape_pauses_Enter_resumes_and_the_pad_opens_the_settings_and_closes_them_with_B()
    {
        var game = new MissionFixture(2).Playing();
        // With nothing focused during play, Enter and the pad buttons have no widget to press.
        Assert.Null(game.World.Ui.Focused);

        Tap(game, Key.Escape);
        Assert.True(game.Player.PausePanel!.ActiveSelf);
        Assert.Equal("Resume", game.World.Ui.Focused?.GameObject.Name);
        Tap(game, Key.Enter);
        Assert.False(game.Player.PausePanel.ActiveSelf);
        Assert.Equal(1f, game.World.Time.TimeScale);

        Tap(game, Key.Escape);
        // The focus starts on Resume, goes down to Weapons and then left to Settings, which
        // FaceDown presses. FaceRight is the pad's B.
        Tap(game, GamepadButton.DPadDown);
        Assert.Equal("Weapons", game.World.Ui.Focused?.GameObject.Name);
        Tap(game, GamepadButton.DPadLeft);
        Tap(game, GamepadButton.FaceDown);
        Assert.True(game.Player.SettingPanel!.ActiveSelf);
        Tap(game, GamepadButton.FaceRight);
        Assert.False(game.Player.SettingPanel.ActiveSelf);
        Assert.True(game.Player.PausePanel.ActiveSelf, "B closes the settings, and only them.");
    }

    // The outcome and task panels have nothing to go back to: the keys press their buttons, Escape does not close them.
    private static readonly string[] PanelsWithoutBack = ["MissionTask", "GameOverPanel", "MissionCompletePanel", "CampaignCompletePanel"];

    [Fact]
    public void Every_other_panel_that_takes_input_has_a_button_Escape_and_B_press()
    {
        var game = new MissionFixture(2);
        var ui = game.World.Find("Mission UI")!;
        foreach (var panel in ui.Transform.Children.Select(child => child.Owner))
        {
            // Hidden panels are searched too, since most are closed at this point. A panel without
            // a widget that can be pressed passes, as it has nothing to trap the player in.
            bool takesInput = panel.GetComponentsInChildren<Selectable>(includeInactive: true).Any(widget => widget.Interactable);
            bool hasBack = panel.GetComponentInChildren<BackButton>(includeInactive: true) is not null;
            Assert.True(!takesInput || hasBack || PanelsWithoutBack.Contains(panel.Name), $"{panel.Name} has no back button");
        }
    }

    public static TheoryData<string, string, bool> PanelsOverPanels()
    {
        var data = new TheoryData<string, string, bool>();
        // Five pairs, each with the keyboard and with the pad, make ten cases. A new top panel
        // also needs a branch in the switch of the test below, or it is never opened.
        foreach (bool pad in new[] { false, true })
        {
            data.Add("SettingPanel", "PausePanel", pad);
            data.Add("SettingsPages", "SettingPanel", pad);
            data.Add("ControlsCard", "PausePanel", pad);
            data.Add("VaultPanel", "PausePanel", pad);
            data.Add("UnEquipedPanel", "VaultPanel", pad);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(PanelsOverPanels))]
    public void Escape_or_B_closes_only_the_top_panel_and_the_game_stays_paused(string top, string below, bool pad)
    {
        // The recording client stands in for the house ads, whose full-screen ad on pausing would
        // take the next Escape meant for the panel.
        var game = new MissionFixture(2, ads: new RecordingAdClient()).Playing();
        Tap(game, Key.Escape);
        switch (top)
        {
            case "SettingPanel":
                game.Pointer.Click("PausePanel/Frame/Card/Settings");
                break;
            case "SettingsPages":
                game.Pointer.Click("PausePanel/Frame/Card/Settings");
                game.Pointer.Click("SettingPanel/Frame/Card/More Settings");
                break;
            case "ControlsCard":
                game.Pointer.Click("PausePanel/Frame/Card/Controls");
                break;
            case "VaultPanel":
                game.Pointer.Click("PausePanel/Frame/Card/Weapons");
                break;
            case "UnEquipedPanel":
                game.Pointer.Click("PausePanel/Frame/Card/Weapons");
                game.Player.UnEquipedWeaponsFunc(1);
                break;
        }
        game.Step(3);
        // Makes sure the panel did open, as the check that it closed would otherwise pass for
        // nothing.
        Assert.True(game.Pointer.Find(top).ActiveSelf);

        if (pad)
        {
            Tap(game, GamepadButton.FaceRight);
        }
        else
        {
            Tap(game, Key.Escape);
        }

        Assert.False(game.Pointer.Find(top).ActiveSelf, $"{top} is still open");
        Assert.True(game.Pointer.Find(below).ActiveSelf, $"{below} closed with {top}");
        // This matters for stacks of three, such as SettingsPages over SettingPanel over
        // PausePanel, where the lowest panel must also stay.
        Assert.True(game.Player.PausePanel!.ActiveSelf);
        Assert.Equal(0f, game.World.Time.TimeScale);
    }

    [Fact]
    public void Escape_closes_the_full_screen_ad_over_the_pause_panel_once_it_may_and_then_the_pause_panel()
    {
        var game = new MissionFixture(2).Playing();
        // The cast relies on no client being passed to the fixture, which leaves the house client
        // in place.
        var screen = ((HouseAdClient)AdClients.For(game.World)).Screen;
        // The house ads take a moment to load.
        game.Run(1f);
        Tap(game, Key.Escape);
        Assert.True(screen.IsFullScreenAdShown, "pausing shows a full-screen ad");

        // An early Escape must neither close the ad nor fall through to the pause panel beneath
        // it.
        Tap(game, Key.Escape);
        Assert.True(screen.IsFullScreenAdShown, "the ad's count-down is not over");
        // The game is paused, so the count-down has to run on while the time scale is 0. The extra
        // tenth of a second puts the next key clearly past its end.
        game.Run(screen.CloseCountdown + 0.1f);
        Tap(game, Key.Escape);
        Assert.False(screen.IsFullScreenAdShown);
        Assert.True(game.Player.PausePanel!.ActiveSelf, "the ad took the key; the pause panel stays");

        // With the ad gone, the same key now reaches the pause panel and resumes play.
        Tap(game, Key.Escape);
        Assert.False(game.Player.PausePanel.ActiveSelf);
        Assert.Equal(1f, game.World.Time.TimeScale);
    }
}
