using Peregrine.Engine.Core;
using Peregrine.Engine.Input;
using Peregrine.Engine.UI;
using Peregrine.Settings;

namespace Peregrine.Scenes.Controls;

/// <summary>
/// Writes on a button's key label the first key or mouse button the named input is bound to, so
/// the button says which key presses it; a label stays empty while nothing is bound (headless).
/// </summary>
public sealed class KeyCaption : Behaviour, ISettingsListener
{
    public string InputName = "";

    /// <summary>Written before the bindings' key, for keys the bindings do not carry (Esc for the back key).</summary>
    public string FixedKey = "";

    public Text? Label;

    /// <summary>The keys may have been changed on the controls page.</summary>
    public void OnSettingsChanged()
    {
        if (Label is not null)
        {
            Label.Value = FixedKey.Length > 0 ? FixedKey : ShortName(World.Input.SourcesOf(InputName));
        }
    }

    protected override void Start() => OnSettingsChanged();

    /// <summary>The first keyboard or mouse input of <paramref name="sources"/> in a few letters, or empty.</summary>
    public static string ShortName(IReadOnlyList<InputSource> sources)
    {
        foreach (var source in sources)
        {
            switch (source.Kind)
            {
                case InputSourceKind.Key:
                    return KeyName((Key)source.Code);
                case InputSourceKind.MouseButton:
                    return (MouseButton)source.Code switch
                    {
                        MouseButton.Left => "LMB",
                        MouseButton.Right => "RMB",
                        _ => "MMB",
                    };
            }
        }
        return "";
    }

    private static string KeyName(Key key) => key switch
    {
        >= Key.Digit0 and <= Key.Digit9 => ((char)key).ToString(),
        >= Key.A and <= Key.Z => ((char)key).ToString(),
        Key.Escape => "Esc",
        Key.Enter => "Enter",
        Key.Space => "Space",
        Key.Tab => "Tab",
        Key.Backspace => "Bksp",
        _ => key.ToString(),
    };
}
