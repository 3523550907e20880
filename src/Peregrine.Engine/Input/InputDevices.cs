using System.Numerics;

namespace Peregrine.Engine.Input;

/// <summary>Raw keyboard, mouse and gamepad state as the host reports it, latched once per frame.</summary>
internal sealed class InputDevices
{
    private const int KeyCodes = 512;
    private const int MouseButtons = 8;
    private const int GamepadButtons = 32;
    private const int GamepadAxes = 8;

    // Stands in for a code outside a bank: never held.
    private static readonly EdgeSwitch Idle;

    private readonly EdgeSwitch[] keys = new EdgeSwitch[KeyCodes];
    private readonly EdgeSwitch[] mouseButtons = new EdgeSwitch[MouseButtons];
    private readonly EdgeSwitch[] gamepadButtons = new EdgeSwitch[GamepadButtons];
    private readonly float[] gamepadAxes = new float[GamepadAxes];
    private Vector2 pendingMouseDelta;
    private float pendingWheel;

    public Vector2 MouseDelta { get; private set; }

    public float Wheel { get; private set; }

    public void SetKey(Key key, bool down) => Set(keys, (int)key, down);

    public void SetMouseButton(MouseButton button, bool down) => Set(mouseButtons, (int)button, down);

    public void SetGamepadButton(GamepadButton button, bool down) => Set(gamepadButtons, (int)button, down);

    public void SetGamepadAxis(GamepadAxis axis, float value)
    {
        if ((uint)axis < GamepadAxes && float.IsFinite(value))
        {
            gamepadAxes[(int)axis] = value;
        }
    }

    public void AddMouseDelta(Vector2 delta)
    {
        if (float.IsFinite(delta.X) && float.IsFinite(delta.Y))
        {
            pendingMouseDelta += delta;
        }
    }

    public void AddWheel(float notches)
    {
        if (float.IsFinite(notches))
        {
            pendingWheel += notches;
        }
    }

    public void Latch()
    {
        LatchAll(keys);
        LatchAll(mouseButtons);
        LatchAll(gamepadButtons);
        MouseDelta = pendingMouseDelta;
        Wheel = pendingWheel;
        pendingMouseDelta = Vector2.Zero;
        pendingWheel = 0f;
    }

    public ref readonly EdgeSwitch Key(Key key) => ref At(keys, (int)key);

    public bool IsHeld(in InputSource source) => SwitchOf(source, source.Code).Held;

    public bool WasPressed(in InputSource source) => SwitchOf(source, source.Code).Pressed;

    /// <summary>The source's contribution to an axis this frame.</summary>
    public float Read(in InputSource source)
    {
        switch (source.Kind)
        {
            case InputSourceKind.KeyPair:
            case InputSourceKind.GamepadButtonPair:
                float positive = SwitchOf(source, source.Code).Held ? 1f : 0f;
                float negative = SwitchOf(source, source.NegativeCode).Held ? 1f : 0f;
                return positive - negative;
            case InputSourceKind.MouseAxis:
                float mouse = (MouseAxis)source.Code switch
                {
                    MouseAxis.DeltaX => MouseDelta.X,
                    MouseAxis.DeltaY => MouseDelta.Y,
                    _ => Wheel,
                };
                return mouse * source.Scale;
            case InputSourceKind.GamepadAxis:
                float value = (uint)source.Code < GamepadAxes ? gamepadAxes[source.Code] : 0f;
                return MathF.Abs(value) < source.DeadZone ? 0f : value * source.Scale;
            default:
                return IsHeld(source) ? source.Scale : 0f;
        }
    }

    private ref readonly EdgeSwitch SwitchOf(in InputSource source, int code)
    {
        if (source.Kind is InputSourceKind.Key or InputSourceKind.KeyPair)
        {
            return ref At(keys, code);
        }
        if (source.Kind is InputSourceKind.GamepadButton or InputSourceKind.GamepadButtonPair)
        {
            return ref At(gamepadButtons, code);
        }
        return ref source.Kind == InputSourceKind.MouseButton ? ref At(mouseButtons, code) : ref Idle;
    }

    private static ref readonly EdgeSwitch At(EdgeSwitch[] bank, int code) =>
        ref (uint)code < (uint)bank.Length ? ref bank[code] : ref Idle;

    private static void Set(EdgeSwitch[] bank, int code, bool down)
    {
        if ((uint)code < (uint)bank.Length)
        {
            bank[code].Set(down);
        }
    }

    private static void LatchAll(EdgeSwitch[] bank)
    {
        for (int i = 0; i < bank.Length; i++)
        {
            bank[i].Latch();
        }
    }
}
