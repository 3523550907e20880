using System.Numerics;

namespace Peregrine.Engine.Rendering;

/// <summary>An axis-aligned box given by its centre and half-size.</summary>
public readonly record struct BoundingBox(Vector3 Center, Vector3 Extents)
{
    public Vector3 Min => Center - Extents;

    public Vector3 Max => Center + Extents;

    public static BoundingBox FromMinMax(Vector3 min, Vector3 max) => new((min + max) * 0.5f, (max - min) * 0.5f);

    /// <summary>The world box that holds this local box after <paramref name="localToWorld"/>.</summary>
    public BoundingBox Transformed(in Matrix4x4 localToWorld)
    {
        var center = Vector3.Transform(Center, localToWorld);
        // Each world half-size is the sum of the local half-sizes along the rotated, scaled axes.
        var e = Extents;
        var extents = new Vector3(
            MathF.Abs(localToWorld.M11) * e.X + MathF.Abs(localToWorld.M21) * e.Y + MathF.Abs(localToWorld.M31) * e.Z,
            MathF.Abs(localToWorld.M12) * e.X + MathF.Abs(localToWorld.M22) * e.Y + MathF.Abs(localToWorld.M32) * e.Z,
            MathF.Abs(localToWorld.M13) * e.X + MathF.Abs(localToWorld.M23) * e.Y + MathF.Abs(localToWorld.M33) * e.Z);
        return new BoundingBox(center, extents);
    }

    public BoundingBox Encapsulate(BoundingBox other) => FromMinMax(Vector3.Min(Min, other.Min), Vector3.Max(Max, other.Max));
}
