/*
 * Holds two fixed tables that pair input names with their starting sources, one for buttons and
 * one for axes, and a lookup by button name. The tables are built once, when the class is first
 * used, from sources made by the statically imported InputSource factories. For searches the
 * button table only; an axis entry also carries a bounded flag, and its scale and dead zone are
 * set within its sources.
 */
using Peregrine.Engine.Input;
using Peregrine.Platform.Kit.Controls;
using static Peregrine.Engine.Input.InputSource;

namespace Peregrine.Settings.Controls;

/// <summary>
/// The keyboard, mouse and gamepad bindings of every named button and axis on a fresh install.
/// The keyboard drives the digital directions; the sticks drive the joystick axes, as the
/// on-screen stick does. The player rebinds the keys and mouse buttons (<see cref="ControlBindings"/>); the pad keeps these.
/// </summary>
public static class DefaultBindings
{
    // Mouse movement in pixels and wheel notches, scaled to the small per-frame values the look code expects.
    private const float MousePerPixel = 0.1f;
    /// <summary>
    /// Three notches in a frame come to 3 × 0.1 = 0.3.
    /// </summary>
    private const float WheelPerNotch = 0.1f;
    /// <summary>
    /// The four stick axes below start with this value, and SettingsApplier then passes the saved
    /// PadDeadZone to ControlBindings. That setting's default is a separate literal 0.15, so change
    /// the two together.
    /// </summary>
    public const float StickDeadZone = 0.15f;

    /// <summary>
    /// Each name must appear once, since For stops at the first match. A source may serve several
    /// names: Space is under both Jump and SkipScene, and the pad's Start under both Pause and
    /// SkipScene. Readonly protects the reference to the table, not the entries or the source
    /// arrays inside it.
    /// </summary>
    public static readonly (string Name, InputSource[] Sources)[] Buttons =
    [
        (InputNames.Fire, [Of(MouseButton.Left)]),
        (InputNames.Zoom, [Of(MouseButton.Right)]),
        (InputNames.Reload, [Of(Key.R), Of(GamepadButton.FaceLeft)]),
        (InputNames.FireMode, [Of(Key.B)]),
        (InputNames.Jump, [Of(Key.Space), Of(GamepadButton.FaceDown)]),
        (InputNames.Crouch, [Of(Key.C), Of(Key.LeftControl), Of(GamepadButton.FaceRight)]),
        (InputNames.Prone, [Of(Key.X)]),
        (InputNames.Sprint, [Of(Key.LeftShift), Of(GamepadButton.LeftStick)]),
        (InputNames.LeanLeft, [Of(Key.Q)]),
        (InputNames.LeanRight, [Of(Key.E)]),
        (InputNames.Use, [Of(Key.F), Of(GamepadButton.FaceUp)]),
        (InputNames.ToggleCamera, [Of(Key.V)]),
        (InputNames.ThrowGrenade, [Of(Key.G), Of(GamepadButton.RightShoulder)]),
        (InputNames.MeleeAttack, [Of(MouseButton.Middle), Of(GamepadButton.RightStick)]),
        (InputNames.ToggleFlashlight, [Of(Key.L)]),
        (InputNames.HolsterWeapon, [Of(Key.H)]),
        (InputNames.DropWeapon, [Of(Key.Backspace)]),
        (InputNames.BulletTime, [Of(Key.T)]),
        (InputNames.ToggleDeadzoneAiming, [Of(Key.Y)]),
        (InputNames.Help, [Of(Key.F1)]),
        (InputNames.MainMenu, [Of(Key.Tab)]),
        (InputNames.Pause, [Of(Key.P), Of(GamepadButton.Start)]),
        (InputNames.SelectNextWeapon, [Of(Key.RightBracket), Of(GamepadButton.LeftShoulder)]),
        (InputNames.SelectPreviousWeapon, [Of(Key.LeftBracket)]),
        (InputNames.SelectNextGrenade, [Of(Key.Apostrophe)]),
        (InputNames.SelectWeapon1, [Of(Key.Digit1)]),
        (InputNames.SelectWeapon2, [Of(Key.Digit2)]),
        (InputNames.SelectWeapon3, [Of(Key.Digit3)]),
        (InputNames.SelectWeapon4, [Of(Key.Digit4)]),
        (InputNames.SelectWeapon5, [Of(Key.Digit5)]),
        (InputNames.SelectWeapon6, [Of(Key.Digit6)]),
        (InputNames.SelectWeapon7, [Of(Key.Digit7)]),
        (InputNames.SelectWeapon8, [Of(Key.Digit8)]),
        (InputNames.SelectWeapon9, [Of(Key.Digit9)]),
        (InputNames.SelectWeapon0, [Of(Key.Digit0)]),
        (InputNames.AirStrike, [Of(Key.J)]),
        (InputNames.HelicopterStrike, [Of(Key.K)]),
        (InputNames.HealthRefill, [Of(Key.M)]),
        (InputNames.ExtraTime, [Of(Key.N)]),
        (InputNames.BodyArmour, [Of(Key.U)]),
        (InputNames.AmmoRefill, [Of(Key.I)]),
        (InputNames.SupportMenu, [Of(GamepadButton.Select)]),
        (InputNames.SkipScene, [Of(Key.Enter), Of(Key.Space), Of(GamepadButton.Start)]),
        (InputNames.Left, [Of(Key.A), Of(Key.LeftArrow)]),
        (InputNames.Right, [Of(Key.D), Of(Key.RightArrow)]),
        (InputNames.Forward, [Of(Key.W), Of(Key.UpArrow)]),
        (InputNames.Back, [Of(Key.S), Of(Key.DownArrow)]),
    ];

    /// <summary>
    /// The sticks, triggers and d-pad pairs are marked bounded; the mouse axes are not, as a fast
    /// movement has no fixed largest value. The vertical stick and mouse axes take a negative
    /// scale, so their sign is flipped against the device's: a DeltaY of 20 pixels becomes 20 ×
    /// -0.1 = -2, while the same DeltaX becomes 2.
    /// </summary>
    public static readonly (string Name, bool IsBounded, InputSource[] Sources)[] Axes =
    [
        (InputNames.JoystickMoveX, true, [Of(GamepadAxis.LeftStickX, 1f, StickDeadZone)]),
        (InputNames.JoystickMoveY, true, [Of(GamepadAxis.LeftStickY, -1f, StickDeadZone)]),
        (InputNames.JoystickLookX, true, [Of(GamepadAxis.RightStickX, 1f, StickDeadZone)]),
        (InputNames.JoystickLookY, true, [Of(GamepadAxis.RightStickY, -1f, StickDeadZone)]),
        (InputNames.MouseX, false, [Of(MouseAxis.DeltaX, MousePerPixel)]),
        (InputNames.MouseY, false, [Of(MouseAxis.DeltaY, -MousePerPixel)]),
        (InputNames.MouseScrollWheel, false, [Of(MouseAxis.Wheel, WheelPerNotch)]),
        (InputNames.XboxRTrigger, true, [Of(GamepadAxis.RightTrigger)]),
        (InputNames.XboxLTrigger, true, [Of(GamepadAxis.LeftTrigger)]),
        (InputNames.XboxDpadX, true, [Pair(GamepadButton.DPadLeft, GamepadButton.DPadRight)]),
        (InputNames.XboxDpadY, true, [Pair(GamepadButton.DPadDown, GamepadButton.DPadUp)]),
    ];

    /// <summary>The defaults of one button; none for a name the table does not bind.</summary>
    public static InputSource[] For(string name)
    {
        // A plain scan from the top, so the cost grows with the table.
        foreach (var (button, sources) in Buttons)
        {
            // String equality is ordinal, so a name differing only in case finds nothing.
            if (button == name)
            {
                // This is the table's own array, not a copy: a caller that wants to edit the
                // sources must copy them first, or the defaults change for the rest of the run.
                return sources;
            }
        }
        // An empty array rather than null, so callers can loop over the result without a check.
        return [];
    }
}
