using System.Numerics;

namespace Peregrine.Engine.Rendering;

/// <summary>
/// Light from a point that fades out to nothing at <see cref="Range"/>: a street lamp's pool, a
/// lit doorway, the flash of a shot or a blast. With a <see cref="HaloSize"/> the light itself
/// shows as a soft glow. The renderer lights each view with the strongest lights near it.
/// </summary>
public sealed class PointLight : RenderComponent
{
    public Vector4 Color { get; set; } = new(1f, 0.86f, 0.6f, 1f);

    /// <summary>Brightness at the light's middle; 1 lights a white wall as the full sun would.</summary>
    public float Intensity { get; set; } = 1f;

    /// <summary>Metres from the light at which it no longer lights anything.</summary>
    public float Range { get; set; } = 10f;

    /// <summary>Width in metres of the glow drawn at the light; 0 draws none.</summary>
    public float HaloSize { get; set; }

    public Vector3 Position => Transform.Position;

    private protected override void Register(GraphicsSettings graphics) => graphics.Register(this);

    private protected override void Unregister(GraphicsSettings graphics) => graphics.Unregister(this);
}
