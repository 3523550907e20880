namespace Peregrine.Engine.Rendering;

/// <summary>What the engine needs from the backend that draws: capabilities and image copies.</summary>
public interface IGraphicsDevice
{
    bool SupportsImageEffects { get; }

    /// <summary>Whether a camera can hand its scene depth to effect shaders.</summary>
    bool SupportsDepthTexture { get; }

    bool IsShaderSupported(string shaderName);

    /// <summary>Copies <paramref name="source"/> into <paramref name="destination"/>, through <paramref name="material"/> when given.</summary>
    void Blit(RenderTexture source, RenderTexture destination, Material? material);
}
