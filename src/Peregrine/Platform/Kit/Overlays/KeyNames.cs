using Peregrine.Engine.Input;

namespace Peregrine.Platform.Kit.Overlays;

/// <summary>How the help screen writes the keys and mouse buttons an action is bound to.</summary>
public static class KeyNames
{
    /// <summary>The keyboard and mouse inputs of <paramref name="sources"/>, joined by " or "; the pad's are left to its own legend.</summary>
    public static string Of(IReadOnlyList<InputSource> sources)
    {
        var names = new List<string>();
        foreach (var source in sources)
        {
            if (NameOf(source) is { } name)
            {
                names.Add(name);
            }
        }
        return string.Join(" or ", names);
    }

    private static string? NameOf(InputSource source) => source.Kind switch
    {
        InputSourceKind.Key => KeyName((Key)source.Code),
        InputSourceKind.MouseButton => (MouseButton)source.Code switch
        {
            MouseButton.Left => "Left mouse button",
            MouseButton.Right => "Right mouse button",
            _ => "Middle mouse button",
        },
        _ => null,
    };

    private static string KeyName(Key key) => key switch
    {
        >= Key.Digit0 and <= Key.Digit9 => ((char)key).ToString(),
        >= Key.A and <= Key.Z => ((char)key).ToString(),
        Key.Apostrophe => "'",
        Key.LeftBracket => "[",
        Key.RightBracket => "]",
        Key.LeftShift => "Shift",
        Key.LeftControl => "Ctrl",
        Key.UpArrow => "Up",
        Key.DownArrow => "Down",
        Key.LeftArrow => "Left",
        Key.RightArrow => "Right",
        _ => key.ToString(),
    };
}
