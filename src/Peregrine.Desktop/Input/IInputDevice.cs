using System.Numerics;
using Raylib_cs;

namespace Peregrine.Desktop.Input;

/// <summary>The window's devices as polled once a frame: raylib in the game, a stand-in in tests.</summary>
internal interface IInputDevice
{
    /// <summary>Once a frame, before anything is read: takes in what the devices reported since the last frame.</summary>
    void BeginFrame();

    bool IsKeyDown(KeyboardKey key);

    /// <summary>Went down since the last poll, even if it is up again already.</summary>
    bool WasKeyPressed(KeyboardKey key);

    bool IsMouseButtonDown(MouseButton button);

    bool WasMouseButtonPressed(MouseButton button);

    Vector2 MousePosition { get; }

    Vector2 MouseDelta { get; }

    float WheelMove { get; }

    bool IsGamepadAvailable(int pad);

    bool IsGamepadButtonDown(int pad, GamepadButton button);

    bool WasGamepadButtonPressed(int pad, GamepadButton button);

    float GamepadAxis(int pad, GamepadAxis axis);

    bool IsWindowFocused { get; }

    /// <summary>Hides the cursor and keeps it in the window; the mouse then reports only movement.</summary>
    void CaptureCursor();

    void FreeCursor();
}
