/*
 * Fills the display page with one row per setting through SettingsRows. A choice row gets three
 * functions: one lists the captions, one finds the current index and one stores the index picked.
 * They take the World as an argument, so the resolution list can depend on the monitor and the
 * saved size when it is asked for. Captions and values are matched by position alone, so the order
 * of each array matters.
 */
using Peregrine.Engine.Core;
using Peregrine.Engine.Rendering;
using Peregrine.Settings;
using Peregrine.State;

namespace Peregrine.Scenes.Settings;

/// <summary>The display page: window mode, resolution, frame cap, vertical sync, graphics quality, render scale, brightness and edge smoothing, each in effect from the next frame.</summary>
internal static class DisplayPageBuilder
{
    /// <summary>
    /// The index is cast straight to WindowMode, so the order must be that of the enum's values.
    /// </summary>
    private static readonly string[] WindowModes = ["Windowed", "Borderless full screen", "Full screen"];

    /// <summary>The window sizes offered, those that fit on the monitor.</summary>
    private static readonly (int Width, int Height)[] Sizes =
    [
        (1280, 720), (1366, 768), (1440, 900), (1600, 900), (1680, 1050), (1920, 1080), (1920, 1200),
        (2560, 1080), (2560, 1440), (3440, 1440), (3840, 2160),
    ];

    /// <summary>
    /// Taken from the setting's own list of values, which must therefore exist; a cap added there
    /// appears on the page by itself. Zero is shown as "Unlimited".
    /// </summary>
    private static readonly int[] FrameCaps = [.. GameSettings.FrameCap.Values!];

    /// <summary>In the order of <see cref="GraphicsQuality"/>.</summary>
    private static readonly string[] Qualities = ["Low", "Medium", "High"];

    /// <summary>In the order of <see cref="Antialiasing"/>.</summary>
    private static readonly string[] Smoothings = ["Automatic", "Off", "Edge smoothing (one pass)", "Multisampling 2×", "Multisampling 4×"];

    public static void Build(SceneObject page)
    {
        var rows = new SettingsRows(page, 16f, 52f);
        rows.Choice(GameSettings.WindowMode, "Window", _ => WindowModes,
            world => (int)GameSettings.WindowMode.Read(world),
            (world, index) => GameSettings.WindowMode.Write(world, (WindowMode)index));
        // All three functions call SizesFor afresh and must see the same list for an index to mean
        // the same size. The saved size is always in it, so the lookup finds a match.
        rows.Choice(GameSettings.Resolution, "Resolution", world => [.. SizesFor(world).Select(size => size.Width + " × " + size.Height)],
            world => SizesFor(world).IndexOf(GameSettings.Resolution.Read(world)),
            (world, index) =>
            {
                // Looked up before the write, because the list itself depends on the saved size.
                var size = SizesFor(world)[index];
                GameSettings.Resolution.Write(world, size.Width, size.Height);
            });
        rows.Choice(GameSettings.FrameCap, "Frame rate limit", _ => [.. FrameCaps.Select(cap => cap == 0 ? "Unlimited" : cap + " a second")],
            world => Array.IndexOf(FrameCaps, GameSettings.FrameCap.Read(world)),
            (world, index) => GameSettings.FrameCap.Write(world, FrameCaps[index]));
        rows.Switch("Vertical sync (no tearing)", GameSettings.VerticalSync);
        // Reads and writes go through GraphicsQualityPreference, not directly through the setting
        // as in the other choices.
        rows.Choice(GameSettings.GraphicsQuality, "Graphics quality", _ => Qualities,
            world => (int)GraphicsQualityPreference.Read(world),
            (world, index) => GraphicsQualityPreference.Choose(world, (GraphicsQuality)index));
        rows.Whole("Render scale", GameSettings.RenderScale, 5f, SettingsRows.Percent);
        rows.Whole("Brightness", GameSettings.Brightness, 5f, SettingsRows.Percent);
        rows.Choice(GameSettings.Antialiasing, "Smooth edges", _ => Smoothings,
            world => (int)GameSettings.Antialiasing.Read(world),
            (world, index) => GameSettings.Antialiasing.Write(world, (Antialiasing)index));
        rows.Note("Borderless always fills the monitor; the resolution is the window's size, or the screen's mode in full screen. A lower render scale draws the world with fewer pixels, for speed.");
    }

    /// <summary>The sizes that fit the monitor, and the saved one even if it does not, in order of size.</summary>
    private static List<(int Width, int Height)> SizesFor(World world)
    {
        var display = world.Display;
        // A width or height of zero or less counts as an unknown monitor, and then the whole table
        // is offered.
        bool isKnown = display.MonitorWidth > 0 && display.MonitorHeight > 0;
        // Both sides must fit: a 1920×1080 monitor keeps the six sizes up to its own and drops
        // 1920×1200 for its height and 2560×1080 for its width.
        var sizes = Sizes.Where(size => !isKnown || (size.Width <= display.MonitorWidth && size.Height <= display.MonitorHeight)).ToList();
        var saved = GameSettings.Resolution.Read(world);
        // A saved size that does not fit is listed only while it is saved; once another is chosen,
        // the next call leaves it out.
        if (!sizes.Contains(saved))
        {
            sizes.Add(saved);
            // Ordered by pixel count, as the table already is, so sorting is needed only after an
            // addition. A saved 1024×768 (786,432 pixels) goes before 1280×720 (921,600).
            sizes.Sort((a, b) => (a.Width * a.Height).CompareTo(b.Width * b.Height));
        }
        return sizes;
    }
}
