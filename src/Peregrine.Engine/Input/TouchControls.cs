using System.Numerics;

namespace Peregrine.Engine.Input;

/// <summary>
/// Named buttons and axes, the device back key and the pointer, latched once per frame. The host
/// (desktop devices, the on-screen controls, tests) feeds raw state at any time; readers see the
/// state of the last latch, and every pressed or released edge lasts exactly one frame.
/// </summary>
public sealed class TouchControls
{
    private readonly InputDevices devices = new();
    private readonly Dictionary<string, NamedButton> buttonsByName = new(StringComparer.Ordinal);
    private readonly Dictionary<string, NamedAxis> axesByName = new(StringComparer.Ordinal);
    private readonly List<NamedButton> buttons = new();
    private readonly List<NamedAxis> axes = new();
    private EdgeSwitch pointerButton;
    private Vector2 pendingPointerPosition;
    private bool isBackTapPending;
    private bool wasBackTapped;
    private bool isCaptureRequested;
    private bool isFreeCursorRequested;
    private InputSource? heard;

    /// <summary>Pointer position in window pixels, from the top-left corner.</summary>
    public Vector2 PointerPosition { get; private set; }

    public bool IsPointerDown => pointerButton.Held;

    public bool IsPointerPressed => pointerButton.Pressed;

    public bool IsPointerReleased => pointerButton.Released;

    /// <summary>Wheel notches turned this frame, positive away from the user.</summary>
    public float ScrollDelta => devices.Wheel;

    /// <summary>Pointer movement this frame in window pixels.</summary>
    public Vector2 MouseDelta => devices.MouseDelta;

    /// <summary>
    /// What the game stated in the last frame: whether the mouse is wanted captured for looking.
    /// True when some behaviour called <see cref="RequestCursorCapture"/> in that frame and none
    /// called <see cref="RequestFreeCursor"/>. The host captures or frees the cursor by it and
    /// infers nothing itself.
    /// </summary>
    public bool IsCursorCaptureWanted { get; private set; }

    /// <summary>The device back key (key code 27, Escape) went up this frame.</summary>
    public bool IsBackReleased => GetKeyUp(Key.Escape);

    /// <summary>Held this frame. A name nobody binds or feeds is never held.</summary>
    public bool GetButton(string name) => buttonsByName.TryGetValue(name, out var b) && b.Held;

    public bool GetButtonDown(string name) => buttonsByName.TryGetValue(name, out var b) && b.Pressed;

    public bool GetButtonUp(string name) => buttonsByName.TryGetValue(name, out var b) && b.Released;

    /// <summary>The axis value this frame; 0 for a name nobody binds or feeds.</summary>
    public float GetAxis(string name) => axesByName.TryGetValue(name, out var a) ? a.Value : 0f;

    /// <summary>
    /// Set while the game waits for the player to press the key, mouse button or pad button to
    /// bind: the menus leave the keys alone and the host hands every mouse button to the layer.
    /// </summary>
    public bool IsListeningForBinding { get; private set; }

    /// <summary>The key is held. A key the menus took (<see cref="Claim(Key)"/>) reads as up until it is let go.</summary>
    public bool GetKey(Key key) => !devices.IsClaimed(key) && devices.Key(key).Held;

    public bool GetKeyDown(Key key) => (!devices.IsClaimed(key) && devices.Key(key).Pressed) || (key == Key.Escape && wasBackTapped);

    public bool GetKeyUp(Key key) => (!devices.IsClaimed(key) && devices.Key(key).Released) || (key == Key.Escape && wasBackTapped);

    public bool GetGamepadButton(GamepadButton button) => devices.IsHeld(InputSource.Of(button));

    public bool GetGamepadButtonDown(GamepadButton button) => devices.WasPressed(InputSource.Of(button));

    /// <summary>The raw axis as the host fed it (sticks −1..1, y positive down; triggers 0..1).</summary>
    public float GetGamepadAxis(GamepadAxis axis) => devices.GamepadAxis(axis);

    /// <summary>The raw devices, claims aside, for the menus' own reading of the keys and the pad.</summary>
    internal InputDevices Devices => devices;

    /// <summary>Binds the button <paramref name="name"/> to device switches; it is held while any of them is down.</summary>
    /// <exception cref="InvalidOperationException">The name is already bound: a binding table names each button once.</exception>
    public void BindButton(string name, params InputSource[] sources)
    {
        var button = buttonsByName.TryGetValue(name, out var known) ? known : AddButton(name);
        if (button.IsBound)
        {
            throw new InvalidOperationException($"The button '{name}' is bound twice.");
        }
        button.Bind(sources);
    }

    /// <summary>Binds the axis <paramref name="name"/> to the device inputs summed into it; a bounded axis is clamped to −1..1.</summary>
    /// <exception cref="InvalidOperationException">The name is already bound.</exception>
    public void BindAxis(string name, bool isBounded, params InputSource[] sources)
    {
        var axis = axesByName.TryGetValue(name, out var known) ? known : AddAxis(name);
        if (axis.IsBound)
        {
            throw new InvalidOperationException($"The axis '{name}' is bound twice.");
        }
        axis.Bind(isBounded, sources);
    }

    /// <summary>Replaces the device inputs of a button, bound before or not: the player's own choice of keys.</summary>
    public void Rebind(string name, params InputSource[] sources)
    {
        var button = buttonsByName.TryGetValue(name, out var known) ? known : AddButton(name);
        button.Bind(sources);
    }

    /// <summary>Replaces the device inputs of an axis, bound before or not.</summary>
    public void RebindAxis(string name, bool isBounded, params InputSource[] sources)
    {
        var axis = axesByName.TryGetValue(name, out var known) ? known : AddAxis(name);
        axis.Bind(isBounded, sources);
    }

    /// <summary>The device inputs the button <paramref name="name"/> is bound to, for a help screen to name; none for an unbound name.</summary>
    public IReadOnlyList<InputSource> SourcesOf(string name) => buttonsByName.TryGetValue(name, out var button) ? button.Sources : [];

    /// <summary>The device inputs summed into the axis <paramref name="name"/>; none for an unbound name.</summary>
    public IReadOnlyList<InputSource> AxisSourcesOf(string name) => axesByName.TryGetValue(name, out var axis) ? axis.Sources : [];

    /// <summary>From the next frame on, the first key, mouse button or pad button that goes down is kept for <see cref="TryTakeHeard"/>.</summary>
    public void ListenForBinding()
    {
        IsListeningForBinding = true;
        heard = null;
    }

    public void StopListening()
    {
        IsListeningForBinding = false;
        heard = null;
    }

    /// <summary>
    /// The switch pressed since <see cref="ListenForBinding"/>, once: listening ends and the switch
    /// stays the menus' until it is let go, so the action it is bound to does not fire at once.
    /// </summary>
    public bool TryTakeHeard(out InputSource source)
    {
        source = heard ?? default;
        if (heard is null)
        {
            return false;
        }
        StopListening();
        return true;
    }

    /// <summary>The menus took the key: it reads as up to the game from now until it is let go.</summary>
    public void Claim(Key key) => devices.Claim(key);

    public void Claim(GamepadButton button) => devices.Claim(button);

    /// <summary>Direct feed of a named button, as an on-screen button or a test presses it.</summary>
    public void SetButton(string name, bool down)
    {
        if (!buttonsByName.TryGetValue(name, out var button))
        {
            button = AddButton(name);
        }
        button.SetDirect(down);
    }

    /// <summary>Direct feed of a named axis, as the on-screen stick moves it; it stays until fed again.</summary>
    public void SetAxis(string name, float value)
    {
        if (!axesByName.TryGetValue(name, out var axis))
        {
            axis = AddAxis(name);
        }
        axis.SetDirect(value);
    }

    /// <summary>Asks for the mouse to be captured for looking; ask in every frame it is wanted (the look code does while it runs).</summary>
    public void RequestCursorCapture() => isCaptureRequested = true;

    /// <summary>Asks for a free pointer, whatever else asks for capture; ask in every frame it is needed (a panel does while it is shown).</summary>
    public void RequestFreeCursor() => isFreeCursorRequested = true;

    /// <summary>The device back key was tapped: it reads as released (and pressed) on the next frame.</summary>
    public void PressBack() => isBackTapPending = true;

    public void SetKey(Key key, bool down) => devices.SetKey(key, down);

    public void SetMouseButton(MouseButton button, bool down) => devices.SetMouseButton(button, down);

    public void SetGamepadButton(GamepadButton button, bool down) => devices.SetGamepadButton(button, down);

    public void SetGamepadAxis(GamepadAxis axis, float value) => devices.SetGamepadAxis(axis, value);

    /// <summary>Adds pointer movement since the last frame, in window pixels.</summary>
    public void AddMouseDelta(Vector2 delta) => devices.AddMouseDelta(delta);

    public void AddScroll(float notches) => devices.AddWheel(notches);

    /// <summary>The pointer (mouse cursor or touch) for the screen widgets: position in window pixels and its primary button.</summary>
    public void SetPointer(Vector2 position, bool isPrimaryDown)
    {
        if (float.IsFinite(position.X) && float.IsFinite(position.Y))
        {
            pendingPointerPosition = position;
        }
        pointerButton.Set(isPrimaryDown);
    }

    /// <summary>The frame's input phase, first half: the devices' edges of the previous frame end, new ones begin.</summary>
    internal void LatchDevices()
    {
        devices.Latch();
        pointerButton.Latch();
        PointerPosition = pendingPointerPosition;
        wasBackTapped = isBackTapPending;
        isBackTapPending = false;
        if (IsListeningForBinding && heard is null && devices.FirstPressed() is { } pressed)
        {
            heard = pressed;
            ClaimSource(pressed);
        }
    }

    /// <summary>The frame's input phase, second half, after the menus took their keys: the named buttons and axes.</summary>
    internal void LatchNames()
    {
        foreach (var button in buttons)
        {
            button.Latch(devices);
        }
        foreach (var axis in axes)
        {
            axis.Latch(devices);
        }
    }

    /// <summary>The end of the frame: this frame's requests become the cursor statement the host reads before the next one.</summary>
    internal void LatchCursorRequests()
    {
        IsCursorCaptureWanted = isCaptureRequested && !isFreeCursorRequested;
        ForgetCursorRequests();
    }

    /// <summary>A new scene states afresh what it wants; requests made by the scene that ended are dropped.</summary>
    internal void ForgetCursorRequests()
    {
        isCaptureRequested = false;
        isFreeCursorRequested = false;
    }

    private void ClaimSource(InputSource source)
    {
        switch (source.Kind)
        {
            case InputSourceKind.Key:
                devices.Claim((Key)source.Code);
                break;
            case InputSourceKind.MouseButton:
                devices.Claim((MouseButton)source.Code);
                break;
            case InputSourceKind.GamepadButton:
                devices.Claim((GamepadButton)source.Code);
                break;
        }
    }

    private NamedButton AddButton(string name)
    {
        var button = new NamedButton();
        buttonsByName.Add(name, button);
        buttons.Add(button);
        return button;
    }

    private NamedAxis AddAxis(string name)
    {
        var axis = new NamedAxis();
        axesByName.Add(name, axis);
        axes.Add(axis);
        return axis;
    }
}
