/*
 * Works the settings pages in the menu and checks that a change reaches three places: the engine's
 * own state, the saved preferences and the text on the page. Page opens a tab by clicking through
 * the menu, while SliderOf and StepperOf find the controls by path. Setting Value or Index on a
 * control stands for the player's move and takes effect in that call, but number labels and layout
 * are read only after a Step. The last test walks each page at two window sizes and looks for
 * widgets out of reach and labels that do not fit.
 */
using Peregrine.Engine.Rendering;
using Peregrine.Engine.UI;
using Peregrine.Settings;
using Peregrine.State;
using Peregrine.Tests.Menu;

namespace Peregrine.Tests.Settings;

/// <summary>The settings pages worked in the menu: each change is saved and in effect at once, and nothing on them is cut off.</summary>
[Collection(SessionCollection.Name)]
public class SettingsPagesTests
{
    /// <summary>
    /// The tab must be the caption in capitals, as it is pasted into the button's path: "AUDIO"
    /// clicks "AUDIO Tab".
    /// </summary>
    private static MenuFixture Page(string tab)
    {
        var game = new MenuFixture();
        game.Click("MainPanel/Frame/Settings");
        game.Click("SettingPanel/Frame/Card/More Settings");
        game.Click("SettingsPages/Frame/Card/" + tab + " Tab");
        return game;
    }

    private static Slider SliderOf(MenuFixture game, string path) => game.Find(path + "/Slider").GetComponent<Slider>()!;

    private static Stepper StepperOf(MenuFixture game, string path) => game.Find(path + "/Choice").GetComponent<Stepper>()!;

    [Fact]
    public void Edge_smoothing_is_chosen_on_the_display_page_saved_by_name_and_reset_to_automatic()
    {
        var game = Page("DISPLAY");
        var smoothing = StepperOf(game, "Display Page/Antialiasing");
        Assert.Equal(Antialiasing.Automatic, game.World.Display.Antialiasing);

        // The choice is looked up by its label, so the test does not depend on where it stands in
        // the list. A changed label would give -1.
        smoothing.Index = Array.IndexOf(smoothing.Options, "Multisampling 2×");
        Assert.Equal(Antialiasing.Multisample2x, game.World.Display.Antialiasing);
        // The enum's name is saved, not its number or the label shown, so relabelling or
        // reordering the choices leaves saved values readable.
        Assert.Equal("Multisample2x", game.Prefs.GetString(GameSettings.Antialiasing.Key));

        game.Click("SettingsPages/Frame/Card/Defaults");
        Assert.Equal(Antialiasing.Automatic, game.World.Display.Antialiasing);
        Assert.Equal("Automatic", smoothing.Options[smoothing.Index]);
    }

    [Fact]
    public void The_display_page_states_the_window_and_frames_the_host_is_to_make_at_once()
    {
        var game = Page("DISPLAY");
        var display = game.World.Display;
        // The monitor's size limits the resolutions offered, so it is reported before that list is
        // read: on 1920 × 1080, the 2560 × 1440 entry must be missing.
        display.ReportMonitor(1920, 1080);

        StepperOf(game, "Display Page/WindowMode").Index = 2;
        Assert.Equal(WindowMode.Fullscreen, display.WindowMode);
        Assert.Equal("Fullscreen", game.Prefs.GetString(GameSettings.WindowMode.Key));

        var sizes = StepperOf(game, "Display Page/Resolution");
        Assert.DoesNotContain("2560 × 1440", sizes.Options);
        sizes.Index = Array.IndexOf(sizes.Options, "1920 × 1080");
        Assert.Equal((1920, 1080), (display.WindowWidth, display.WindowHeight));

        StepperOf(game, "Display Page/GraphicsQuality").Index = 2;
        Assert.Equal(GraphicsQuality.High, game.World.Graphics.Quality);
        Assert.Equal("High", game.Prefs.GetString(GameSettings.GraphicsQuality.Key));
        StepperOf(game, "Display Page/FrameCap").Index = 1;
        Assert.Equal(60, display.FrameCap);
        // Vertical sync starts on, so a single click turns it off.
        game.Click("Display Page/VerticalSync");
        Assert.False(display.VerticalSync);
        // The slider settles on a step: 73 becomes 75. The preference keeps the whole percent, 75,
        // while the display takes the fraction, 0.75.
        SliderOf(game, "Display Page/RenderScale").Value = 73f;
        Assert.Equal(0.75f, display.RenderScale);
        Assert.Equal(75, game.Prefs.GetInt(GameSettings.RenderScale.Key));
        SliderOf(game, "Display Page/Brightness").Value = 120f;
        Assert.Equal(1.2f, display.Brightness);
        // The number beside the slider is brought up to date by a step, not by the change itself.
        game.Step();
        Assert.Equal("75 %", game.Find("Display Page/RenderScale/Slider Number").GetComponent<Text>()!.Value);

        game.Click("SettingsPages/Frame/Card/Defaults");
        Assert.Equal(WindowMode.Windowed, display.WindowMode);
        Assert.Equal(GraphicsQuality.Medium, game.World.Graphics.Quality);
        Assert.Equal(1f, display.RenderScale);
        // Going back to the defaults drops the saved key, and the slider must follow to 100
        // without being touched.
        Assert.False(game.Prefs.HasKey(GameSettings.RenderScale.Key));
        Assert.Equal(100f, SliderOf(game, "Display Page/RenderScale").Value);
    }

    /// <summary>
    /// Music has two sliders on one preference: this page counts to 100 and the first dialog to 1,
    /// so 40 here must show as 0.4 there. Master and voice volume go straight to the audio engine,
    /// scaled in the same way.
    /// </summary>
    [Fact]
    public void The_audio_page_moves_the_first_dialog_s_music_and_sound_and_sets_the_master_and_voices()
    {
        var game = Page("AUDIO");
        SliderOf(game, "Audio Page/Music").Value = 40f;
        SliderOf(game, "Audio Page/MasterVolume").Value = 50f;
        SliderOf(game, "Audio Page/VoiceVolume").Value = 20f;
        game.Step();

        Assert.Equal(0.4f, game.Menu.MusicSlider.Value, 0.001f);
        Assert.Equal(0.4f, game.Prefs.GetFloat(PrefKeys.MusicValue), 0.001f);
        Assert.Equal(0.5f, game.World.Audio.Volume);
        Assert.Equal(0.2f, game.World.Audio.VoiceVolume, 0.001f);
        Assert.Equal("40", game.Find("Audio Page/Music/Slider Number").GetComponent<Text>()!.Value);

        game.Click("SettingsPages/Frame/Card/Defaults");
        game.Step();
        Assert.Equal(1f, game.Prefs.GetFloat(PrefKeys.MusicValue));
        Assert.Equal(1f, game.World.Audio.Volume);
    }

    /// <summary>
    /// Pairs both window sizes with all five tabs, which makes ten cases. A new tab has to be added
    /// to this list to be checked.
    /// </summary>
    public static TheoryData<string, int, int> PagesAndSizes()
    {
        var data = new TheoryData<string, int, int>();
        foreach (var (width, height) in new[] { (1280, 720), (1920, 1080) })
        {
            foreach (string tab in new[] { "CONTROLS", "AIM", "DISPLAY", "AUDIO", "ACCESSIBILITY" })
            {
                data.Add(tab, width, height);
            }
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(PagesAndSizes))]
    public void Every_widget_of_a_page_is_inside_the_window_within_reach_and_its_labels_fit(string tab, int width, int height)
    {
        var game = Page(tab);
        game.World.Ui.SetWindowSize(width, height);
        // The step lets the layout follow the new window size before any rectangle is measured.
        game.Step();
        var root = game.Find("SettingsPages");
        foreach (var widget in root.GetComponentsInChildren<Selectable>())
        {
            var rect = game.Rect(widget.GameObject);
            Assert.True(rect.X >= 0 && rect.Y >= 0 && rect.Right <= width && rect.Bottom <= height, $"{widget.Name} lies outside the window: {rect}");
            // A widget can lie inside the window and still be unusable under another one, so a
            // pointer at its centre must find that very widget.
            Assert.True(game.World.Ui.FindTarget(rect.Center) == widget, $"{widget.Name} on {tab} is covered");
        }
        foreach (var label in root.GetComponentsInChildren<Text>())
        {
            var layout = label.GetComponent<RectLayout>()!;
            // Empty labels have nothing to cut off, and a box at least two font sizes high has
            // room for a second line, so its text may be wider than the box. At font size 20, a
            // box 39 high is measured and one 40 high is skipped.
            if (label.Value.Length == 0 || layout.SizeDelta.Y >= 2f * label.FontSize)
            {
                continue;
            }
            // One unit of slack keeps rounding in the text measurement from failing a label that
            // fits.
            Assert.True(label.PreferredSize.X <= layout.SizeDelta.X + 1f, $"'{label.Value}' on {tab} is wider than its box");
        }
    }
}
