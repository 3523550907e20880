namespace Peregrine.Engine.Input;

public enum InputSourceKind
{
    Key,
    MouseButton,
    GamepadButton,

    /// <summary>Two keys read as −1 / +1.</summary>
    KeyPair,

    /// <summary>Two gamepad buttons read as −1 / +1.</summary>
    GamepadButtonPair,

    MouseAxis,
    GamepadAxis,
}
