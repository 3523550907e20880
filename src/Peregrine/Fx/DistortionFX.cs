using Peregrine.Engine.Rendering;

namespace Peregrine.Fx;

/// <summary>Lens distortion of the camera image.</summary>
public sealed class DistortionFX : CameraImageEffect
{
    /// <summary>0.5 to 2.</summary>
    public float Amount = 1f;

    protected override void WriteProperties(Material target) => target.SetFloat("_Strength", Amount);
}
