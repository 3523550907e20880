namespace Peregrine.Engine.Rendering;

/// <summary>How much the renderer spends on shadows, particles and distance; see <see cref="GraphicsQualityProfile"/>.</summary>
public enum GraphicsQuality
{
    Low,
    Medium,
    High,
}
