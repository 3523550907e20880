using Peregrine.Engine.Rendering;

namespace Peregrine.Fx;

/// <summary>Drains the colour from the camera image.</summary>
public sealed class GrayscaleFX : CameraImageEffect
{
    /// <summary>0 (full colour) to 1 (grey).</summary>
    public float GrayScaleAmount = 1f;

    protected override void WriteProperties(Material target) => target.SetFloat("_LuminosityAmount", GrayScaleAmount);
}
