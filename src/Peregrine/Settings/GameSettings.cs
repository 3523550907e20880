using Peregrine.Engine.Rendering;
using Peregrine.State;

namespace Peregrine.Settings;

/// <summary>
/// Every setting the game adds to the four it began with (music, sound, look sensitivity and
/// automatic firing, which keep their own keys): its key, its default on a fresh install and the
/// values it may take. Key bindings are in <see cref="Controls.ControlBindings"/>.
/// </summary>
public static class GameSettings
{
    // Aim.
    /// <summary>Degrees across a 16:9 view; narrower or wider windows keep its height.</summary>
    public static readonly NumberSetting FieldOfView = new("FieldOfView", 90f, 60f, 110f);
    public static readonly NumberSetting ScopedSensitivity = new("ScopedSensitivity", 2f, 0.5f, 10f);
    public static readonly SwitchSetting InvertLook = new("InvertLook", false);
    public static readonly NumberSetting PadLookSensitivity = new("PadLookSensitivity", 4f, 1f, 10f);
    public static readonly NumberSetting PadDeadZone = new("PadDeadZone", 0.15f, 0.05f, 0.5f);

    // Display.
    public static readonly ChoiceSetting<WindowMode> WindowMode = new("WindowMode", Engine.Rendering.WindowMode.Windowed);
    public static readonly ResolutionSetting Resolution = new("Resolution", 1280, 720);
    /// <summary>Frames a second at most; 0 is unlimited.</summary>
    public static readonly WholeNumberSetting FrameCap = new("FrameCap", 0, [30, 60, 120, 144, 0]);
    public static readonly SwitchSetting VerticalSync = new("VerticalSync", true);
    /// <summary>Per cent of the window's pixels the world is drawn with.</summary>
    public static readonly WholeNumberSetting RenderScale = new("RenderScale", 100, 50, 100);
    /// <summary>Per cent; 100 leaves the picture as it is.</summary>
    public static readonly WholeNumberSetting Brightness = new("Brightness", 100, 50, 150);
    public static readonly ChoiceSetting<Antialiasing> Antialiasing = new("Antialiasing", Engine.Rendering.Antialiasing.Automatic);
    public static readonly ChoiceSetting<GraphicsQuality> GraphicsQuality = new(GraphicsQualityPreference.Key, Engine.Rendering.GraphicsQuality.Medium);

    // Audio.
    public static readonly NumberSetting MasterVolume = new("MasterVolume", 1f, 0f, 1f);
    public static readonly NumberSetting VoiceVolume = new("VoiceVolume", 1f, 0f, 1f);
    public static readonly SwitchSetting MuteInBackground = new("MuteInBackground", true);

    // Accessibility.
    public static readonly SwitchSetting RoleMarkers = new("RoleMarkers", false);
    public static readonly SwitchSetting ColourBlindPalette = new("ColourBlindPalette", false);
    public static readonly SwitchSetting SoundCaptions = new("SoundCaptions", false);
    public static readonly SwitchSetting ScreenShake = new("ScreenShake", true);
    public static readonly SwitchSetting DamageFlashes = new("DamageFlashes", true);
    public static readonly SwitchSetting HeadShotSlowMotion = new("HeadShotSlowMotion", true);
    /// <summary>Per cent of the HUD's own size.</summary>
    public static readonly WholeNumberSetting HudScale = new("HudScale", 100, 75, 150);

    /// <summary>Every one of them, for resetting a page and for the tests of damaged values.</summary>
    public static readonly Setting[] All =
    [
        FieldOfView, ScopedSensitivity, InvertLook, PadLookSensitivity, PadDeadZone,
        WindowMode, Resolution, FrameCap, VerticalSync, RenderScale, Brightness, Antialiasing, GraphicsQuality,
        MasterVolume, VoiceVolume, MuteInBackground,
        RoleMarkers, ColourBlindPalette, SoundCaptions, ScreenShake, DamageFlashes, HeadShotSlowMotion, HudScale,
    ];
}
