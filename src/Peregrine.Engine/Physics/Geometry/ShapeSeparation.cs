using System.Numerics;

namespace Peregrine.Engine.Physics.Geometry;

/// <summary>Signed gap between two shapes: positive apart, negative overlapping.</summary>
internal static class ShapeSeparation
{
    /// <summary>
    /// The gap between shape A moved by <paramref name="offsetA"/> and shape B, the unit direction
    /// that moves A away from B, and the point of B's surface nearest A.
    /// </summary>
    public static float Compute(in WorldShape a, Vector3 offsetA, in WorldShape b, out Vector3 normal, out Vector3 pointOnB)
    {
        if (a.Kind == ShapeKind.Sphere)
        {
            return PointAgainst(a.Center + offsetA, a.Radius, b, out normal, out pointOnB);
        }
        if (b.Kind == ShapeKind.Sphere)
        {
            float gap = PointAgainst(b.Center, b.Radius, a.Translated(offsetA), out var awayFromA, out _);
            normal = -awayFromA;
            pointOnB = b.Center + normal * b.Radius;
            return gap;
        }
        if (Gjk.Distance(a, offsetA, b, out float distance, out var nearestA, out var nearestB))
        {
            normal = (nearestA - nearestB) / distance;
            pointOnB = nearestB + normal * b.Radius;
            return distance - a.Radius - b.Radius;
        }
        CorePenetration.Resolve(a, offsetA, b, out normal, out float depth);
        pointOnB = b.Support(normal) + normal * b.Radius;
        return -depth - a.Radius - b.Radius;
    }

    private static float PointAgainst(Vector3 point, float pointRadius, in WorldShape b, out Vector3 normal, out Vector3 pointOnB)
    {
        var nearest = ClosestPoints.OnCore(b, point, out bool insideBox);
        if (insideBox)
        {
            var local = b.ToBoxLocal(point);
            var depths = b.HalfExtents - Vector3.Abs(local);
            int axis = depths.X <= depths.Y && depths.X <= depths.Z ? 0 : depths.Y <= depths.Z ? 1 : 2;
            float depth = axis == 0 ? depths.X : axis == 1 ? depths.Y : depths.Z;
            float side = (axis == 0 ? local.X : axis == 1 ? local.Y : local.Z) < 0f ? -1f : 1f;
            normal = (axis == 0 ? b.AxisX : axis == 1 ? b.AxisY : b.AxisZ) * side;
            pointOnB = point + normal * depth;
            return -depth - pointRadius;
        }
        var apart = point - nearest;
        float distance = apart.Length();
        normal = distance > 1e-7f ? apart / distance : Perpendicular(b);
        pointOnB = nearest + normal * b.Radius;
        return distance - pointRadius - b.Radius;
    }

    /// <summary>A way out for a point sitting on a core: as near to up as the capsule's axis allows.</summary>
    private static Vector3 Perpendicular(in WorldShape shape)
    {
        var axis = shape.P1 - shape.P0;
        if (shape.Kind != ShapeKind.Capsule || axis.LengthSquared() < 1e-12f)
        {
            return Vector3.UnitY;
        }
        axis = Vector3.Normalize(axis);
        var up = Vector3.UnitY - axis * axis.Y;
        return up.LengthSquared() > 1e-6f ? Vector3.Normalize(up) : Vector3.Normalize(Vector3.UnitX - axis * axis.X);
    }
}
