/*
 * Pairs the engine's input names with raylib's in four tables, one each for keys, mouse buttons,
 * gamepad buttons and gamepad axes. The tables hold data only: code that reads a device can walk a
 * table, ask raylib about the Device side and report the result under the engine's name. An engine
 * control without a row here has no raylib code in these tables. The aliases are needed because
 * both libraries have types called MouseButton, GamepadButton and GamepadAxis, which would clash
 * if both namespaces were imported whole. The arrays are shared and readonly fixes only the
 * reference, so callers must not write to their elements.
 */
using Peregrine.Engine.Input;
using RaylibAxis = Raylib_cs.GamepadAxis;
using RaylibButton = Raylib_cs.GamepadButton;
using RaylibKey = Raylib_cs.KeyboardKey;
using RaylibMouse = Raylib_cs.MouseButton;

namespace Peregrine.Desktop.Input;

/// <summary>The engine's keys, mouse buttons and gamepad controls and the raylib codes that stand for them.</summary>
internal static class DeviceCodes
{
    /// <summary>
    /// Each engine key and each raylib key stands in one row only, so the table can be read in
    /// either direction without ambiguity. The pairing is by meaning and not by number or spelling:
    /// Digit0 goes with Zero, Equals with Equal, and UpArrow with Up, so a cast or a match by name
    /// could not replace it. Left and right Shift, Control and Alt keep separate rows, and code
    /// that wants either side must ask for both. The keypad has no rows: raylib reports its keys
    /// under codes of their own, so the keypad's Enter is not Key.Enter here.
    /// </summary>
    public static readonly (Key Key, RaylibKey Device)[] Keys =
    [
        (Key.Backspace, RaylibKey.Backspace),
        (Key.Tab, RaylibKey.Tab),
        (Key.Enter, RaylibKey.Enter),
        (Key.Escape, RaylibKey.Escape),
        (Key.Space, RaylibKey.Space),
        (Key.Apostrophe, RaylibKey.Apostrophe),
        (Key.Comma, RaylibKey.Comma),
        (Key.Minus, RaylibKey.Minus),
        (Key.Period, RaylibKey.Period),
        (Key.Slash, RaylibKey.Slash),
        (Key.Digit0, RaylibKey.Zero),
        (Key.Digit1, RaylibKey.One),
        (Key.Digit2, RaylibKey.Two),
        (Key.Digit3, RaylibKey.Three),
        (Key.Digit4, RaylibKey.Four),
        (Key.Digit5, RaylibKey.Five),
        (Key.Digit6, RaylibKey.Six),
        (Key.Digit7, RaylibKey.Seven),
        (Key.Digit8, RaylibKey.Eight),
        (Key.Digit9, RaylibKey.Nine),
        (Key.Semicolon, RaylibKey.Semicolon),
        (Key.Equals, RaylibKey.Equal),
        (Key.A, RaylibKey.A),
        (Key.B, RaylibKey.B),
        (Key.C, RaylibKey.C),
        (Key.D, RaylibKey.D),
        (Key.E, RaylibKey.E),
        (Key.F, RaylibKey.F),
        (Key.G, RaylibKey.G),
        (Key.H, RaylibKey.H),
        (Key.I, RaylibKey.I),
        (Key.J, RaylibKey.J),
        (Key.K, RaylibKey.K),
        (Key.L, RaylibKey.L),
        (Key.M, RaylibKey.M),
        (Key.N, RaylibKey.N),
        (Key.O, RaylibKey.O),
        (Key.P, RaylibKey.P),
        (Key.Q, RaylibKey.Q),
        (Key.R, RaylibKey.R),
        (Key.S, RaylibKey.S),
        (Key.T, RaylibKey.T),
        (Key.U, RaylibKey.U),
        (Key.V, RaylibKey.V),
        (Key.W, RaylibKey.W),
        (Key.X, RaylibKey.X),
        (Key.Y, RaylibKey.Y),
        (Key.Z, RaylibKey.Z),
        (Key.LeftBracket, RaylibKey.LeftBracket),
        (Key.Backslash, RaylibKey.Backslash),
        (Key.RightBracket, RaylibKey.RightBracket),
        (Key.Grave, RaylibKey.Grave),
        (Key.Delete, RaylibKey.Delete),
        (Key.UpArrow, RaylibKey.Up),
        (Key.DownArrow, RaylibKey.Down),
        (Key.LeftArrow, RaylibKey.Left),
        (Key.RightArrow, RaylibKey.Right),
        (Key.Insert, RaylibKey.Insert),
        (Key.Home, RaylibKey.Home),
        (Key.End, RaylibKey.End),
        (Key.PageUp, RaylibKey.PageUp),
        (Key.PageDown, RaylibKey.PageDown),
        (Key.LeftShift, RaylibKey.LeftShift),
        (Key.RightShift, RaylibKey.RightShift),
        (Key.LeftControl, RaylibKey.LeftControl),
        (Key.RightControl, RaylibKey.RightControl),
        (Key.LeftAlt, RaylibKey.LeftAlt),
        (Key.RightAlt, RaylibKey.RightAlt),
        (Key.F1, RaylibKey.F1),
        (Key.F2, RaylibKey.F2),
        (Key.F3, RaylibKey.F3),
        (Key.F4, RaylibKey.F4),
        (Key.F5, RaylibKey.F5),
        (Key.F6, RaylibKey.F6),
        (Key.F7, RaylibKey.F7),
        (Key.F8, RaylibKey.F8),
        (Key.F9, RaylibKey.F9),
        (Key.F10, RaylibKey.F10),
        (Key.F11, RaylibKey.F11),
        (Key.F12, RaylibKey.F12),
    ];

    /// <summary>
    /// Only these three buttons are paired; raylib's codes for further ones, such as Side and
    /// Extra, have no row. The names happen to agree on both sides, but they belong to two separate
    /// enums, so the pairs are still written out.
    /// </summary>
    public static readonly (MouseButton Button, RaylibMouse Device)[] MouseButtons =
    [
        (MouseButton.Left, RaylibMouse.Left),
        (MouseButton.Right, RaylibMouse.Right),
        (MouseButton.Middle, RaylibMouse.Middle),
    ];

    // Raylib names buttons by place: the left cluster is the pad's cross, the right cluster its face buttons.
    public static readonly (GamepadButton Button, RaylibButton Device)[] GamepadButtons =
    [
        (GamepadButton.FaceDown, RaylibButton.RightFaceDown),
        (GamepadButton.FaceRight, RaylibButton.RightFaceRight),
        (GamepadButton.FaceLeft, RaylibButton.RightFaceLeft),
        (GamepadButton.FaceUp, RaylibButton.RightFaceUp),
        (GamepadButton.LeftShoulder, RaylibButton.LeftTrigger1),
        (GamepadButton.RightShoulder, RaylibButton.RightTrigger1),
        (GamepadButton.Select, RaylibButton.MiddleLeft),
        (GamepadButton.Start, RaylibButton.MiddleRight),
        (GamepadButton.LeftStick, RaylibButton.LeftThumb),
        (GamepadButton.RightStick, RaylibButton.RightThumb),
        (GamepadButton.DPadUp, RaylibButton.LeftFaceUp),
        (GamepadButton.DPadDown, RaylibButton.LeftFaceDown),
        (GamepadButton.DPadLeft, RaylibButton.LeftFaceLeft),
        (GamepadButton.DPadRight, RaylibButton.LeftFaceRight),
    ];

    /// <summary>Sticks read alike on both sides; triggers rest at −1 in raylib and at 0 in the engine.</summary>
    public static readonly (GamepadAxis Axis, RaylibAxis Device, bool IsTrigger)[] GamepadAxes =
    [
        (GamepadAxis.LeftStickX, RaylibAxis.LeftX, false),
        (GamepadAxis.LeftStickY, RaylibAxis.LeftY, false),
        (GamepadAxis.RightStickX, RaylibAxis.RightX, false),
        (GamepadAxis.RightStickY, RaylibAxis.RightY, false),
        (GamepadAxis.LeftTrigger, RaylibAxis.LeftTrigger, true),
        (GamepadAxis.RightTrigger, RaylibAxis.RightTrigger, true),
    ];
}
