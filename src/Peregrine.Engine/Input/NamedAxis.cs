namespace Peregrine.Engine.Input;

/// <summary>A named axis: its direct feed plus every bound device input.</summary>
internal sealed class NamedAxis
{
    private readonly AxisBinding? binding;
    private float direct;

    public NamedAxis(AxisBinding? binding)
    {
        this.binding = binding;
    }

    public float Value { get; private set; }

    public void SetDirect(float value)
    {
        if (float.IsFinite(value))
        {
            direct = value;
        }
    }

    /// <summary>Call after the devices latched.</summary>
    public void Latch(InputDevices devices)
    {
        float value = direct;
        if (binding is not null)
        {
            foreach (ref readonly var source in binding.Sources.AsSpan())
            {
                value += devices.Read(source);
            }
            if (binding.IsBounded)
            {
                value = Math.Clamp(value, -1f, 1f);
            }
        }
        Value = value;
    }
}
