/*
 * Stores a width and height as one string preference; Read parses and range-checks it, falling
 * back to the default when either step fails.
 */
using System.Globalization;
using Peregrine.Engine.Core;
using Peregrine.Engine.Persistence;
using Peregrine.Engine.Rendering;

namespace Peregrine.Settings;

/// <summary>A window size, saved as a text such as "1920x1080".</summary>
public sealed class ResolutionSetting : Setting
{
    public ResolutionSetting(string key, int defaultWidth, int defaultHeight) : base(key)
    {
        Default = (defaultWidth, defaultHeight);
    }

    public (int Width, int Height) Default { get; }

    /// <summary>
    /// Invariant digits keep the saved text the same whatever the machine's language, and TryParse
    /// reads it back by the same rule.
    /// </summary>
    public static string Format(int width, int height) => width.ToString(CultureInfo.InvariantCulture) + "x" + height.ToString(CultureInfo.InvariantCulture);

    public (int Width, int Height) Read(World world)
    {
        string defaultText = Format(Default.Width, Default.Height);
        if (!TryHeld(world, PreferenceKind.String, defaultText))
        {
            return Default;
        }
        string text = world.Preferences.GetString(Key);
        if (!TryParse(text, out var size))
        {
            Reject(world, $"\"{text}\" is no size from {DisplaySettings.SmallestSide} to {DisplaySettings.LargestSide} a side, such as 1920x1080", defaultText);
            return Default;
        }
        return size;
    }

    /// <summary>
    /// The range is enforced on reading, so the size is stored here as given.
    /// </summary>
    public void Write(World world, int width, int height) => world.Preferences.SetString(Key, Format(width, height));

    private static bool TryParse(string text, out (int Width, int Height) size)
    {
        size = default;
        int x = text.IndexOf('x');
        // A missing or leading x fails at once. NumberStyles.None admits digits only, so "1920
        // x1080", "-5x600" and "1920x1080x2" fail, as does a number too big for an int.
        if (x <= 0 || !int.TryParse(text.AsSpan(0, x), NumberStyles.None, CultureInfo.InvariantCulture, out int width)
            || !int.TryParse(text.AsSpan(x + 1), NumberStyles.None, CultureInfo.InvariantCulture, out int height))
        {
            return false;
        }
        // Set before the range check, so size is meaningful only when the result is true.
        size = (width, height);
        return IsSide(width) && IsSide(height);
    }

    private static bool IsSide(int side) => side >= DisplaySettings.SmallestSide && side <= DisplaySettings.LargestSide;
}
