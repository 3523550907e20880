namespace Peregrine.Engine.Input;

/// <summary>Named buttons and axes, and the device back key, latched once per frame.</summary>
public sealed class TouchControls
{
    /// <summary>The frame's input phase: edges of the previous frame end, new ones begin.</summary>
    internal void Latch()
    {
    }
}
