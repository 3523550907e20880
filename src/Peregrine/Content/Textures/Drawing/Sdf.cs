/*
 * Computes distances from a point to a shape, holding no state. Because the result is a plain
 * number, callers build new shapes by arithmetic: subtracting grows one, Max intersects two, and
 * Abs turns a fill into an outline. Box goes through RoundedBox, and Polygon takes its distance
 * from Segment.
 */
using System.Numerics;

namespace Peregrine.Content.Textures.Drawing;

/// <summary>Signed distances to simple shapes: negative inside, in the units of the point.</summary>
public static class Sdf
{
    public static float Circle(Vector2 p, Vector2 centre, float radius) => Vector2.Distance(p, centre) - radius;

    public static float Ring(Vector2 p, Vector2 centre, float outer, float inner)
    {
        float d = Vector2.Distance(p, centre);
        // With outer 10 and inner 8, d = 9 gives -1 inside the band and d = 5 gives 3 in the hole.
        return MathF.Max(d - outer, inner - d);
    }

    public static float Box(Vector2 p, float x0, float y0, float x1, float y1) => RoundedBox(p, x0, y0, x1, y1, 0f);

    public static float RoundedBox(Vector2 p, float x0, float y0, float x1, float y1, float radius)
    {
        var centre = new Vector2(x0 + x1, y0 + y1) / 2f;
        var half = new Vector2(MathF.Abs(x1 - x0), MathF.Abs(y1 - y0)) / 2f;
        radius = MathF.Min(radius, MathF.Min(half.X, half.Y));
        var q = Vector2.Abs(p - centre) - half + new Vector2(radius);
        return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f) - radius;
    }

    public static float Segment(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        float lengthSquared = ab.LengthSquared();
        // A segment of zero length would divide by zero, so it counts as the point a.
        float t = lengthSquared > 0 ? Math.Clamp(Vector2.Dot(p - a, ab) / lengthSquared, 0f, 1f) : 0f;
        return Vector2.Distance(p, a + ab * t);
    }

    /// <summary>A simple polygon of either winding (even-odd inside test).</summary>
    public static float Polygon(Vector2 p, ReadOnlySpan<Vector2> points)
    {
        float nearest = float.MaxValue;
        bool inside = false;
        for (int i = 0, j = points.Length - 1; i < points.Length; j = i++)
        {
            var a = points[j];
            var b = points[i];
            nearest = MathF.Min(nearest, Segment(p, a, b));
            // The strict comparison counts a vertex shared by two edges once and skips horizontal
            // edges, so a.Y - b.Y is not zero in the division.
            if ((b.Y > p.Y) != (a.Y > p.Y) && p.X < (a.X - b.X) * (p.Y - b.Y) / (a.Y - b.Y) + b.X)
            {
                inside = !inside;
            }
        }
        return inside ? -nearest : nearest;
    }
}
