using System.Numerics;

namespace Peregrine.Engine.Physics.Geometry;

internal static class CapsuleShape
{
    /// <summary>A capsule of full <paramref name="height"/> (caps included) centred on a point along a unit axis.</summary>
    public static WorldShape Posed(Vector3 center, Vector3 axis, float radius, float height)
    {
        float half = MathF.Max(height * 0.5f - radius, 0f);
        return WorldShape.Capsule(center - axis * half, center + axis * half, radius);
    }
}
