/*
 * Describes a device input as plain data whose Kind decides what Code refers to; the factories
 * fill in only the fields their kind uses, and InputDevices interprets them. A default value has
 * Scale 0, not 1, because the constructor's defaults do not apply to it.
 */
namespace Peregrine.Engine.Input;

/// <summary>One device input a name is bound to: a switch, a pair of switches, or an analogue value times a scale.</summary>
public readonly record struct InputSource(InputSourceKind Kind, int Code, int NegativeCode = 0, float Scale = 1f, float DeadZone = 0f)
{
    public static InputSource Of(Key key) => new(InputSourceKind.Key, (int)key);

    public static InputSource Of(MouseButton button) => new(InputSourceKind.MouseButton, (int)button);

    public static InputSource Of(GamepadButton button) => new(InputSourceKind.GamepadButton, (int)button);

    /// <summary>
    /// The negative key comes first here, though Code holds the positive one.
    /// </summary>
    public static InputSource Pair(Key negative, Key positive) => new(InputSourceKind.KeyPair, (int)positive, (int)negative);

    public static InputSource Pair(GamepadButton negative, GamepadButton positive) =>
        new(InputSourceKind.GamepadButtonPair, (int)positive, (int)negative);

    public static InputSource Of(MouseAxis axis, float scale) => new(InputSourceKind.MouseAxis, (int)axis, Scale: scale);

    public static InputSource Of(GamepadAxis axis, float scale = 1f, float deadZone = 0f) =>
        new(InputSourceKind.GamepadAxis, (int)axis, Scale: scale, DeadZone: deadZone);
}
