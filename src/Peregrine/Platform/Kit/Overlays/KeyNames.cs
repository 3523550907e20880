using Peregrine.Engine.Input;

namespace Peregrine.Platform.Kit.Overlays;

/// <summary>How the screens write the keys and mouse buttons an action is bound to.</summary>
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

    /// <summary>A key or mouse button as the screens write it; null for the pad's inputs. <paramref name="isShort"/> fits a key's button.</summary>
    public static string? NameOf(InputSource source, bool isShort = false) => source.Kind switch
    {
        InputSourceKind.Key => KeyName((Key)source.Code),
        InputSourceKind.MouseButton => (MouseButton)source.Code switch
        {
            MouseButton.Left => isShort ? "Mouse left" : "Left mouse button",
            MouseButton.Right => isShort ? "Mouse right" : "Right mouse button",
            _ => isShort ? "Mouse middle" : "Middle mouse button",
        },
        _ => null,
    };

    private static string KeyName(Key key) => key switch
    {
        >= Key.Digit0 and <= Key.Digit9 => ((char)key).ToString(),
        >= Key.A and <= Key.Z => ((char)key).ToString(),
        Key.Apostrophe => "'",
        Key.Comma => ",",
        Key.Minus => "-",
        Key.Period => ".",
        Key.Slash => "/",
        Key.Semicolon => ";",
        Key.Equals => "=",
        Key.LeftBracket => "[",
        Key.Backslash => "\\",
        Key.RightBracket => "]",
        Key.Grave => "`",
        Key.Escape => "Esc",
        Key.Delete => "Del",
        Key.PageUp => "Page Up",
        Key.PageDown => "Page Down",
        Key.LeftShift => "Shift",
        Key.RightShift => "Right Shift",
        Key.LeftControl => "Ctrl",
        Key.RightControl => "Right Ctrl",
        Key.LeftAlt => "Alt",
        Key.RightAlt => "Alt Gr",
        Key.UpArrow => "Up",
        Key.DownArrow => "Down",
        Key.LeftArrow => "Left",
        Key.RightArrow => "Right",
        _ => key.ToString(),
    };
}
