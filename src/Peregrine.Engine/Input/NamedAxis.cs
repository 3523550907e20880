namespace Peregrine.Engine.Input;

/// <summary>A named axis: its direct feed plus every bound device input.</summary>
internal sealed class NamedAxis
{
    private InputSource[] sources = [];
    private bool isBounded;
    private float direct;

    public bool IsBound { get; private set; }

    public IReadOnlyList<InputSource> Sources => sources;

    public float Value { get; private set; }

    public void SetDirect(float value)
    {
        if (float.IsFinite(value))
        {
            direct = value;
        }
    }

    /// <summary>A bounded axis (a stick, a trigger) is clamped to −1..1; mouse movement is not.</summary>
    public void Bind(bool bounded, InputSource[] bound)
    {
        isBounded = bounded;
        sources = bound;
        IsBound = true;
    }

    /// <summary>Call after the devices latched.</summary>
    public void Latch(InputDevices devices)
    {
        float value = direct;
        foreach (ref readonly var source in sources.AsSpan())
        {
            value += devices.Read(source);
        }
        if (isBounded)
        {
            value = Math.Clamp(value, -1f, 1f);
        }
        Value = value;
    }
}
