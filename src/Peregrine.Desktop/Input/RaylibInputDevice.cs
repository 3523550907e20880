using System.Numerics;
using Peregrine.Desktop.Hosting;
using Raylib_cs;

namespace Peregrine.Desktop.Input;

/// <summary>
/// Raylib's polled devices; needs an open window. Raylib shows a mouse button's state at each poll
/// only, so a click whose press and release both fall between two polls would be lost; where the
/// system reports presses one by one (X11), such a click still reads as a press.
/// </summary>
internal sealed class RaylibInputDevice : IInputDevice, IDisposable
{
    // Raylib's left, right and middle buttons, and the X server's numbers for them.
    private static readonly (MouseButton Button, int XButton)[] Buttons = [(MouseButton.Left, 1), (MouseButton.Right, 3), (MouseButton.Middle, 2)];

    private readonly X11RawButtons? rawButtons = X11RawButtons.TryOpen();
    private readonly TapLedger[] ledgers = [new(), new(), new()];
    private readonly bool[] isTapped = new bool[3];
    private readonly int[] reported = new int[4];

    /// <summary>In framebuffer pixels, where the widgets are laid out.</summary>
    public Vector2 MousePosition => WindowFrame.Current.ToPixels(Raylib.GetMousePosition());

    public Vector2 MouseDelta => Raylib.GetMouseDelta();

    public float WheelMove => Raylib.GetMouseWheelMove();

    public bool IsWindowFocused => Raylib.IsWindowFocused();

    public void BeginFrame()
    {
        if (rawButtons is null)
        {
            return;
        }
        Array.Clear(reported);
        rawButtons.Drain(reported);
        // Raw presses come from anywhere on the screen: only those on this window, while it has the focus, count.
        bool isOurs = Raylib.IsWindowFocused() && (Raylib.IsCursorHidden() || IsPointerInside());
        for (int i = 0; i < Buttons.Length; i++)
        {
            var (button, xButton) = Buttons[i];
            isTapped[i] = ledgers[i].Frame(isOurs ? reported[xButton] : 0, Raylib.IsMouseButtonPressed(button), Raylib.IsMouseButtonDown(button));
        }
    }

    public bool IsKeyDown(KeyboardKey key) => Raylib.IsKeyDown(key);

    public bool WasKeyPressed(KeyboardKey key) => Raylib.IsKeyPressed(key);

    public bool IsMouseButtonDown(MouseButton button) => Raylib.IsMouseButtonDown(button);

    public bool WasMouseButtonPressed(MouseButton button) => Raylib.IsMouseButtonPressed(button) || IsTapped(button);

    public bool IsGamepadAvailable(int pad) => Raylib.IsGamepadAvailable(pad);

    public bool IsGamepadButtonDown(int pad, GamepadButton button) => Raylib.IsGamepadButtonDown(pad, button);

    public bool WasGamepadButtonPressed(int pad, GamepadButton button) => Raylib.IsGamepadButtonPressed(pad, button);

    public float GamepadAxis(int pad, GamepadAxis axis) => Raylib.GetGamepadAxisMovement(pad, axis);

    public void CaptureCursor() => Raylib.DisableCursor();

    public void FreeCursor() => Raylib.EnableCursor();

    public void Dispose() => rawButtons?.Dispose();

    private bool IsTapped(MouseButton button)
    {
        for (int i = 0; i < Buttons.Length; i++)
        {
            if (Buttons[i].Button == button)
            {
                return isTapped[i];
            }
        }
        return false;
    }

    private static bool IsPointerInside()
    {
        var at = Raylib.GetMousePosition();
        return at.X >= 0f && at.Y >= 0f && at.X < Raylib.GetScreenWidth() && at.Y < Raylib.GetScreenHeight();
    }
}
