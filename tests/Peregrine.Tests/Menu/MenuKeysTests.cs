/*
 * Plays the menu through simulated keys, pad buttons and pointer moves, and reads back which
 * widget has the focus and which panels are open. The two Tap helpers turn a press into whole
 * frames, so each call acts like one short press by a player. Every test works on its own
 * MenuFixture, since the test framework makes a new instance of the class for each one. The last
 * test presses nothing and instead searches the panels for a BackButton.
 */
using Peregrine.Engine.Input;
using Peregrine.Engine.UI;

namespace Peregrine.Tests.Menu;

/// <summary>The menu played without a mouse: the keys and a pad move the focus and press, Escape and B close the top dialog first.</summary>
[Collection(SessionCollection.Name)]
public class MenuKeysTests
{
    private readonly MenuFixture game = new();

    /// <summary>
    /// Null while nothing has the focus.
    /// </summary>
    private string? FocusedName => game.World.Ui.Focused?.GameObject.Name;

    /// <summary>
    /// One frame with the key down and one with it up, so two taps in a row arrive as two presses
    /// and not as one long hold.
    /// </summary>
    private void Tap(Key key)
    {
        game.World.Input.SetKey(key, true);
        game.Step();
        game.World.Input.SetKey(key, false);
        game.Step();
    }

    /// <summary>
    /// Runs one frame more after the release than the key version, three in all.
    /// </summary>
    private void Tap(GamepadButton button)
    {
        game.World.Input.SetGamepadButton(button, true);
        game.Step();
        game.World.Input.SetGamepadButton(button, false);
        game.Step(2);
    }

    [Fact]
    public void The_keys_start_on_play_move_down_the_column_and_enter_opens_what_is_focused()
    {
        // With no focus yet, the first press lands on Play; only the next one moves down.
        Tap(Key.DownArrow);
        Assert.Equal("Play", FocusedName);
        Assert.True(game.World.Ui.IsFocusVisible);
        Tap(Key.DownArrow);
        Assert.Equal("Store", FocusedName);
        Tap(Key.DownArrow);
        Assert.Equal("Settings", FocusedName);
        Tap(Key.Enter);
        Assert.True(game.Menu.SettingPanel.ActiveSelf);
        Assert.Equal("Music Slider", FocusedName);

        float music = game.Menu.MusicSlider.Value;
        // On a focused slider, Left lowers the value.
        Tap(Key.LeftArrow);
        Assert.True(game.Menu.MusicSlider.Value < music);
    }

    [Fact]
    public void Escape_closes_the_top_dialog_before_the_menu_asks_to_quit()
    {
        game.Click("MainPanel/Frame/Settings");
        Tap(Key.Escape);
        Assert.False(game.Menu.SettingPanel.ActiveSelf);
        Assert.False(game.Menu.QuitPanel.ActiveSelf);

        Tap(Key.Escape);
        Assert.True(game.Menu.QuitPanel.ActiveSelf);
        game.Step();
        Assert.Equal("STAY", FocusedName);
        Tap(Key.Escape);
        Assert.False(game.Menu.QuitPanel.ActiveSelf);
        Assert.False(game.World.Platform.IsQuitRequested);
    }

    [Fact]
    public void A_pad_walks_to_the_map_and_back_and_its_B_asks_to_quit_last()
    {
        // The first press puts the focus on Play, so the A press that follows opens the map.
        Tap(GamepadButton.DPadDown);
        Tap(GamepadButton.FaceDown);
        Assert.True(game.Menu.LevelManagerPanel.ActiveSelf);
        Assert.Equal("Attack", FocusedName);

        Tap(GamepadButton.FaceRight);
        Assert.False(game.Menu.LevelManagerPanel.ActiveSelf);
        Assert.False(game.Menu.QuitPanel.ActiveSelf);
        Tap(GamepadButton.FaceRight);
        Assert.True(game.Menu.QuitPanel.ActiveSelf);

        // Right from STAY is QUIT; A presses it.
        Tap(GamepadButton.DPadRight);
        Tap(GamepadButton.FaceDown);
        Assert.True(game.World.Platform.IsQuitRequested);
    }

    [Fact]
    public void Moving_the_mouse_hides_the_focus_and_the_keys_carry_on_from_where_it_points()
    {
        Tap(Key.DownArrow);
        var store = UiPaths.Find<Selectable>(game.World.ActiveScene, "MainPanel/Frame/Store")!;
        // The false leaves the pointer unpressed: it hovers over Store without clicking it.
        game.World.Input.SetPointer(store.ScreenRect.Center, false);
        game.Step();
        Assert.False(game.World.Ui.IsFocusVisible);
        Assert.Equal("Store", FocusedName);
        // Settings is one place below Store, yet two taps are needed: the first brings the hidden
        // focus back on Store, the second moves it.
        Tap(Key.DownArrow);
        Tap(Key.DownArrow);
        Assert.Equal("Settings", FocusedName);
    }

    [Fact]
    public void Every_panel_over_the_first_screen_that_takes_input_has_a_button_Escape_and_B_press()
    {
        var ui = game.World.Find("Menu UI")!;
        // MainPanel is left out because it is the first screen, where going back asks to quit.
        foreach (var panel in ui.Transform.Children.Select(child => child.Owner).Where(panel => panel.Name != "MainPanel"))
        {
            // The panels are closed here, so inactive widgets have to be searched too.
            bool takesInput = panel.GetComponentsInChildren<Selectable>(includeInactive: true).Any(widget => widget.Interactable);
            bool hasBack = panel.GetComponentInChildren<BackButton>(includeInactive: true) is not null;
            Assert.True(!takesInput || hasBack, $"{panel.Name} has no back button");
        }
    }
}
