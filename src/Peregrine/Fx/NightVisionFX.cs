using System.Numerics;
using Peregrine.Engine.Core;
using Peregrine.Engine.Rendering;

namespace Peregrine.Fx;

/// <summary>
/// Night-vision goggles: a tinted, contrasty image with lens distortion, and optionally a
/// vignette, scan lines and moving grain when their textures are set.
/// </summary>
public sealed class NightVisionFX : CameraImageEffect
{
    /// <summary>0 to 4.</summary>
    public float contrast = 2f;

    /// <summary>0 to 2.</summary>
    public float brightness = 1f;

    public Vector4 color = Vector4.One;

    /// <summary>−1 to 1.</summary>
    public float distortion = 0.2f;

    /// <summary>0 to 3.</summary>
    public float scale = 0.8f;

    public Texture? vignetteTexture;

    public Texture? scanLineTexture;

    public float scanLineTileAmount = 4f;

    public Texture? nightVisionNoise;

    public float noiseXSpeed = 100f;

    public float noiseYSpeed = 100f;

    // Redrawn every frame so the grain flickers.
    [RuntimeState] private float randomValue;

    protected override void Update() => randomValue = World.Random.Range(-1f, 1f);

    protected override void WriteProperties(Material target)
    {
        target.SetFloat("_Contrast", contrast);
        target.SetFloat("_Brightness", brightness);
        target.SetColor("_NightVisionColor", color);
        target.SetFloat("_RandomValue", randomValue);
        target.SetFloat("_distortion", distortion);
        target.SetFloat("_scale", scale);
        if (vignetteTexture is not null)
        {
            target.SetTexture("_Vignette", vignetteTexture);
        }
        if (scanLineTexture is not null)
        {
            target.SetTexture("_ScanLineTex", scanLineTexture);
            target.SetFloat("_ScanLineTileAmount", scanLineTileAmount);
        }
        if (nightVisionNoise is not null)
        {
            target.SetTexture("_NoiseTex", nightVisionNoise);
            target.SetFloat("_NoiseXSpeed", noiseXSpeed);
            target.SetFloat("_NoiseYSpeed", noiseYSpeed);
        }
    }
}
