/*
 * Checks how stored settings are read when the store is damaged or empty. Damaged pairs a way to
 * spoil one value with the read that should notice it and the default that should come back; the
 * theory runs each pair in a World of its own. The other tests apply all settings to an untouched
 * world and compare the names of the preference keys. Both a wrong value and a missing one end in
 * the default, but only the wrong one may leave a line in the log.
 */
using Peregrine.Engine.Core;
using Peregrine.Engine.Persistence;
using Peregrine.Engine.Rendering;
using Peregrine.Settings;
using Peregrine.State;

namespace Peregrine.Tests.Settings;

public class StoredSettingTests
{
    /// <summary>A damaged value of every kind of setting: out of range, the wrong type, not a name, not a size.</summary>
    public static TheoryData<string, Action<PreferenceStore>, Func<World, object>, object> Damaged() => new()
    {
        { "FieldOfView too wide", s => s.SetFloat("FieldOfView", 300f), w => GameSettings.FieldOfView.Read(w), 90f },
        { "FieldOfView not a number", s => s.SetFloat("FieldOfView", float.NaN), w => GameSettings.FieldOfView.Read(w), 90f },
        { "FieldOfView as text", s => s.SetString("FieldOfView", "wide"), w => GameSettings.FieldOfView.Read(w), 90f },
        { "PadDeadZone below", s => s.SetFloat("PadDeadZone", -1f), w => GameSettings.PadDeadZone.Read(w), 0.15f },
        { "MasterVolume above", s => s.SetFloat("MasterVolume", 4f), w => GameSettings.MasterVolume.Read(w), 1f },
        { "RenderScale below", s => s.SetInt("RenderScale", 10), w => GameSettings.RenderScale.Read(w), 100 },
        { "RenderScale as float", s => s.SetFloat("RenderScale", 75f), w => GameSettings.RenderScale.Read(w), 100 },
        { "FrameCap not offered", s => s.SetInt("FrameCap", 75), w => GameSettings.FrameCap.Read(w), 0 },
        { "InvertLook two", s => s.SetInt("InvertLook", 2), w => GameSettings.InvertLook.Read(w), false },
        { "ScreenShake as text", s => s.SetString("ScreenShake", "yes"), w => GameSettings.ScreenShake.Read(w), true },
        { "WindowMode unknown", s => s.SetString("WindowMode", "Maximised"), w => GameSettings.WindowMode.Read(w), WindowMode.Windowed },
        { "WindowMode a number", s => s.SetString("WindowMode", "2"), w => GameSettings.WindowMode.Read(w), WindowMode.Windowed },
        { "Resolution garbled", s => s.SetString("Resolution", "1920by1080"), w => GameSettings.Resolution.Read(w), (1280, 720) },
        { "Resolution tiny", s => s.SetString("Resolution", "10x10"), w => GameSettings.Resolution.Read(w), (1280, 720) },
        { "Resolution signed", s => s.SetString("Resolution", "+1920x1080"), w => GameSettings.Resolution.Read(w), (1280, 720) },
        { "HudScale above", s => s.SetInt("HudScale", 400), w => GameSettings.HudScale.Read(w), 100 },
        { "GraphicsQuality unknown", s => s.SetString("GraphicsQuality", "Ultra"), w => GraphicsQualityPreference.Read(w), GraphicsQuality.Medium },
    };

    /// <summary>
    /// The first argument only names the case in the test's output. The damage is written straight
    /// into the preferences, past any check a setting makes when it is saved. A width of 300 must
    /// come back as 90, not trimmed to the nearest allowed value, and a window mode saved as "2" is
    /// refused although it would parse as an enum number.
    /// </summary>
    [Theory]
    [MemberData(nameof(Damaged))]
    public void A_damaged_value_reads_as_the_default_with_one_log_line_and_is_dropped(string _, Action<PreferenceStore> damage, Func<World, object> read, object expected)
    {
        var world = new World();
        damage(world.Preferences);

        Assert.Equal(expected, read(world));
        // The second read shows that the bad value is gone: it must give the default again without
        // adding to the log, where one line is expected after both.
        Assert.Equal(expected, read(world));
        Assert.Equal(1, world.Log.Count);
        Assert.StartsWith("Setting ", Assert.Single(world.Log.Recent));
    }

    /// <summary>
    /// Missing keys are the normal state of a first run, so applying and reading the settings must
    /// stay silent. Anyone who changes a default has to change it here too.
    /// </summary>
    [Fact]
    public void A_fresh_install_gets_every_default_without_a_word_in_the_log()
    {
        var world = new World();
        SettingsApplier.Apply(world);

        Assert.Equal(0, world.Log.Count);
        Assert.Equal(1f, world.Audio.Volume);
        Assert.True(world.Audio.MutesInBackground);
        Assert.Equal(WindowMode.Windowed, world.Display.WindowMode);
        Assert.Equal((1280, 720), (world.Display.WindowWidth, world.Display.WindowHeight));
        Assert.True(world.Display.VerticalSync);
        Assert.Equal(0, world.Display.FrameCap);
        Assert.Equal(1f, world.Display.RenderScale);
        Assert.Equal(1f, world.Display.Brightness);
        // These four are read directly from the settings, since what they steer is not held by the
        // world's audio or display.
        Assert.True(GameSettings.HeadShotSlowMotion.Read(world));
        Assert.True(GameSettings.DamageFlashes.Read(world));
        Assert.True(GameSettings.ScreenShake.Read(world));
        Assert.False(GameSettings.RoleMarkers.Read(world));
    }

    /// <summary>
    /// Settings and saved progress share one store, so a name used by both would let one overwrite
    /// the other.
    /// </summary>
    [Fact]
    public void No_new_setting_takes_a_key_the_original_game_uses()
    {
        // IsLiteral keeps the constants and leaves out fields such as the arrays of names. The
        // cast expects each constant of PrefKeys to be a string and throws on any other type.
        var original = typeof(PrefKeys).GetFields().Where(f => f.IsLiteral).Select(f => (string)f.GetRawConstantValue()!).ToHashSet();
        foreach (var setting in GameSettings.All)
        {
            Assert.DoesNotContain(setting.Key, original);
        }
        // Two settings with the same key would shrink the distinct count below the length of All.
        Assert.Equal(GameSettings.All.Length, GameSettings.All.Select(s => s.Key).Distinct().Count());
    }
}
