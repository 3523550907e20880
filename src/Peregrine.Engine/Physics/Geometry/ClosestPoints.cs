using System.Numerics;

namespace Peregrine.Engine.Physics.Geometry;

internal static class ClosestPoints
{
    public static Vector3 OnSegment(Vector3 point, Vector3 a, Vector3 b)
    {
        var ab = b - a;
        float lengthSquared = ab.LengthSquared();
        if (lengthSquared < 1e-12f)
        {
            return a;
        }
        float t = Math.Clamp(Vector3.Dot(point - a, ab) / lengthSquared, 0f, 1f);
        return a + ab * t;
    }

    /// <summary>The nearest point of a box's volume; <paramref name="inside"/> when the point is in it.</summary>
    public static Vector3 OnBox(in WorldShape box, Vector3 point, out bool inside)
    {
        var local = box.ToBoxLocal(point);
        var clamped = Vector3.Clamp(local, -box.HalfExtents, box.HalfExtents);
        inside = local == clamped;
        return box.Center + box.BoxDirectionToWorld(clamped);
    }

    /// <summary>The nearest point of a shape's core (segment, point or box volume) to a point.</summary>
    public static Vector3 OnCore(in WorldShape shape, Vector3 point, out bool insideBox)
    {
        insideBox = false;
        return shape.Kind switch
        {
            ShapeKind.Capsule => OnSegment(point, shape.P0, shape.P1),
            ShapeKind.Box => OnBox(shape, point, out insideBox),
            _ => shape.Center,
        };
    }
}
