using Peregrine.Engine.Rendering;

namespace Peregrine.Fx;

/// <summary>Blends the camera image towards the shader's tone.</summary>
public sealed class ColorFX : CameraImageEffect
{
    /// <summary>0 to 1.</summary>
    public float Amount = 1f;

    protected override void WriteProperties(Material target) => target.SetFloat("_EffectAmount", Amount);
}
