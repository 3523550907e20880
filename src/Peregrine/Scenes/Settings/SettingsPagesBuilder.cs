/*
 * Builds the tabbed settings panel, leaves it inactive and returns its SettingsPages component.
 * Build makes the tab buttons, then the pages, and hands the tab faces and pages to TabbedPages
 * and the reset actions to SettingsPages. Captions, faces, pages and reset actions share one index
 * order, which ties a tab to its page and its defaults. Rows bind to GameSettings entries through
 * SettingsRows, while music, sound and mouse sensitivity read and write the scene's own sliders
 * through Mirror.
 */
using Peregrine.Content.Textures;
using Peregrine.Engine.Core;
using Peregrine.Engine.UI;
using Peregrine.Hud;
using Peregrine.Scenes.Menu;
using Peregrine.Settings;
using Peregrine.Settings.Pages;
using Peregrine.State;
using static Peregrine.Scenes.Menu.MenuWidgets;

namespace Peregrine.Scenes.Settings;

/// <summary>
/// The settings pages both scenes open over their settings dialog: controls, aim, display, audio
/// and accessibility, a tab each, with defaults and done along the bottom. The scene's own music,
/// sound and look sensitivity sliders stay the ones that save those three: the pages move them.
/// </summary>
internal static class SettingsPagesBuilder
{
    public const float CardWidth = 1180f;
    public const float CardHeight = 664f;
    public const float PageTop = 96f;
    private const float TabWidth = 204f;
    private const float TabHeight = 52f;
    private const float TabGap = 12f;
    /// <summary>
    /// 664 - 76 = 588, so the 56 high footer buttons end at 644, 20 above the card's lower edge.
    /// </summary>
    private const float FooterY = CardHeight - 76f;

    /// <summary>
    /// The position of a caption is the index its tab passes to Show, so a new or moved caption
    /// needs the same change in the Pages and Defaults lists in Build.
    /// </summary>
    private static readonly string[] TabCaptions = ["CONTROLS", "AIM", "DISPLAY", "AUDIO", "ACCESSIBILITY"];

    /// <param name="ui">The parent of the scene's panels.</param>
    /// <param name="sliders">The scene's own settings sliders, which the pages move.</param>
    /// <param name="textures">The markers' pictures for the accessibility page's legend; null builds it without them (tests).</param>
    public static SettingsPages Build(SceneObject ui, SceneSliders sliders, TextureLibrary? textures)
    {
        var panel = Panel(ui, "SettingsPages");
        panel.AddComponent<CursorRelease>();
        Fill(Stretch(panel, "Dim"), MenuStyle.Dim, catchesPointer: true);
        var card = Card(Frame(panel), "Card", (MenuStyle.ReferenceWidth - CardWidth) / 2f, (MenuStyle.ReferenceHeight - CardHeight) / 2f,
            CardWidth, CardHeight, MenuStyle.PanelRaised);
        var pages = panel.AddComponent<SettingsPages>();
        var tabbed = TabbedPagesBuilder.Add(panel);
        pages.Tabs = tabbed;

        var tabs = new Image[TabCaptions.Length];
        // Centres the row of tabs: (1180 - 5 * 204 - 4 * 12) / 2 = 56, so the tabs start at 56,
        // 272, 488, 704 and 920 and the last ends at 1124, 56 short of the card's right edge.
        float left = (CardWidth - TabCaptions.Length * TabWidth - (TabCaptions.Length - 1) * TabGap) / 2f;
        for (int i = 0; i < TabCaptions.Length; i++)
        {
            var tab = Button(card, TabCaptions[i] + " Tab", TabCaptions[i], left + i * (TabWidth + TabGap), 22f, TabWidth, TabHeight, ButtonStyle.Secondary, MenuStyle.Body);
            // The index goes in as an argument, not through a lambda: a lambda would capture the
            // one loop variable, and each tab would ask for page 5 once the loop is over.
            tab.OnClick.Add(tabbed.Show, i);
            tabs[i] = tab.Image!;
        }
        tabbed.TabFaces = tabs;

        var controls = Page(card, "Controls Page");
        var keys = ControlsPageBuilder.Build(controls);
        var aim = Page(card, "Aim Page");
        AimPage(aim, sliders);
        var display = Page(card, "Display Page");
        DisplayPageBuilder.Build(display);
        var audio = Page(card, "Audio Page");
        AudioPage(audio, sliders);
        var accessibility = Page(card, "Accessibility Page");
        AccessibilityPage(accessibility, textures);
        // Same order as TabCaptions, since tab i calls Show with i.
        tabbed.Pages = [controls, aim, display, audio, accessibility];
        // One action for each page, in the order of Pages. They run on a click, long after Build
        // has returned, and so ask for pages.World at that moment.
        pages.Defaults =
        [
            keys.ResetKeys,
            () =>
            {
                Reset(pages.World, GameSettings.FieldOfView, GameSettings.ScopedSensitivity, GameSettings.InvertLook, GameSettings.PadLookSensitivity, GameSettings.PadDeadZone);
                // Mouse sensitivity goes through the scene's slider, because that slider is what
                // saves it; without one, nothing is set.
                sliders.Sensitivity?.Value = PrefDefaults.GameSensitivityFinal;
            },
            () =>
            {
                Reset(pages.World, GameSettings.WindowMode, GameSettings.Resolution, GameSettings.FrameCap, GameSettings.VerticalSync,
                    GameSettings.GraphicsQuality, GameSettings.RenderScale, GameSettings.Brightness, GameSettings.Antialiasing);
                // Comes after the resets, so it runs when the quality setting and the other
                // display settings are already back at their defaults.
                GraphicsQualityPreference.Restore(pages.World);
            },
            () =>
            {
                Reset(pages.World, GameSettings.MasterVolume, GameSettings.VoiceVolume, GameSettings.MuteInBackground);
                // In the slider's own units, not the hundredfold number the audio page shows.
                sliders.Music?.Value = PrefDefaults.MusicValue;
                sliders.Sound?.Value = PrefDefaults.SoundValue;
            },
            () => Reset(pages.World, GameSettings.RoleMarkers, GameSettings.ColourBlindPalette, GameSettings.SoundCaptions, GameSettings.ScreenShake,
                GameSettings.DamageFlashes, GameSettings.HeadShotSlowMotion, GameSettings.HudScale),
        ];

        float buttonWidth = 200f;
        // Left edge at 1180 - 400 - 64 = 716, right edge at 916, which leaves 16 before DONE at
        // 932.
        Button(card, "Defaults", "DEFAULTS", CardWidth - 2f * buttonWidth - 64f, FooterY, buttonWidth, 56f).OnClick.Add(pages.ResetShownPage);
        var done = Button(card, "Done", "DONE", CardWidth - buttonWidth - 48f, FooterY, buttonWidth, 56f, ButtonStyle.Primary);
        done.OnClick.Add(pages.Close);
        Navigation(back: done);
        // Page leaves each page inactive, so one has to be shown here, and only after TabFaces and
        // Pages are filled.
        tabbed.Show(SettingsPages.ControlsPage);
        panel.SetActive(false);
        return pages;
    }

    private static SceneObject Page(SceneObject card, string name)
    {
        // The height is what lies between the tabs and the footer less a gap of 12: 588 - 96 - 12
        // = 480. Rows placed below that would run into the footer.
        var page = Box(card, name, 0f, PageTop, CardWidth, FooterY - PageTop - 12f);
        page.SetActive(false);
        return page;
    }

    private static void AimPage(SceneObject page, SceneSliders sliders)
    {
        var rows = new SettingsRows(page, 20f);
        rows.Number("Field of view", GameSettings.FieldOfView, 1f, value => SettingsRows.Whole(value) + "°", wholeNumbers: true);
        // Scale 1 keeps the slider's own units and lets it stop between whole numbers. When the
        // scene has no such slider the row is left out and those below move up by one.
        Mirror(rows, "MouseSensitivity", "Mouse sensitivity", sliders.Sensitivity, 1f, SettingsRows.Tenths);
        rows.Number("Sensitivity in the sights", GameSettings.ScopedSensitivity, 1f, SettingsRows.Tenths);
        rows.Switch("Invert looking up and down", GameSettings.InvertLook);
        rows.Number("Pad look sensitivity", GameSettings.PadLookSensitivity, 1f, SettingsRows.Tenths);
        // Saved as a fraction and shown times 100: 0.2 reads as 20 %, and a move to 25 writes
        // 0.25.
        rows.Number("Pad stick dead zone", GameSettings.PadDeadZone, 100f, SettingsRows.Percent, wholeNumbers: true);
        // Has to come last, as it takes the next free place: y = 20 + 6 * 62 = 392 with all six
        // rows, ending at 432 of the page's 480.
        rows.Note("The field of view is measured across a 16:9 picture; the sights' sensitivity takes over while aiming or zoomed.");
    }

    private static void AudioPage(SceneObject page, SceneSliders sliders)
    {
        var rows = new SettingsRows(page, 20f);
        rows.Number("Master volume", GameSettings.MasterVolume, 100f, SettingsRows.Whole, wholeNumbers: true);
        Mirror(rows, "Music", "Music", sliders.Music, 100f, SettingsRows.Whole);
        Mirror(rows, "Effects", "Effects", sliders.Sound, 100f, SettingsRows.Whole);
        rows.Number("Voices", GameSettings.VoiceVolume, 100f, SettingsRows.Whole, wholeNumbers: true);
        rows.Switch("Mute while the window is in the background", GameSettings.MuteInBackground);
    }

    private static void AccessibilityPage(SceneObject page, TextureLibrary? textures)
    {
        var rows = new SettingsRows(page, 20f);
        rows.Switch("Shape markers over gangsters, hostages and civilians", GameSettings.RoleMarkers);
        rows.Switch("Colour-blind friendly colours", GameSettings.ColourBlindPalette);
        rows.Switch("Captions for gunfire, alarms and helicopters", GameSettings.SoundCaptions);
        rows.Switch("Screen shake", GameSettings.ScreenShake);
        rows.Switch("Red flash when hit", GameSettings.DamageFlashes);
        rows.Switch("Slow motion after a head shot", GameSettings.HeadShotSlowMotion);
        // Values snap to steps of 5 when written: 87 gives round(17.4) * 5 = 85.
        rows.Whole("HUD size", GameSettings.HudScale, 5f, SettingsRows.Percent);
        MarkerLegend(page, textures);
    }

    /// <summary>What each marker means, in the palette chosen now.</summary>
    private static void MarkerLegend(SceneObject page, TextureLibrary? textures)
    {
        (HudColour Colour, string Picture, string Caption)[] entries =
        [
            (HudColour.Gangster, TextureNames.GangsterMarker, "Gangster"),
            (HudColour.Hostage, TextureNames.HostageMarker, "Hostage"),
            (HudColour.Civilian, TextureNames.CivilianMarker, "Civilian"),
            (HudColour.Police, TextureNames.PoliceMarker, "Police"),
        ];
        // Placed by fixed coordinates, outside the count SettingsRows keeps. It ends at y = 212,
        // well above the HUD size row at 392, whose slider and number reach across to x = 1100 and
        // would otherwise lie under it.
        var legend = Box(page, "Marker Legend", 860f, 20f, 260f, 4f * 48f);
        for (int i = 0; i < entries.Length; i++)
        {
            var (colour, picture, caption) = entries[i];
            // Only the starting colour, from the ordinary palette; the PaletteColour added below
            // is given the icon and its role's colour.
            var icon = Fill(Box(legend, caption, 0f, i * 48f, 40f, 40f), HudPalette.Of(colour, isColourBlind: false));
            // Without textures this is null and the icon stays a plain coloured square.
            icon.Texture = textures?.Get(picture);
            var paint = icon.GameObject.AddComponent<PaletteColour>();
            paint.Target = icon;
            paint.Colour = colour;
            Label(legend, caption + " Caption", caption, 54f, i * 48f, 200f, 40f, MenuStyle.Body, MenuStyle.TextDim);
        }
    }

    /// <summary>A slider that moves one of the scene's own (which saves it): the two always agree.</summary>
    private static void Mirror(SettingsRows rows, string name, string caption, Slider? own, float scale, Func<float, string> format)
    {
        if (own is null)
        {
            return;
        }
        // The range and value are multiplied by the scale for showing and divided by it on the way
        // back: with scale 100, a move to 37 sets the scene's slider to 0.37. A scale above 1 also
        // means whole numbers. Nothing is stored here, so the scene's slider remains the only
        // holder of the value.
        rows.Slider(name, caption, own.MinValue * scale, own.MaxValue * scale, format, wholeNumbers: scale > 1f,
            _ => own.Value * scale, (_, value) => own.Value = value / scale);
    }

    /// <summary>
    /// Resets the settings one after another in the order given.
    /// </summary>
    private static void Reset(World world, params Setting[] settings)
    {
        foreach (var setting in settings)
        {
            setting.Reset(world);
        }
    }
}
