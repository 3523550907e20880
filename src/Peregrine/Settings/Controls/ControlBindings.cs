using Peregrine.Engine.Core;
using Peregrine.Engine.Input;
using Peregrine.Platform.Kit.Overlays;

namespace Peregrine.Settings.Controls;

/// <summary>
/// The player's own keys. Each action has two slots for a key or a mouse button, saved under
/// "Binding " and its name as "Key.G|Mouse.Middle" (an empty slot is empty text); the pad keeps
/// its default buttons. A key already on another action moves: the two swap, so no key ever does
/// two things. The window's keys and the back key cannot be taken.
/// </summary>
public static class ControlBindings
{
    public const int SlotCount = 2;
    private const string KeyPrefix = "Binding ";
    private const char SlotSeparator = '|';
    private const string KeyToken = "Key.";
    private const string MouseToken = "Mouse.";

    // Escape is the back and pause key, F3 the statistics, F11 and Alt (with Enter) full screen,
    // F12 the native library's screenshot; Delete clears a slot on the controls page.
    private static readonly (Key Key, string Reason)[] Reserved =
    [
        (Key.Escape, "Esc stays the back and pause key"),
        (Key.F3, "F3 shows the frame statistics"),
        (Key.F11, "F11 switches full screen"),
        (Key.F12, "F12 takes a screenshot"),
        (Key.LeftAlt, "Alt frees the mouse and switches full screen with Enter"),
        (Key.RightAlt, "Alt frees the mouse and switches full screen with Enter"),
        (Key.Delete, "Delete clears a key"),
    ];

    public static string KeyOf(string name) => KeyPrefix + name;

    /// <summary>Binds every named button and axis: the saved keys over the defaults, the pad's defaults, the sticks' dead zone.</summary>
    public static void Install(World world)
    {
        foreach (var (name, defaults) in DefaultBindings.Buttons)
        {
            world.Input.Rebind(name, Compose(Saved(world, name, defaults), defaults));
        }
        ApplyDeadZone(world, GameSettings.PadDeadZone.Read(world));
    }

    /// <summary>The key or mouse button in each slot of the action, as bound now; null for an empty slot.</summary>
    public static InputSource?[] SlotsOf(World world, string name) => KeySlots(world.Input.SourcesOf(name));

    /// <summary>Puts <paramref name="source"/> in the action's slot, moving it off any other action; says what happened, as the page shows it.</summary>
    public static BindOutcome Bind(World world, string name, int slot, InputSource source)
    {
        if (source.Kind is not (InputSourceKind.Key or InputSourceKind.MouseButton))
        {
            return BindOutcome.Refused("The pad's buttons are set for you: press a key or a mouse button");
        }
        foreach (var (key, reason) in Reserved)
        {
            if (source == InputSource.Of(key))
            {
                return BindOutcome.Refused(reason + ": choose another key");
            }
        }
        var mine = SlotsOf(world, name);
        if (mine[slot] == source)
        {
            return BindOutcome.Unchanged(KeyNames.NameOf(source)! + " is already " + ControlActions.CaptionOf(name) + "'s key");
        }
        var previous = mine[slot];
        var (holder, held) = Holder(world, source);
        mine[slot] = source;
        if (holder == name)
        {
            mine[held] = previous;
            Save(world, name, mine);
            return BindOutcome.Bound();
        }
        Save(world, name, mine);
        if (holder is null)
        {
            return BindOutcome.Bound();
        }
        var theirs = SlotsOf(world, holder);
        theirs[held] = previous;
        Save(world, holder, theirs);
        string caption = ControlActions.CaptionOf(holder);
        string now = previous is { } given ? caption + " now has " + KeyNames.NameOf(given) : caption + " has no key now";
        return BindOutcome.Swapped(holder, $"{KeyNames.NameOf(source)} was {caption}'s: {now}");
    }

    /// <summary>Empties the slot.</summary>
    public static void Clear(World world, string name, int slot)
    {
        var mine = SlotsOf(world, name);
        mine[slot] = null;
        Save(world, name, mine);
    }

    /// <summary>Every action back on its default keys.</summary>
    public static void ResetAll(World world)
    {
        foreach (var (name, defaults) in DefaultBindings.Buttons)
        {
            world.Preferences.DeleteKey(KeyOf(name));
            world.Input.Rebind(name, defaults);
        }
    }

    /// <summary>The sticks' dead zone: a push smaller than this is no push.</summary>
    public static void ApplyDeadZone(World world, float deadZone)
    {
        foreach (var (name, isBounded, defaults) in DefaultBindings.Axes)
        {
            var sources = (InputSource[])defaults.Clone();
            for (int i = 0; i < sources.Length; i++)
            {
                if (sources[i] is { Kind: InputSourceKind.GamepadAxis, DeadZone: > 0f } stick)
                {
                    sources[i] = stick with { DeadZone = deadZone };
                }
            }
            world.Input.RebindAxis(name, isBounded, sources);
        }
    }

    /// <summary>The action and slot holding <paramref name="source"/> now, if any.</summary>
    private static (string? Name, int Slot) Holder(World world, InputSource source)
    {
        foreach (var (name, _) in ControlActions.All)
        {
            var slots = SlotsOf(world, name);
            int at = Array.IndexOf(slots, source);
            if (at >= 0)
            {
                return (name, at);
            }
        }
        return (null, -1);
    }

    private static void Save(World world, string name, InputSource?[] slots)
    {
        world.Preferences.SetString(KeyOf(name), string.Join(SlotSeparator, slots.Select(Token)));
        world.Input.Rebind(name, Compose(slots, DefaultBindings.For(name)));
    }

    /// <summary>The slots' keys and mouse buttons, then the pad's defaults.</summary>
    private static InputSource[] Compose(InputSource?[] slots, InputSource[] defaults)
    {
        var sources = new List<InputSource>();
        foreach (var slot in slots)
        {
            if (slot is { } source)
            {
                sources.Add(source);
            }
        }
        foreach (var source in defaults)
        {
            if (source.Kind is not (InputSourceKind.Key or InputSourceKind.MouseButton))
            {
                sources.Add(source);
            }
        }
        return [.. sources];
    }

    private static InputSource?[] KeySlots(IReadOnlyList<InputSource> sources)
    {
        var slots = new InputSource?[SlotCount];
        int next = 0;
        foreach (var source in sources)
        {
            if (next < SlotCount && source.Kind is InputSourceKind.Key or InputSourceKind.MouseButton)
            {
                slots[next++] = source;
            }
        }
        return slots;
    }

    /// <summary>The saved slots of the action; its defaults when none are saved, or, said in the log, when they cannot be read.</summary>
    private static InputSource?[] Saved(World world, string name, InputSource[] defaults)
    {
        string key = KeyOf(name);
        var kind = world.Preferences.KindOf(key);
        if (kind is null)
        {
            return KeySlots(defaults);
        }
        string text = world.Preferences.GetString(key, "");
        if (kind == Engine.Persistence.PreferenceKind.String && TryParse(text, out var slots))
        {
            return slots;
        }
        world.Log.Write($"Setting {key}: \"{text}\" names no keys this game knows; using the default keys.");
        world.Preferences.DeleteKey(key);
        return KeySlots(defaults);
    }

    private static bool TryParse(string text, out InputSource?[] slots)
    {
        slots = new InputSource?[SlotCount];
        var parts = text.Split(SlotSeparator);
        if (parts.Length != SlotCount)
        {
            return false;
        }
        for (int i = 0; i < SlotCount; i++)
        {
            if (parts[i].Length == 0)
            {
                continue;
            }
            if (FromToken(parts[i]) is not { } source)
            {
                return false;
            }
            slots[i] = source;
        }
        return true;
    }

    private static string Token(InputSource? source) => source switch
    {
        { Kind: InputSourceKind.Key } key => KeyToken + (Key)key.Code,
        { Kind: InputSourceKind.MouseButton } button => MouseToken + (MouseButton)button.Code,
        _ => "",
    };

    private static InputSource? FromToken(string token)
    {
        if (token.StartsWith(KeyToken, StringComparison.Ordinal) && IsName(token[KeyToken.Length..], out Key key) && key != Key.None)
        {
            return InputSource.Of(key);
        }
        if (token.StartsWith(MouseToken, StringComparison.Ordinal) && IsName(token[MouseToken.Length..], out MouseButton button))
        {
            return InputSource.Of(button);
        }
        return null;
    }

    // Names only: the enum parser would take a number as any code at all.
    private static bool IsName<T>(string name, out T value) where T : struct, Enum =>
        Enum.TryParse(name, out value) && name.Length > 0 && char.IsLetter(name[0]) && Enum.IsDefined(value);
}
