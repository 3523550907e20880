using Peregrine.Engine.Core;
using Peregrine.Engine.Persistence;

namespace Peregrine.Settings;

/// <summary>One value of <typeparamref name="T"/>, saved as its name.</summary>
public sealed class ChoiceSetting<T> : Setting where T : struct, Enum
{
    public ChoiceSetting(string key, T defaultValue) : base(key)
    {
        Default = defaultValue;
    }

    public T Default { get; }

    public T Read(World world)
    {
        if (!TryHeld(world, PreferenceKind.String, Default.ToString()))
        {
            return Default;
        }
        string text = world.Preferences.GetString(Key);
        // Names only: the enum parser would take a number as any value at all.
        if (text.Length == 0 || !char.IsLetter(text[0]) || !Enum.TryParse<T>(text, ignoreCase: true, out var value) || !Enum.IsDefined(value))
        {
            Reject(world, $"\"{text}\" is not one of {string.Join(", ", Enum.GetNames<T>())}", Default.ToString());
            return Default;
        }
        return value;
    }

    public void Write(World world, T value) => world.Preferences.SetString(Key, Enum.IsDefined(value) ? value.ToString() : Default.ToString());
}
