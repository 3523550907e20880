using Peregrine.Engine.Core;
using Peregrine.Engine.Rendering;

namespace Peregrine.Fx;

/// <summary>Puts the effects on cameras as the game's scenes use them, each with its built-in shader and textures.</summary>
public static class CameraEffects
{
    private static readonly Dictionary<Type, string> ShaderByEffect = new()
    {
        [typeof(BSC_FX)] = EffectShaders.BrightnessSaturationContrast,
        [typeof(ColorFX)] = EffectShaders.ColorBlend,
        [typeof(DistortionFX)] = EffectShaders.Distortion,
        [typeof(GrayscaleFX)] = EffectShaders.Grayscale,
        [typeof(NightVisionFX)] = EffectShaders.NightVision,
        [typeof(SceneDepthFX)] = EffectShaders.SceneDepth,
        [typeof(VignetteFX)] = EffectShaders.Vignette,
    };

    /// <summary>Adds an effect of type <typeparamref name="T"/> with its built-in shader, at default values.</summary>
    public static T Add<T>(SceneObject camera) where T : CameraImageEffect, new()
    {
        var effect = camera.AddComponent<T>();
        effect.CurShader = EffectShaders.Get(camera.World.Graphics, ShaderByEffect[typeof(T)]);
        return effect;
    }

    /// <summary>
    /// The dark ring of a scope or goggles round the view. It multiplies: darkening the image
    /// through its grey keeps each colour's hue, where the darken mode would clip the brightest
    /// channel first and leave a pale, washed-out ring between the picture and the black edge.
    /// </summary>
    public static VignetteFX AddScopeVignette(SceneObject camera)
    {
        var vignette = Add<VignetteFX>(camera);
        vignette.vignetteTexture = EffectTextures.Vignette();
        vignette.blendMode = VignetteBlendMode.Multiply;
        return vignette;
    }

    /// <summary>Night-vision goggles with their vignette, scan lines and grain.</summary>
    public static NightVisionFX AddNightVision(SceneObject camera)
    {
        var nightVision = Add<NightVisionFX>(camera);
        nightVision.vignetteTexture = EffectTextures.Vignette();
        nightVision.scanLineTexture = EffectTextures.ScanLines();
        nightVision.nightVisionNoise = EffectTextures.Grain();
        return nightVision;
    }

    /// <summary>A switched-off shake for the camera that the helicopter arrival's rocket switches on for half a second.</summary>
    public static CameraShake AddArrivalShake(SceneObject camera)
    {
        var shake = camera.AddComponent<CameraShake>();
        shake.Enabled = false;
        return shake;
    }
}
