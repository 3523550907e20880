/*
 * Collects raw input that the host sends at any time and turns switches and mouse movement into
 * one state per frame. The Set and Add methods store incoming changes, Latch publishes switch
 * edges and mouse totals, and IsHeld, WasPressed and Read then answer for a bound source. Claims
 * lie over the switches: those three treat a claimed switch as up, while the Key and GamepadButton
 * accessors still show its real state. Latch must run once per frame, before the names latch,
 * since a second call would wipe that frame's edges.
 */
using System.Numerics;

namespace Peregrine.Engine.Input;

/// <summary>Raw keyboard, mouse and gamepad state as the host reports it, latched once per frame.</summary>
internal sealed class InputDevices
{
    /// <summary>
    /// Codes run from 0 to the size minus 1. Setters ignore others and readers get the idle switch,
    /// so a key code of 512 or more would need a larger bank.
    /// </summary>
    private const int KeyCodes = 512;
    private const int MouseButtons = 8;
    private const int GamepadButtons = 32;
    private const int GamepadAxes = 8;

    // Stands in for a code outside a bank: never held.
    private static readonly EdgeSwitch Idle;

    /// <summary>
    /// EdgeSwitch is a mutable struct, so Set and Latch must be called on the array element itself;
    /// a copy in a local would take the change and lose it.
    /// </summary>
    private readonly EdgeSwitch[] keys = new EdgeSwitch[KeyCodes];
    private readonly EdgeSwitch[] mouseButtons = new EdgeSwitch[MouseButtons];
    private readonly EdgeSwitch[] gamepadButtons = new EdgeSwitch[GamepadButtons];

    // Switches the menus have taken: hidden from the game until they are let go.
    private readonly bool[] claimedKeys = new bool[KeyCodes];
    private readonly bool[] claimedMouseButtons = new bool[MouseButtons];
    private readonly bool[] claimedGamepadButtons = new bool[GamepadButtons];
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
            // Takes effect at once, without waiting for Latch, and stays until the host feeds
            // another value.
            gamepadAxes[(int)axis] = value;
        }
    }

    public void AddMouseDelta(Vector2 delta)
    {
        // A NaN let into the sum would spoil the whole frame's movement, as NaN plus anything
        // stays NaN.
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
        LatchAll(keys, claimedKeys);
        LatchAll(mouseButtons, claimedMouseButtons);
        LatchAll(gamepadButtons, claimedGamepadButtons);
        // Moves of 3 and 4 pixels since the last latch read as 7 for this frame; zeroing the sums
        // afterwards keeps them from counting again.
        MouseDelta = pendingMouseDelta;
        Wheel = pendingWheel;
        pendingMouseDelta = Vector2.Zero;
        pendingWheel = 0f;
    }

    /// <summary>The key as it stands, claimed or not: what the menus read.</summary>
    public ref readonly EdgeSwitch Key(Key key) => ref At(keys, (int)key);

    public ref readonly EdgeSwitch GamepadButton(GamepadButton button) => ref At(gamepadButtons, (int)button);

    public float GamepadAxis(GamepadAxis axis) => (uint)axis < GamepadAxes ? gamepadAxes[(int)axis] : 0f;

    public bool IsClaimed(Key key) => IsClaimed(claimedKeys, (int)key);

    /// <summary>From now until it is let go the key reads as up to the game, this frame's edges included.</summary>
    public void Claim(Key key) => Claim(claimedKeys, (int)key);

    public void Claim(GamepadButton button) => Claim(claimedGamepadButtons, (int)button);

    public void Claim(MouseButton button) => Claim(claimedMouseButtons, (int)button);

    /// <summary>
    /// Mouse and gamepad axis sources land on the idle switch and give false; for a pair only the
    /// positive code is tested.
    /// </summary>
    public bool IsHeld(in InputSource source) => !IsClaimed(source, source.Code) && SwitchOf(source, source.Code).Held;

    public bool WasPressed(in InputSource source) => !IsClaimed(source, source.Code) && SwitchOf(source, source.Code).Pressed;

    /// <summary>The first switch that went down this frame, as a source to bind, or null.</summary>
    public InputSource? FirstPressed()
    {
        // When several switches went down in the same frame, keys win over mouse buttons and those
        // over the pad, and the lowest code wins within a bank.
        for (int code = 0; code < keys.Length; code++)
        {
            if (keys[code].Pressed && !claimedKeys[code])
            {
                return new InputSource(InputSourceKind.Key, code);
            }
        }
        for (int code = 0; code < mouseButtons.Length; code++)
        {
            if (mouseButtons[code].Pressed && !claimedMouseButtons[code])
            {
                return new InputSource(InputSourceKind.MouseButton, code);
            }
        }
        for (int code = 0; code < gamepadButtons.Length; code++)
        {
            if (gamepadButtons[code].Pressed && !claimedGamepadButtons[code])
            {
                return new InputSource(InputSourceKind.GamepadButton, code);
            }
        }
        return null;
    }

    /// <summary>The source's contribution to an axis this frame.</summary>
    public float Read(in InputSource source)
    {
        switch (source.Kind)
        {
            case InputSourceKind.KeyPair:
            case InputSourceKind.GamepadButtonPair:
                // Each half is claimed on its own: with both held the result is 1 − 1 = 0, but if
                // the positive one is claimed it is 0 − 1 = −1.
                float positive = !IsClaimed(source, source.Code) && SwitchOf(source, source.Code).Held ? 1f : 0f;
                float negative = !IsClaimed(source, source.NegativeCode) && SwitchOf(source, source.NegativeCode).Held ? 1f : 0f;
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

    private bool IsClaimed(in InputSource source, int code) => source.Kind switch
    {
        InputSourceKind.Key or InputSourceKind.KeyPair => IsClaimed(claimedKeys, code),
        InputSourceKind.GamepadButton or InputSourceKind.GamepadButtonPair => IsClaimed(claimedGamepadButtons, code),
        InputSourceKind.MouseButton => IsClaimed(claimedMouseButtons, code),
        _ => false,
    };

    private static bool IsClaimed(bool[] claims, int code) => (uint)code < (uint)claims.Length && claims[code];

    private static void Claim(bool[] claims, int code)
    {
        if ((uint)code < (uint)claims.Length)
        {
            claims[code] = true;
        }
    }

    /// <summary>
    /// The cast to uint folds both bounds into one test: −1 becomes 4294967295 and fails it, like
    /// any code past the end.
    /// </summary>
    private static ref readonly EdgeSwitch At(EdgeSwitch[] bank, int code) =>
        ref (uint)code < (uint)bank.Length ? ref bank[code] : ref Idle;

    private static void Set(EdgeSwitch[] bank, int code, bool down)
    {
        if ((uint)code < (uint)bank.Length)
        {
            bank[code].Set(down);
        }
    }

    /// <summary>
    /// The claim is checked before the switch latches, so Held is still last frame's. If a claimed
    /// key is let go before frame 2, Held is true when that latch begins, so the claim stays and
    /// hides the release; at frame 3 Held is false and the claim ends. Latching first would drop
    /// the claim a frame early and show the release to the game.
    /// </summary>
    private static void LatchAll(EdgeSwitch[] bank, bool[] claims)
    {
        for (int i = 0; i < bank.Length; i++)
        {
            // A claim ends once its switch was up for a whole frame, whose release it hid.
            if (claims[i] && !bank[i].Held)
            {
                claims[i] = false;
            }
            bank[i].Latch();
        }
    }
}
