/*
 * Cuts an outline into triangles by taking off one convex corner at a time until three points
 * remain. Triangulate first rejects clockwise, zero-area and self-crossing outlines, because the
 * ear test reads a left turn as convex. The result indexes the caller's points, so the extrusion
 * code can use one triangulation for both end caps.
 */
using System.Numerics;

namespace Peregrine.Content.Models.Geometry;

/// <summary>Ear clipping for simple polygons, which weapon and car profiles are (they are rarely convex).</summary>
public static class Triangulator
{
    /// <summary>Twice the signed area: positive when the points run anticlockwise (x right, y up).</summary>
    public static float SignedArea(ReadOnlySpan<Vector2> polygon)
    {
        // Starting j at the last point includes the closing edge. The square (0,0), (1,0), (1,1),
        // (0,1) sums to 0 + 0 + 1 + 1 = 2.
        float sum = 0;
        for (int i = 0, j = polygon.Length - 1; i < polygon.Length; j = i++)
        {
            sum += polygon[j].X * polygon[i].Y - polygon[i].X * polygon[j].Y;
        }
        return sum;
    }

    /// <summary>Triangles of an anticlockwise polygon as index triples, each anticlockwise too.</summary>
    /// <exception cref="ArgumentException">The polygon has fewer than three points, is not anticlockwise, or crosses itself.</exception>
    public static int[] Triangulate(ReadOnlySpan<Vector2> polygon)
    {
        if (polygon.Length < 3 || SignedArea(polygon) <= 0)
        {
            throw new ArgumentException("A polygon to triangulate needs three or more points, anticlockwise.", nameof(polygon));
        }
        if (CrossesItself(polygon))
        {
            throw new ArgumentException("The polygon crosses itself.", nameof(polygon));
        }
        var remaining = new List<int>(polygon.Length);
        for (int i = 0; i < polygon.Length; i++)
        {
            remaining.Add(i);
        }
        var triangles = new List<int>((polygon.Length - 2) * 3);
        // An ear is found within one round of the remaining corners or not at all, so n squared
        // turns are ample for a polygon that has them.
        int guard = polygon.Length * polygon.Length;
        int at = 0;
        while (remaining.Count > 3)
        {
            if (guard-- <= 0)
            {
                throw new ArgumentException("No ear left to clip: the polygon is not simple.", nameof(polygon));
            }
            int count = remaining.Count;
            int prev = remaining[(at + count - 1) % count], current = remaining[at % count], next = remaining[(at + 1) % count];
            if (IsEar(polygon, remaining, prev, current, next))
            {
                triangles.Add(prev);
                triangles.Add(current);
                triangles.Add(next);
                // The index stays put and now names the old next corner; past the end, the modulo
                // wraps it to 0.
                remaining.RemoveAt(at % count);
            }
            else
            {
                at = (at + 1) % count;
            }
        }
        // The last three, still in outline order, need no ear test; a three-point input comes
        // straight here.
        triangles.AddRange(remaining);
        return triangles.ToArray();
    }

    private static bool CrossesItself(ReadOnlySpan<Vector2> polygon)
    {
        int n = polygon.Length;
        for (int i = 0; i < n; i++)
        {
            // Edge i + 1 shares a point with edge i, so a square tests only the pairs 0-2 and 1-3.
            for (int j = i + 2; j < n; j++)
            {
                if (i == 0 && j == n - 1)
                {
                    continue; // neighbours through the closing edge
                }
                if (ProperlyIntersect(polygon[i], polygon[(i + 1) % n], polygon[j], polygon[(j + 1) % n]))
                {
                    return true;
                }
            }
        }
        return false;
    }

    private static bool ProperlyIntersect(Vector2 a, Vector2 b, Vector2 c, Vector2 d)
    {
        float d1 = Cross(b - a, c - a), d2 = Cross(b - a, d - a), d3 = Cross(d - c, a - c), d4 = Cross(d - c, b - c);
        // The ends of each segment must lie strictly either side of the other; a mere touch gives
        // a zero product and does not count.
        return d1 * d2 < 0 && d3 * d4 < 0;
    }

    private static bool IsEar(ReadOnlySpan<Vector2> polygon, List<int> remaining, int prev, int current, int next)
    {
        var a = polygon[prev];
        var b = polygon[current];
        var c = polygon[next];
        // Rejects right turns and nearly straight corners, which also guarantees the anticlockwise
        // order Inside relies on.
        if (Cross(b - a, c - b) <= 1e-9f)
        {
            return false;
        }
        foreach (int other in remaining)
        {
            if (other != prev && other != current && other != next && Inside(polygon[other], a, b, c))
            {
                return false;
            }
        }
        return true;
    }

    /// <summary>
    /// Points on an edge count as inside, so a corner touching the cut blocks the ear.
    /// </summary>
    private static bool Inside(Vector2 p, Vector2 a, Vector2 b, Vector2 c) =>
        Cross(b - a, p - a) >= 0 && Cross(c - b, p - b) >= 0 && Cross(a - c, p - c) >= 0;

    private static float Cross(Vector2 u, Vector2 v) => u.X * v.Y - u.Y * v.X;
}
