using Peregrine.Engine.Rendering;

namespace Peregrine.Fx;

/// <summary>Brightness, saturation and contrast of the camera image.</summary>
public sealed class BSC_FX : CameraImageEffect
{
    /// <summary>0 to 3.</summary>
    public float BrightnessAmount = 1f;

    /// <summary>0 to 5.</summary>
    public float SaturationAmount = 1f;

    /// <summary>0 to 3.</summary>
    public float ContrastAmount = 1f;

    protected override void WriteProperties(Material target)
    {
        target.SetFloat("_BrightnessAmount", BrightnessAmount);
        target.SetFloat("_SatAmount", SaturationAmount);
        target.SetFloat("_ConAmount", ContrastAmount);
    }
}
