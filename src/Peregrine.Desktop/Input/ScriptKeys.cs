using Peregrine.Engine.Input;

namespace Peregrine.Desktop.Input;

/// <summary>Key names as scripts write them: the engine's key names, any case.</summary>
internal static class ScriptKeys
{
    public static bool TryParse(string name, out Key key)
    {
        // Names only: a number would pass the enum parser as any code at all.
        key = Key.None;
        return name.Length > 0 && char.IsLetter(name[0]) && Enum.TryParse(name, ignoreCase: true, out key)
            && key != Key.None && Enum.IsDefined(key);
    }
}
