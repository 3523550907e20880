/*
 * Answers the device queries of IInputDevice from sets and properties that a test fills. Held
 * keys, buttons and axes stay until the test changes them, while pressed edges, the mouse delta
 * and the wheel last until EndPoll, which must therefore run after the device has been read.
 * Captures and Frees count calls, so a test can tell one capture from one repeated in each frame.
 */
using System.Numerics;
using Peregrine.Desktop.Input;
using Raylib_cs;

namespace Peregrine.Desktop.Tests.Input;

/// <summary>Devices set by hand. "Pressed" edges last one poll, as raylib's do.</summary>
internal sealed class FakeInputDevice : IInputDevice
{
    public readonly HashSet<KeyboardKey> KeysDown = new();
    public readonly HashSet<KeyboardKey> KeysPressed = new();
    public readonly HashSet<MouseButton> MouseDown = new();
    public readonly HashSet<MouseButton> MousePressed = new();
    public readonly HashSet<GamepadButton> PadDown = new();
    public readonly Dictionary<GamepadAxis, float> PadAxes = new();

    public Vector2 MousePosition { get; set; }

    public Vector2 MouseDelta { get; set; }

    public float WheelMove { get; set; }

    public bool HasGamepad { get; set; }

    /// <summary>
    /// Starts as true because a window without focus does not get the cursor captured.
    /// </summary>
    public bool IsWindowFocused { get; set; } = true;

    public int Captures { get; private set; }

    public int Frees { get; private set; }

    public void BeginFrame()
    {
    }

    public bool IsKeyDown(KeyboardKey key) => KeysDown.Contains(key);

    public bool WasKeyPressed(KeyboardKey key) => KeysPressed.Contains(key);

    public bool IsMouseButtonDown(MouseButton button) => MouseDown.Contains(button);

    public bool WasMouseButtonPressed(MouseButton button) => MousePressed.Contains(button);

    public bool IsGamepadAvailable(int pad) => HasGamepad && pad == 0;

    public bool IsGamepadButtonDown(int pad, GamepadButton button) => PadDown.Contains(button);

    /// <summary>
    /// Pad presses have no edges here; a test presses a pad button through PadDown.
    /// </summary>
    public bool WasGamepadButtonPressed(int pad, GamepadButton button) => false;

    /// <summary>
    /// An axis that was not set reads 0, which is a stick at rest but a trigger pulled halfway.
    /// </summary>
    public float GamepadAxis(int pad, GamepadAxis axis) => PadAxes.GetValueOrDefault(axis);

    public void CaptureCursor() => Captures++;

    public void FreeCursor() => Frees++;

    /// <summary>The edges of one poll are gone by the next.</summary>
    public void EndPoll()
    {
        KeysPressed.Clear();
        MousePressed.Clear();
        MouseDelta = Vector2.Zero;
        WheelMove = 0f;
    }
}
