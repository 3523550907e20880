using System.Numerics;

namespace Peregrine.Content.Models.Vehicles;

/// <summary>
/// Proportions of one body type in metres. Outlines are side views in (z forward, y up); the
/// cabin runs windscreen foot, windscreen top, rear top, rear foot.
/// </summary>
internal sealed record CarShape(Vector2[] Body, Vector2[] Cabin, float Width, float WheelBase, float WheelRadius)
{
    public static CarShape For(CarBody body) => body switch
    {
        CarBody.Sedan => new CarShape(
            [new(-2.3f, 0.3f), new(2.3f, 0.3f), new(2.33f, 0.62f), new(2.2f, 0.78f), new(0.95f, 0.92f), new(-1.55f, 0.95f), new(-2.25f, 0.9f), new(-2.35f, 0.62f)],
            [new(0.95f, 0.92f), new(0.25f, 1.42f), new(-0.95f, 1.42f), new(-1.55f, 0.95f)],
            1.8f, 2.7f, 0.32f),
        CarBody.Hatchback => new CarShape(
            [new(-1.95f, 0.3f), new(2f, 0.3f), new(2.03f, 0.62f), new(1.9f, 0.8f), new(0.9f, 0.95f), new(-1.9f, 0.98f), new(-2.0f, 0.6f)],
            [new(0.9f, 0.95f), new(0.2f, 1.45f), new(-1.6f, 1.45f), new(-1.9f, 0.98f)],
            1.74f, 2.5f, 0.31f),
        CarBody.Van => new CarShape(
            [new(-2.5f, 0.35f), new(2.5f, 0.35f), new(2.53f, 0.7f), new(2.3f, 1f), new(1.2f, 1.05f), new(1.1f, 2.05f), new(-2.5f, 2.05f)],
            [new(2.3f, 1f), new(1.7f, 1.9f), new(1.15f, 1.95f), new(1.2f, 1.05f)],
            1.98f, 3.2f, 0.34f),
        _ => throw new ArgumentOutOfRangeException(nameof(body), body, "Unknown car body."),
    };
}
