namespace Peregrine.Engine.Input;

/// <summary>A named button: held while any of its device switches or its direct feed is down.</summary>
internal sealed class NamedButton
{
    private InputSource[] sources = [];
    private EdgeSwitch direct;

    public bool IsBound { get; private set; }

    public IReadOnlyList<InputSource> Sources => sources;

    public bool Held { get; private set; }

    public bool Pressed { get; private set; }

    public bool Released { get; private set; }

    public void SetDirect(bool down) => direct.Set(down);

    public void Bind(InputSource[] bound)
    {
        sources = bound;
        IsBound = true;
    }

    /// <summary>Call after the devices latched.</summary>
    public void Latch(InputDevices devices)
    {
        direct.Latch();
        bool held = direct.Held;
        bool wentDown = direct.Pressed;
        foreach (ref readonly var source in sources.AsSpan())
        {
            held |= devices.IsHeld(source);
            wentDown |= devices.WasPressed(source);
        }
        bool wasHeld = Held;
        Held = held;
        // A tap between two frames (down and up again) shows as both edges with the button not held.
        Pressed = !wasHeld && (held || wentDown);
        Released = wasHeld ? !held : !held && wentDown;
    }
}
