/*
 * Maps a bool to an int preference, and Read accepts only the two values that Write produces.
 */
using Peregrine.Engine.Core;
using Peregrine.Engine.Persistence;

namespace Peregrine.Settings;

/// <summary>On or off, saved as the int 1 or 0.</summary>
public sealed class SwitchSetting : Setting
{
    public SwitchSetting(string key, bool defaultValue) : base(key)
    {
        Default = defaultValue;
    }

    public bool Default { get; }

    public bool Read(World world)
    {
        string defaultText = Default ? "on" : "off";
        if (!TryHeld(world, PreferenceKind.Int, defaultText))
        {
            return Default;
        }
        int value = world.Preferences.GetInt(Key, Default ? 1 : 0);
        // A stored 2 is rejected rather than taken as on; Reject also deletes the key, so later
        // reads find it absent and return the default without logging.
        if (value is not (0 or 1))
        {
            Reject(world, $"{value} is neither 0 (off) nor 1 (on)", defaultText);
            return Default;
        }
        return value == 1;
    }

    public void Write(World world, bool value) => world.Preferences.SetInt(Key, value ? 1 : 0);
}
