/*
 * Runs the camera image through a shader looked up by name, setting the listed float properties
 * before the copy.
 */
using Peregrine.Engine.Core;
using Peregrine.Engine.Rendering;

namespace Peregrine.Scenes.Samples;

/// <summary>A camera effect that copies the image through one built-in shader with fixed property values.</summary>
public sealed class SampleImageEffect : Behaviour, IImageEffect
{
    public string ShaderName = ShaderNames.BrightnessSaturationContrast;
    public (string Name, float Value)[] Floats = [];
    [RuntimeState] private Material? material;

    public void OnRenderImage(RenderTexture source, RenderTexture destination)
    {
        var shader = World.Graphics.FindShader(ShaderName);
        // The image must still reach the destination when the shader can't be used, so it is
        // copied unchanged.
        if (shader is null || !shader.IsSupported)
        {
            World.Graphics.Blit(source, destination);
            return;
        }
        // Made on first use and then kept, so a later change of ShaderName doesn't alter the
        // shader in use, while Floats are applied on each call.
        material ??= new Material(shader) { HideFlags = HideFlags.HideAndDontSave };
        foreach (var (name, value) in Floats)
        {
            material.SetFloat(name, value);
        }
        World.Graphics.Blit(source, destination, material);
    }
}
