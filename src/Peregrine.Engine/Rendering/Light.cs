using System.Numerics;

namespace Peregrine.Engine.Rendering;

/// <summary>The sun: parallel light along its object's forward axis, plus the scene's ambient light.</summary>
public sealed class Light : RenderComponent
{
    public Vector4 Color { get; set; } = new(1f, 0.96f, 0.88f, 1f);

    public float Intensity { get; set; } = 1f;

    /// <summary>Light that reaches every surface, whatever its facing.</summary>
    public Vector4 AmbientColor { get; set; } = new(0.38f, 0.42f, 0.50f, 1f);

    /// <summary>How much sunlight a shadow takes away, 0 (no shadows) to 1 (only the ambient light is left).</summary>
    public float ShadowStrength { get; set; } = 1f;

    /// <summary>The direction the light travels, in world space.</summary>
    public Vector3 Direction => Transform.Forward;

    private protected override void Register(GraphicsSettings graphics) => graphics.Register(this);

    private protected override void Unregister(GraphicsSettings graphics) => graphics.Unregister(this);
}
