using System.Globalization;
using Peregrine.Engine.Core;
using Peregrine.Engine.Persistence;

namespace Peregrine.Settings;

/// <summary>
/// One of the player's settings beyond the original four, saved under a key of its own. A read
/// of an absent key gives the default; a value of the wrong type or out of range gives the
/// default too, says so in one log line and is taken out of the store, so it is said once.
/// </summary>
public abstract class Setting
{
    protected Setting(string key)
    {
        Key = key;
    }

    public string Key { get; }

    /// <summary>Forgets the player's choice: the next read gives the default.</summary>
    public void Reset(World world) => world.Preferences.DeleteKey(Key);

    /// <summary>The stored value of <paramref name="expected"/> type, or null when absent or unusable (reported).</summary>
    protected bool TryHeld(World world, PreferenceKind expected, string defaultText)
    {
        var kind = world.Preferences.KindOf(Key);
        if (kind is null)
        {
            return false;
        }
        if (kind == expected)
        {
            return true;
        }
        Reject(world, $"it holds {Article(kind.Value)} where {Article(expected)} belongs", defaultText);
        return false;
    }

    /// <summary>The stored value is unusable: one line, and the key goes so the default stands from now on.</summary>
    protected void Reject(World world, string problem, string defaultText)
    {
        world.Log.Write($"Setting {Key}: {problem}; using {defaultText}.");
        world.Preferences.DeleteKey(Key);
    }

    protected static string Text(float value) => value.ToString("0.###", CultureInfo.InvariantCulture);

    private static string Article(PreferenceKind kind) => kind switch
    {
        PreferenceKind.Int => "a whole number",
        PreferenceKind.Float => "a number",
        _ => "a text",
    };
}
