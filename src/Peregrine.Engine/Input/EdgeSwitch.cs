namespace Peregrine.Engine.Input;

/// <summary>
/// One on/off input. The host sets it at any time; <see cref="Latch"/> turns what happened since
/// the last latch into the frame's state, so a press and release between two frames still shows
/// as both edges for one frame.
/// </summary>
internal struct EdgeSwitch
{
    private bool raw;
    private bool wentDown;
    private bool wentUp;

    public bool Held { get; private set; }

    public bool Pressed { get; private set; }

    public bool Released { get; private set; }

    public void Set(bool down)
    {
        if (down == raw)
        {
            return;
        }
        raw = down;
        if (down)
        {
            wentDown = true;
        }
        else
        {
            wentUp = true;
        }
    }

    public void Latch()
    {
        Held = raw;
        Pressed = wentDown;
        Released = wentUp;
        wentDown = false;
        wentUp = false;
    }
}
