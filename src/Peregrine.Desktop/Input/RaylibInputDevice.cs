using System.Numerics;
using Peregrine.Desktop.Hosting;
using Raylib_cs;

namespace Peregrine.Desktop.Input;

/// <summary>Raylib's polled devices; needs an open window.</summary>
internal sealed class RaylibInputDevice : IInputDevice
{
    /// <summary>In framebuffer pixels, where the widgets are laid out.</summary>
    public Vector2 MousePosition => WindowFrame.Current.ToPixels(Raylib.GetMousePosition());

    public Vector2 MouseDelta => Raylib.GetMouseDelta();

    public float WheelMove => Raylib.GetMouseWheelMove();

    public bool IsWindowFocused => Raylib.IsWindowFocused();

    public bool IsKeyDown(KeyboardKey key) => Raylib.IsKeyDown(key);

    public bool WasKeyPressed(KeyboardKey key) => Raylib.IsKeyPressed(key);

    public bool IsMouseButtonDown(MouseButton button) => Raylib.IsMouseButtonDown(button);

    public bool WasMouseButtonPressed(MouseButton button) => Raylib.IsMouseButtonPressed(button);

    public bool IsGamepadAvailable(int pad) => Raylib.IsGamepadAvailable(pad);

    public bool IsGamepadButtonDown(int pad, GamepadButton button) => Raylib.IsGamepadButtonDown(pad, button);

    public bool WasGamepadButtonPressed(int pad, GamepadButton button) => Raylib.IsGamepadButtonPressed(pad, button);

    public float GamepadAxis(int pad, GamepadAxis axis) => Raylib.GetGamepadAxisMovement(pad, axis);

    public void CaptureCursor() => Raylib.DisableCursor();

    public void FreeCursor() => Raylib.EnableCursor();
}
