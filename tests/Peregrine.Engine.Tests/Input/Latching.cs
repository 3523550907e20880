using Peregrine.Engine.Input;

namespace Peregrine.Engine.Tests.Input;

/// <summary>The frame's whole input phase for tests that drive the layer without a world: devices, then names.</summary>
internal static class Latching
{
    public static void Latch(this TouchControls controls)
    {
        controls.LatchDevices();
        controls.LatchNames();
    }
}
