using Peregrine.Engine.Core;
using Peregrine.Engine.Persistence;

namespace Peregrine.Settings;

/// <summary>A whole number, saved as an int: within a range, or one of a list of values.</summary>
public sealed class WholeNumberSetting : Setting
{
    private readonly int[]? allowed;

    public WholeNumberSetting(string key, int defaultValue, int minimum, int maximum) : base(key)
    {
        Default = defaultValue;
        Minimum = minimum;
        Maximum = maximum;
    }

    /// <summary>One of <paramref name="values"/>, in the order a list shows them.</summary>
    public WholeNumberSetting(string key, int defaultValue, int[] values) : this(key, defaultValue, values.Min(), values.Max())
    {
        allowed = values;
    }

    public int Default { get; }

    public int Minimum { get; }

    public int Maximum { get; }

    /// <summary>The values a list offers, or null for a range.</summary>
    public IReadOnlyList<int>? Values => allowed;

    public int Read(World world)
    {
        if (!TryHeld(world, PreferenceKind.Int, Default.ToString()))
        {
            return Default;
        }
        int value = world.Preferences.GetInt(Key, Default);
        if (!IsAllowed(value))
        {
            string range = allowed is null ? $"outside {Minimum} to {Maximum}" : "not one of " + string.Join(", ", allowed);
            Reject(world, $"{value} is {range}", Default.ToString());
            return Default;
        }
        return value;
    }

    /// <summary>Saves <paramref name="value"/>; one the setting cannot hold saves the default.</summary>
    public void Write(World world, int value) => world.Preferences.SetInt(Key, IsAllowed(value) ? value : Default);

    private bool IsAllowed(int value) => allowed is null ? value >= Minimum && value <= Maximum : Array.IndexOf(allowed, value) >= 0;
}
