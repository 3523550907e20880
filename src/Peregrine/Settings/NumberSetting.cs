/*
 * Keeps a float preference within an inclusive range: Read checks what is stored and falls back to
 * the default, while Write clamps before saving.
 */
using Peregrine.Engine.Core;
using Peregrine.Engine.Persistence;

namespace Peregrine.Settings;

/// <summary>A number from <see cref="Minimum"/> to <see cref="Maximum"/>, saved as a float.</summary>
public sealed class NumberSetting : Setting
{
    /// <summary>
    /// The minimum must not exceed the maximum, or Math.Clamp throws in Write.
    /// </summary>
    public NumberSetting(string key, float defaultValue, float minimum, float maximum) : base(key)
    {
        Default = defaultValue;
        Minimum = minimum;
        Maximum = maximum;
    }

    public float Default { get; }

    public float Minimum { get; }

    public float Maximum { get; }

    public float Read(World world)
    {
        if (!TryHeld(world, PreferenceKind.Float, Text(Default)))
        {
            return Default;
        }
        float value = world.Preferences.GetFloat(Key, Default);
        // NaN needs its own test because both comparisons are false for it; infinities fail the
        // range check.
        if (float.IsNaN(value) || value < Minimum || value > Maximum)
        {
            Reject(world, $"{Text(value)} is outside {Text(Minimum)} to {Text(Maximum)}", Text(Default));
            return Default;
        }
        return value;
    }

    /// <summary>Saves <paramref name="value"/>, kept within the range.</summary>
    public void Write(World world, float value) =>
        world.Preferences.SetFloat(Key, float.IsNaN(value) ? Default : Math.Clamp(value, Minimum, Maximum));
}
