/*
 * Checks how the menu's panels open, stack and close, and that their widgets can be reached. Tests
 * mix pointer clicks, which only work if the widget is really under the pointer, with direct calls
 * to the MainMenue handlers for cases that are simpler to set up that way. Layout tests compare
 * on-screen rectangles with the window and with each other. The settings tests follow a value from
 * slider to audio source to saved key, and the last theory feeds each handler an argument it does
 * not know.
 */
using Peregrine.Content.Textures.Pictures;
using Peregrine.Engine.Core;
using Peregrine.Engine.UI;
using Peregrine.Menu;
using Peregrine.State;

namespace Peregrine.Tests.Menu;

[Collection(SessionCollection.Name)]
public class MenuPanelTests
{
    /// <summary>
    /// Each screen of the menu, reached by clicks, and the panel whose buttons must all be within
    /// reach there. A veteran owns everything and has every mission open, so nothing is locked away.
    /// </summary>
    public static TheoryData<bool, string[], string> Screens => new()
    {
        { false, [], "MainPanel" },
        { true, ["Play"], "LevelManagerPanel" },
        { false, ["Play"], "LevelManagerPanel" },
        { false, ["MainPanel/Frame/Store"], "StorePanel" },
        { false, ["MainPanel/Frame/Store", "Weapons Tab"], "StorePanel" },
        { false, ["MainPanel/Frame/Store", "Supplies Tab"], "StorePanel" },
        { false, ["MainPanel/Frame/Store", "Rifle Card/Sniper_1", "Rifle Card/Proceed"], "LevelManagerPanel" },
        { false, ["MainPanel/Frame/Store", "Vault"], "VaultPanel" },
        { true, ["MainPanel/Frame/Store", "Vault"], "VaultPanel" },
        { false, ["MainPanel/Frame/Settings"], "SettingPanel" },
        { false, ["Play", "Mission Card/Settings"], "SettingPanel" },
        { false, ["MainPanel/Frame/Settings", "SettingPanel/Frame/Card/Reset"], "ResetConfirmPanel" },
        { false, ["MainPanel/Frame/Quit"], "QuitPanel" },
        { false, ["MainPanel/Frame/Top Bar/Cash/Exchange"], "NotEnoughResourcesPanel" },
        { false, ["MainPanel/Frame/Store", "Sniper Page/Next", "Sniper Page/Buy"], "DonotEnoughCoinsPanel" },
        { false, ["MainPanel/Frame/Store", "Vault", "VaultPanel/Frame/Shotgun/Locked"], "UnEquipedPanel" },
        { false, ["MainPanel/Frame/Rate Us"], "NetworkError" },
    };

    /// <summary>
    /// Walks the clicks in order, so a screen deep in the menu also proves that each button on the
    /// way can be pressed.
    /// </summary>
    [Theory]
    [MemberData(nameof(Screens))]
    public void Every_button_of_the_screen_in_front_is_within_reach_and_inside_the_window(bool isVeteran, string[] clicks, string panel)
    {
        var game = new MenuFixture(isVeteran ? Veteran : null);
        foreach (var click in clicks)
        {
            game.Click(click);
        }

        // Find returns hidden objects as well, so being shown has to be asserted separately.
        var root = game.Find(panel);
        Assert.True(root.ActiveInHierarchy, $"{panel} is not shown");
        // A vault weapon's equip button lies under its lock until the weapon is bought; a map
        // pin's locked notice lies under the mission's button once the mission is open.
        var buttons = root.GetComponentsInChildren<Selectable>()
            .Where(b => b.Interactable && b.GameObject.Parent?.FindChild("Locked") is not { ActiveSelf: true }
                && b.GameObject.FindChild("Button") is not { ActiveSelf: true })
            .ToList();
        // Without this, a filter that removed every button would let the loop below pass with
        // nothing checked.
        Assert.NotEmpty(buttons);
        foreach (var button in buttons)
        {
            var rect = game.Rect(button.GameObject);
            // The bounds are those of a 1280 by 720 window, and a button touching the edge still
            // counts as inside.
            Assert.True(rect.X >= 0 && rect.Y >= 0 && rect.Right <= 1280 && rect.Bottom <= 720, $"{button.Name} lies outside the window: {rect}");
            // Asks the interface which widget a pointer at the button's centre would hit. Another
            // answer means something lies on top.
            Assert.True(game.World.Ui.FindTarget(rect.Center) == button, $"{button.Name} on {panel} is covered");
        }
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    [InlineData(2560, 1080)]
    public void The_compass_of_the_city_behind_the_main_screen_stands_clear_of_its_buttons(int width, int height)
    {
        var game = new MenuFixture();
        game.World.Ui.SetWindowSize(width, height);
        game.Step();

        var city = game.Rect(game.Find("MainPanel/City"));
        var drawn = CityMapPicture.CompassBounds;
        // CompassBounds is in picture units, so it is scaled to the size at which the city is
        // drawn. If the picture is drawn at twice its own width, a MinX of 10 lands 20 to the
        // right of the city's left edge.
        var scale = new System.Numerics.Vector2(city.Width / CityMapPicture.Width, city.Height / CityMapPicture.Height);
        var compass = new UiRect(city.X + drawn.MinX * scale.X, city.Y + drawn.MinY * scale.Y, (drawn.MaxX - drawn.MinX) * scale.X, (drawn.MaxY - drawn.MinY) * scale.Y);
        Assert.True(compass.X >= 0 && compass.Bottom <= height, $"the compass runs off the window: {compass}");
        var buttons = game.Find("MainPanel").GetComponentsInChildren<Selectable>().Where(b => b.GameObject.ActiveInHierarchy).ToList();
        // Shows that the list really holds the main screen's buttons before the loop relies on it.
        Assert.Contains(buttons, b => b.Name == "Quit");
        foreach (var button in buttons)
        {
            var rect = game.Rect(button.GameObject);
            // Two rectangles overlap only if they do so on both axes. The comparisons are strict,
            // so a compass ending at 100 beside a button starting at 100 does not count.
            bool overlaps = compass.X < rect.Right && rect.X < compass.Right && compass.Y < rect.Bottom && rect.Y < compass.Bottom;
            Assert.False(overlaps, $"the compass {compass} lies under {button.Name} {rect}");
        }
    }

    /// <summary>
    /// A saved state for the fixture: 21 opens every mission and marks the campaign as finished,
    /// and a 1 under each store weapon's key marks it as owned.
    /// </summary>
    private static void Veteran(Engine.Persistence.PreferenceStore p)
    {
        p.SetInt(PrefKeys.LevelCompletes, 21);
        foreach (var weapon in PrefKeys.StoreWeapons)
        {
            p.SetInt(weapon, 1);
        }
    }

    [Fact]
    public void The_store_opened_over_the_map_lies_on_top_and_leaves_the_map_open()
    {
        var game = new MenuFixture();
        game.Click("Play");

        // Called directly with 1, which opens the store and keeps the map under it; the 0 used
        // further down closes the map.
        game.Menu.StorePanelFunc(1);
        game.Step();

        Assert.True(game.Menu.LevelManagerPanel.ActiveSelf);
        game.Click("Sniper Page/Next");
        // The click reached the store's Next button and moved the index from 0 to 1, so the map
        // beneath did not catch it.
        Assert.Equal(1, MainMenue.Index);
        game.Menu.StorePanelFunc(0);
        Assert.False(game.Menu.LevelManagerPanel.ActiveSelf);
    }

    [Fact]
    public void Closing_the_settings_over_the_map_leaves_the_map_open()
    {
        var game = new MenuFixture();
        game.Click("Play");
        game.Click("Mission Card/Settings");

        // The settings were opened from the map's own card, so closing them must lead back there
        // and not to the main panel.
        game.Menu.BackFunc("SettingPanelBack");

        Assert.False(game.Menu.SettingPanel.ActiveSelf);
        Assert.True(game.Menu.LevelManagerPanel.ActiveSelf);
    }

    [Fact]
    public void The_back_key_asks_to_quit_and_a_second_press_closes_the_question()
    {
        var game = new MenuFixture();

        game.World.Input.PressBack();
        game.Step();
        Assert.True(game.Menu.QuitPanel.ActiveSelf);

        game.World.Input.PressBack();
        game.Step();
        Assert.False(game.Menu.QuitPanel.ActiveSelf);
        // The second press only answered the question. Quitting takes the QUIT button, as the
        // clicks below show.
        Assert.False(game.World.Platform.IsQuitRequested);

        game.Click("MainPanel/Frame/Quit");
        game.Click("QuitPanel/Frame/Card/QUIT");
        Assert.True(game.World.Platform.IsQuitRequested);
    }

    [Fact]
    public void A_settings_slider_moved_with_the_pointer_sets_the_volume_and_its_key_in_the_same_frame()
    {
        var game = new MenuFixture();
        game.Click("MainPanel/Frame/Settings");
        var slider = game.Menu.MusicSlider;
        var rect = game.Rect(slider.GameObject);

        // Presses a quarter of the way along the slider: with a left edge at 100 and a width of
        // 200 that is x = 150, for a value of about 0.25.
        game.World.Input.SetPointer(new(rect.X + rect.Width * 0.25f, rect.Center.Y), true);
        game.Step();

        Assert.Equal(0.25f, slider.Value, 2);
        // Only the slider's value is compared to two decimals. Volume and saved key must equal it
        // exactly, after a single step.
        Assert.Equal(slider.Value, game.Menu.SoundMusicAudioSource[0].Volume);
        Assert.Equal(slider.Value, game.Prefs.GetFloat(PrefKeys.MusicValue));
        Assert.True(game.Menu.SoundMusicAudioSource[0].Loop);
    }

    [Fact]
    public void Defaults_put_the_sliders_back_and_the_next_frames_store_them()
    {
        // The saved 9 differs from the default of 4, so the reset has something to change.
        var game = new MenuFixture(p => p.SetFloat(PrefKeys.GameSensitivityFinal, 9f));
        game.Click("MainPanel/Frame/Settings");
        game.Click("Defaults");

        Assert.Equal(4f, game.Menu.SensitivitySlider.Value);
        Assert.Equal(4f, game.Prefs.GetFloat(PrefKeys.GameSensitivityFinal));
        game.Click("Automatic Firing");
        // The fallback of -1 tells a stored 0 from a key that was never written.
        Assert.Equal(0, game.Prefs.GetInt(PrefKeys.AutomaticFiringbool, -1));
    }

    /// <summary>
    /// Each row hands one handler an argument that no button sends. The first string only names the
    /// case in the test results.
    /// </summary>
    public static TheoryData<string, Action<MainMenue>> UnknownArguments => new()
    {
        { "play", m => m.PlayFunc("Nowhere") },
        { "map", m => m.LevelManagerFunc("Nowhere") },
        { "store", m => m.WeaponsStoreFunc("Nowhere") },
        { "back", m => m.BackFunc("Nowhere") },
        { "settings", m => m.SettingPanelFunc("Nowhere") },
        { "notices", m => m.NotEnoughCoinsFunc("Nowhere") },
        { "tabs", m => m.StoreTabFunc("Nowhere") },
        { "quit", m => m.QuiteFunc(7) },
        { "sniper store", m => m.WeaoponsBuyingFunc("Sniper_9") },
        { "exchange", m => m.ExchangeWealthFunc("Gold") },
    };

    [Theory]
    [MemberData(nameof(UnknownArguments))]
    public void An_argument_no_button_uses_only_plays_the_click(string _, Action<MainMenue> press)
    {
        var game = new MenuFixture(p => p.SetInt(PrefKeys.PlayerCash, 3));
        // ToArray takes the snapshot now. A lazy query would be evaluated after the press and
        // compare the new state with itself.
        var shown = game.World.ActiveScene.Objects.Select(o => o.ActiveSelf).ToArray();
        int clicks = game.Clicks;

        press(game.Menu);
        game.Step();

        // Counted from a baseline because start-up already plays one click, so the count goes from
        // 1 to 2.
        Assert.Equal(clicks + 1, game.Clicks);
        Assert.Equal(shown, game.World.ActiveScene.Objects.Select(o => o.ActiveSelf).ToArray());
        Assert.False(game.World.Scenes.IsLoading);
    }
}
