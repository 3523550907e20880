/*
 * Pairs button and axis names with the desktop inputs that drive them, as two fixed tables built
 * through the Of and Pair helpers of InputSource. Nothing is read here: NamedButton and NamedAxis
 * ask InputDevices for the state of such sources when they latch. A button is held while any of
 * its sources is, and an axis adds its sources up. TouchControls.BindButton and BindAxis throw
 * when a name comes twice, so a further input for a name belongs in its existing row.
 */
using static Peregrine.Engine.Input.InputSource;

namespace Peregrine.Engine.Input;

/// <summary>
/// The desktop's keyboard, mouse and gamepad bindings of every named button and axis. The keyboard
/// drives the digital directions; the sticks drive the joystick axes, as the on-screen stick does.
/// </summary>
internal static class InputBindings
{
    // Mouse movement in pixels and wheel notches, scaled to the small per-frame values the look code expects.
    private const float MousePerPixel = 0.1f;
    /// <summary>
    /// Three notches in one frame read as 0.3.
    /// </summary>
    private const float WheelPerNotch = 0.1f;
    /// <summary>
    /// Compared with the raw stick value, and the rest is not stretched: 0.14 reads as 0 while 0.15
    /// reads as 0.15, so the output jumps at the edge.
    /// </summary>
    private const float StickDeadZone = 0.15f;

    /// <summary>
    /// The sources of a row share one state, so pressing LeftControl while C is already down gives
    /// no second press of Crouch. No switch stands in two rows; one that did would drive both names
    /// at once.
    /// </summary>
    public static readonly ButtonBinding[] Buttons =
    [
        new(InputNames.Fire, Of(MouseButton.Left)),
        new(InputNames.Zoom, Of(MouseButton.Right)),
        new(InputNames.Reload, Of(Key.R), Of(GamepadButton.FaceLeft)),
        new(InputNames.FireMode, Of(Key.B)),
        new(InputNames.Jump, Of(Key.Space), Of(GamepadButton.FaceDown)),
        new(InputNames.Crouch, Of(Key.C), Of(Key.LeftControl), Of(GamepadButton.FaceRight)),
        new(InputNames.Prone, Of(Key.X)),
        new(InputNames.Sprint, Of(Key.LeftShift), Of(GamepadButton.LeftStick)),
        new(InputNames.LeanLeft, Of(Key.Q)),
        new(InputNames.LeanRight, Of(Key.E)),
        new(InputNames.Use, Of(Key.F), Of(GamepadButton.FaceUp)),
        new(InputNames.ToggleCamera, Of(Key.V)),
        new(InputNames.ThrowGrenade, Of(Key.G), Of(GamepadButton.RightShoulder)),
        new(InputNames.MeleeAttack, Of(MouseButton.Middle), Of(GamepadButton.RightStick)),
        new(InputNames.ToggleFlashlight, Of(Key.L)),
        new(InputNames.HolsterWeapon, Of(Key.H)),
        new(InputNames.DropWeapon, Of(Key.Backspace)),
        new(InputNames.BulletTime, Of(Key.T)),
        new(InputNames.ToggleDeadzoneAiming, Of(Key.Y)),
        new(InputNames.Help, Of(Key.F1)),
        new(InputNames.MainMenu, Of(Key.Tab), Of(GamepadButton.Select)),
        new(InputNames.Pause, Of(Key.P), Of(GamepadButton.Start)),
        new(InputNames.SelectNextWeapon, Of(Key.RightBracket), Of(GamepadButton.LeftShoulder)),
        new(InputNames.SelectPreviousWeapon, Of(Key.LeftBracket)),
        new(InputNames.SelectNextGrenade, Of(Key.Apostrophe)),
        new(InputNames.SelectWeapon1, Of(Key.Digit1)),
        new(InputNames.SelectWeapon2, Of(Key.Digit2)),
        new(InputNames.SelectWeapon3, Of(Key.Digit3)),
        new(InputNames.SelectWeapon4, Of(Key.Digit4)),
        new(InputNames.SelectWeapon5, Of(Key.Digit5)),
        new(InputNames.SelectWeapon6, Of(Key.Digit6)),
        new(InputNames.SelectWeapon7, Of(Key.Digit7)),
        new(InputNames.SelectWeapon8, Of(Key.Digit8)),
        new(InputNames.SelectWeapon9, Of(Key.Digit9)),
        new(InputNames.SelectWeapon0, Of(Key.Digit0)),
        new(InputNames.Left, Of(Key.A), Of(Key.LeftArrow)),
        new(InputNames.Right, Of(Key.D), Of(Key.RightArrow)),
        new(InputNames.Forward, Of(Key.W), Of(Key.UpArrow)),
        new(InputNames.Back, Of(Key.S), Of(Key.DownArrow)),
    ];

    /// <summary>
    /// The flag after the name clamps the sum to −1..1; the mouse rows go unclamped, since a fast
    /// move can exceed 1. Negative scales turn the devices' y, positive downwards, into positive
    /// upwards: a stick pushed up to −0.8 reads 0.8, and a mouse moved 20 pixels up reads 2. Pair
    /// takes the negative button first, so DPadLeft gives −1.
    /// </summary>
    public static readonly AxisBinding[] Axes =
    [
        new(InputNames.JoystickMoveX, true, Of(GamepadAxis.LeftStickX, 1f, StickDeadZone)),
        new(InputNames.JoystickMoveY, true, Of(GamepadAxis.LeftStickY, -1f, StickDeadZone)),
        new(InputNames.JoystickLookX, true, Of(GamepadAxis.RightStickX, 1f, StickDeadZone)),
        new(InputNames.JoystickLookY, true, Of(GamepadAxis.RightStickY, -1f, StickDeadZone)),
        new(InputNames.MouseX, false, Of(MouseAxis.DeltaX, MousePerPixel)),
        new(InputNames.MouseY, false, Of(MouseAxis.DeltaY, -MousePerPixel)),
        new(InputNames.MouseScrollWheel, false, Of(MouseAxis.Wheel, WheelPerNotch)),
        new(InputNames.XboxRTrigger, true, Of(GamepadAxis.RightTrigger)),
        new(InputNames.XboxLTrigger, true, Of(GamepadAxis.LeftTrigger)),
        new(InputNames.XboxDpadX, true, Pair(GamepadButton.DPadLeft, GamepadButton.DPadRight)),
        new(InputNames.XboxDpadY, true, Pair(GamepadButton.DPadDown, GamepadButton.DPadUp)),
    ];
}
