using System.Numerics;

namespace Peregrine.Engine.Rendering;

/// <summary>
/// A cone of light from its object along its forward axis, as a torch throws it: full inside
/// <see cref="InnerAngle"/>, fading to nothing at <see cref="OuterAngle"/> (half-angles in degrees),
/// and fading with distance to nothing at <see cref="Range"/>. The renderer lights with the first live one.
/// </summary>
public sealed class SpotLight : RenderComponent
{
    public Vector4 Color { get; set; } = new(1f, 0.95f, 0.85f, 1f);

    public float Intensity { get; set; } = 1f;

    public float Range { get; set; } = 25f;

    public float InnerAngle { get; set; } = 12f;

    public float OuterAngle { get; set; } = 22f;

    private protected override void Register(GraphicsSettings graphics) => graphics.Register(this);

    private protected override void Unregister(GraphicsSettings graphics) => graphics.Unregister(this);
}
