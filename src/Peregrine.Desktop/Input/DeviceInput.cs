using System.Numerics;
using Peregrine.Engine.Input;
using GamepadButton = Peregrine.Engine.Input.GamepadButton;
using KeyboardKey = Raylib_cs.KeyboardKey;

namespace Peregrine.Desktop.Input;

/// <summary>
/// Feeds the touch-control layer from the window's devices once a frame, before the world steps.
/// Keyboard and gamepad always feed their bindings. The mouse has two jobs: while the cursor is
/// captured its movement and buttons are the game's (look, fire, zoom) and the screen widgets see
/// no pointer; while it is free it is the widgets' pointer and the game sees neither. A tap that
/// went down and up between two polls still reaches the layer as a press.
/// </summary>
internal sealed class DeviceInput
{
    private const int GamepadSlots = 4;

    // Outside the window: with the cursor captured no widget is under the pointer.
    private static readonly Vector2 NoPointer = new(-1f, -1f);

    private readonly IInputDevice device;
    private readonly bool[] mouseHeldAtCapture = new bool[DeviceCodes.MouseButtons.Length];
    private bool isDeltaStale;
    private bool isFeedingMouseButtons;
    private int gamepad = -1;

    public DeviceInput(IInputDevice device)
    {
        this.device = device;
    }

    public bool IsCursorCaptured { get; private set; }

    /// <summary>
    /// One frame of device state. <paramref name="feedsPointer"/> is false while an input script
    /// drives the pointer. While <paramref name="isGameBlocked"/> (a full-screen overlay such as an
    /// ad is up) keys and the gamepad read as released, so nothing reaches the game underneath;
    /// the overlay reads the pointer itself.
    /// </summary>
    public void Feed(TouchControls input, bool captureCursor, bool feedsPointer = true, bool isGameBlocked = false)
    {
        if (captureCursor != IsCursorCaptured)
        {
            SwitchCapture(input, captureCursor, feedsPointer);
        }
        if (isGameBlocked)
        {
            // The back key and the pad's B still arrive: the overlay closes with them.
            ReleaseKeys(input);
            ReleaseGamepad(input, keepsBack: true);
            if (feedsPointer && !IsCursorCaptured)
            {
                FeedPointer(input);
            }
            FeedGamepad(input, onlyBack: true);
            return;
        }
        FeedKeys(input);
        if (IsCursorCaptured)
        {
            FeedMouseLook(input, feedsPointer);
        }
        else
        {
            if (feedsPointer)
            {
                FeedPointer(input);
            }
            FeedMouseButtonsToBind(input);
        }
        input.AddScroll(device.WheelMove);
        FeedGamepad(input);
    }

    private void SwitchCapture(TouchControls input, bool capture, bool feedsPointer)
    {
        IsCursorCaptured = capture;
        if (capture)
        {
            device.CaptureCursor();
            // The first movement after capturing is the jump to the window's centre, not a look.
            isDeltaStale = true;
            for (int i = 0; i < DeviceCodes.MouseButtons.Length; i++)
            {
                // A button still held from working a widget must not fire when the cursor goes away.
                mouseHeldAtCapture[i] = device.IsMouseButtonDown(DeviceCodes.MouseButtons[i].Device);
            }
            if (feedsPointer)
            {
                input.SetPointer(NoPointer, false);
            }
            return;
        }
        device.FreeCursor();
        foreach (var (button, _) in DeviceCodes.MouseButtons)
        {
            input.SetMouseButton(button, false);
        }
    }

    private void ReleaseKeys(TouchControls input)
    {
        foreach (var (key, code) in DeviceCodes.Keys)
        {
            if (key == Key.Escape)
            {
                FeedKey(input, key, code);
            }
            else
            {
                input.SetKey(key, false);
            }
        }
    }

    private void FeedKeys(TouchControls input)
    {
        foreach (var (key, code) in DeviceCodes.Keys)
        {
            FeedKey(input, key, code);
        }
    }

    private void FeedKey(TouchControls input, Key key, KeyboardKey code)
    {
        bool down = device.IsKeyDown(code);
        if (device.WasKeyPressed(code) && !down)
        {
            input.SetKey(key, true);
        }
        input.SetKey(key, down);
    }

    /// <summary>
    /// While the game listens for a key to bind, the free mouse's buttons are reported as well, so
    /// any of them can be bound; a button already down when listening began waits to be let go.
    /// </summary>
    private void FeedMouseButtonsToBind(TouchControls input)
    {
        if (input.IsListeningForBinding != isFeedingMouseButtons)
        {
            isFeedingMouseButtons = input.IsListeningForBinding;
            for (int i = 0; i < DeviceCodes.MouseButtons.Length; i++)
            {
                var (button, code) = DeviceCodes.MouseButtons[i];
                mouseHeldAtCapture[i] = device.IsMouseButtonDown(code);
                input.SetMouseButton(button, false);
            }
        }
        if (isFeedingMouseButtons)
        {
            FeedMouseButtons(input);
        }
    }

    private void FeedMouseLook(TouchControls input, bool feedsPointer)
    {
        FeedMouseButtons(input);
        var delta = device.MouseDelta;
        if (isDeltaStale)
        {
            isDeltaStale = false;
        }
        else
        {
            input.AddMouseDelta(delta);
        }
        if (feedsPointer)
        {
            input.SetPointer(NoPointer, false);
        }
    }

    private void FeedMouseButtons(TouchControls input)
    {
        for (int i = 0; i < DeviceCodes.MouseButtons.Length; i++)
        {
            var (button, code) = DeviceCodes.MouseButtons[i];
            bool down = device.IsMouseButtonDown(code);
            if (mouseHeldAtCapture[i])
            {
                mouseHeldAtCapture[i] = down;
                continue;
            }
            if (device.WasMouseButtonPressed(code) && !down)
            {
                input.SetMouseButton(button, true);
            }
            input.SetMouseButton(button, down);
        }
    }

    private void FeedPointer(TouchControls input)
    {
        var position = device.MousePosition;
        var primary = DeviceCodes.MouseButtons[0].Device;
        bool down = device.IsMouseButtonDown(primary);
        if (device.WasMouseButtonPressed(primary) && !down)
        {
            input.SetPointer(position, true);
        }
        input.SetPointer(position, down);
    }

    private void FeedGamepad(TouchControls input, bool onlyBack = false)
    {
        int pad = FirstGamepad();
        if (pad != gamepad && gamepad >= 0)
        {
            ReleaseGamepad(input);
        }
        gamepad = pad;
        if (pad < 0)
        {
            return;
        }
        foreach (var (button, code) in DeviceCodes.GamepadButtons)
        {
            if (onlyBack && button != GamepadButton.FaceRight)
            {
                continue;
            }
            bool down = device.IsGamepadButtonDown(pad, code);
            if (device.WasGamepadButtonPressed(pad, code) && !down)
            {
                input.SetGamepadButton(button, true);
            }
            input.SetGamepadButton(button, down);
        }
        if (onlyBack)
        {
            return;
        }
        foreach (var (axis, code, isTrigger) in DeviceCodes.GamepadAxes)
        {
            float value = device.GamepadAxis(pad, code);
            input.SetGamepadAxis(axis, isTrigger ? (value + 1f) / 2f : value);
        }
    }

    private int FirstGamepad()
    {
        for (int pad = 0; pad < GamepadSlots; pad++)
        {
            if (device.IsGamepadAvailable(pad))
            {
                return pad;
            }
        }
        return -1;
    }

    /// <summary>A pad unplugged with a button held or a stick pushed must not leave them so.</summary>
    private static void ReleaseGamepad(TouchControls input, bool keepsBack = false)
    {
        foreach (var (button, _) in DeviceCodes.GamepadButtons)
        {
            if (!keepsBack || button != GamepadButton.FaceRight)
            {
                input.SetGamepadButton(button, false);
            }
        }
        foreach (var (axis, _, _) in DeviceCodes.GamepadAxes)
        {
            input.SetGamepadAxis(axis, 0f);
        }
    }
}
