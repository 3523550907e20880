/*
 * Blends a vignette texture over the camera image. The texture and amount are handed to the
 * material on each call, so changes to either field show in the next image.
 */
using Peregrine.Engine.Core;
using Peregrine.Engine.Rendering;

namespace Peregrine.Scenes.Samples;

/// <summary>Darkens the corners through the vignette shader's multiply mode.</summary>
public sealed class SampleVignette : Behaviour, IImageEffect
{
    public Texture? Texture;
    public float Amount = 0.8f;
    [RuntimeState] private Material? material;

    public void OnRenderImage(RenderTexture source, RenderTexture destination)
    {
        var graphics = World.Graphics;
        material ??= new Material(graphics.FindShader(ShaderNames.Vignette)!) { HideFlags = HideFlags.HideAndDontSave };
        material.SetTexture("_Vignette", Texture);
        material.SetFloat("_VignetteAmount", Amount);
        // The blend mode is chosen by a keyword on the graphics object, not on the material.
        graphics.EnableKeyword("MULTIPLY");
        graphics.Blit(source, destination, material);
    }
}
