/*
 * Searches the set of differences between points of core A and points of core B for the one
 * nearest the origin: its length is the gap, and an origin inside the set means overlap. Distance
 * drives the loop: SupportVertex proposes a point further towards the origin, and SolveClosest
 * hands the simplex to Segment, Triangle or Tetrahedron, which shrink it in place to the vertices
 * that matter and set their weights. Those weights then rebuild one point on each core. The
 * simplex lives on the stack, so calls share nothing but the constant face table.
 */
using System.Numerics;
using System.Runtime.CompilerServices;

namespace Peregrine.Engine.Physics.Geometry;

/// <summary>
/// Closest points between the cores of two shapes (segments and boxes; radii are left to the
/// caller) by the Gilbert-Johnson-Keerthi iteration on their Minkowski difference.
/// </summary>
internal static class Gjk
{
    /// <summary>
    /// Caps the loop; when it runs out, the latest simplex still yields the answer.
    /// </summary>
    private const int MaxIterations = 32;

    // Each face of a tetrahedron followed by the vertex opposite it. An array, not a span literal:
    // unoptimised code builds a span literal through a call that allocates.
    private static readonly int[] Faces = [0, 1, 2, 3, 0, 2, 3, 1, 0, 3, 1, 2, 1, 3, 2, 0];

    /// <summary>
    /// Distance between core A moved by <paramref name="offsetA"/> and core B. False when the
    /// cores overlap, in which case no points are given.
    /// </summary>
    public static bool Distance(in WorldShape a, Vector3 offsetA, in WorldShape b,
        out float distance, out Vector3 pointA, out Vector3 pointB)
    {
        // Worked relative to A's centre: far from the world origin, floats keep their precision.
        var origin = a.Center + offsetA;
        Simplex buffer = default;
        // A view of buffer, not a copy: assigning buffer further down also restores what simplex
        // shows.
        Span<Vertex> simplex = buffer;
        var start = origin - b.Center;
        // Coincident centres give no search direction, so an arbitrary axis stands in.
        if (start.LengthSquared() < 1e-12f)
        {
            start = Vector3.UnitX;
        }
        simplex[0] = SupportVertex(a, offsetA, b, origin, -start);
        simplex[0].Lambda = 1f;
        int count = 1;
        var v = simplex[0].W;
        for (int iteration = 0; iteration < MaxIterations; iteration++)
        {
            float vv = v.LengthSquared();
            // v is the nearest point found so far. Within 1e-6 of the origin the cores count as
            // overlapping, and -v would be too short to search along.
            if (vv < 1e-12f)
            {
                return Overlapping(out distance, out pointA, out pointB);
            }
            var candidate = SupportVertex(a, offsetA, b, origin, -v);
            // Converged once the new support point gets no nearer than rounding allows.
            float tolerance = 1e-5f * vv + 1e-7f * candidate.W.LengthSquared();
            // The left side measures how much further towards the origin the new support point
            // reaches than v does. A vertex already held would only flatten the simplex, so it
            // ends the search too.
            if (vv - Vector3.Dot(v, candidate.W) <= tolerance || Contains(simplex, count, candidate.W))
            {
                break;
            }
            // Copied by value, because the solver drops, moves and reweights vertices in place.
            Simplex previous = buffer;
            int previousCount = count;
            // At most three vertices are held here, since a solve that leaves four returns below;
            // the four slots cannot overflow.
            simplex[count++] = candidate;
            var closest = SolveClosest(simplex, ref count);
            // Four vertices survive only when Tetrahedron finds the origin enclosed.
            if (count == 4)
            {
                return Overlapping(out distance, out pointA, out pointB);
            }
            if (closest.LengthSquared() >= vv)
            {
                // No progress: rounding has the last word; keep the better answer we had.
                buffer = previous;
                count = previousCount;
                break;
            }
            v = closest;
        }
        // The weights that blend the W vertices into v also blend their A and B parts into one
        // point per core. Dividing by the sum takes out rounding drift.
        pointA = Vector3.Zero;
        pointB = Vector3.Zero;
        float total = 0f;
        for (int i = 0; i < count; i++)
        {
            pointA += simplex[i].A * simplex[i].Lambda;
            pointB += simplex[i].B * simplex[i].Lambda;
            total += simplex[i].Lambda;
        }
        if (total > 0f)
        {
            pointA /= total;
            pointB /= total;
        }
        distance = Vector3.Distance(pointA, pointB);
        // A true result therefore comes with points far enough apart to give a direction.
        if (distance < 1e-6f)
        {
            return Overlapping(out distance, out pointA, out pointB);
        }
        pointA += origin;
        pointB += origin;
        return true;
    }

    private static bool Overlapping(out float distance, out Vector3 pointA, out Vector3 pointB)
    {
        distance = 0f;
        pointA = Vector3.Zero;
        pointB = Vector3.Zero;
        return false;
    }

    /// <summary>
    /// The extreme point of A minus B along a direction, from A's support that way and B's support
    /// the opposite way. A's shape is stored unmoved, so its reference point is shifted back by
    /// offsetA; both results are then relative to origin.
    /// </summary>
    private static Vertex SupportVertex(in WorldShape a, Vector3 offsetA, in WorldShape b, Vector3 origin, Vector3 direction)
    {
        var onA = a.SupportFrom(direction, origin - offsetA);
        var onB = b.SupportFrom(-direction, origin);
        return new Vertex { W = onA - onB, A = onA, B = onB };
    }

    private static bool Contains(Span<Vertex> simplex, int count, Vector3 w)
    {
        for (int i = 0; i < count; i++)
        {
            if (Vector3.DistanceSquared(simplex[i].W, w) < 1e-14f)
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>Closest point of the simplex to the origin; keeps only the vertices that span it, with their weights.</summary>
    private static Vector3 SolveClosest(Span<Vertex> s, ref int count)
    {
        switch (count)
        {
            case 2:
                return Segment(s, ref count);
            case 3:
                return Triangle(s, ref count);
            default:
                return Tetrahedron(s, ref count);
        }
    }

    private static Vector3 Segment(Span<Vertex> s, ref int count)
    {
        var a = s[0].W;
        var ab = s[1].W - a;
        // Projects the origin onto the line. With W at (-1, 1, 0) and (3, 1, 0), t = 4 / 16 =
        // 0.25: weights 0.75 and 0.25, point (0, 1, 0). The floor on the divisor covers two equal
        // vertices.
        float t = -Vector3.Dot(a, ab) / MathF.Max(ab.LengthSquared(), 1e-30f);
        if (t <= 0f)
        {
            return Keep(s, ref count, 0);
        }
        if (t >= 1f)
        {
            return Keep(s, ref count, 1);
        }
        s[0].Lambda = 1f - t;
        s[1].Lambda = t;
        return a + ab * t;
    }

    /// <summary>
    /// Sorts the origin into the region of a corner, an edge or the face, and keeps just the
    /// vertices of that region. d1 to d6 are the origin's offsets from a, b and c in turn, each
    /// projected on ab and then ac; the tests rely on running in this order.
    /// </summary>
    private static Vector3 Triangle(Span<Vertex> s, ref int count)
    {
        var a = s[0].W;
        var b = s[1].W;
        var c = s[2].W;
        var ab = b - a;
        var ac = c - a;
        float d1 = -Vector3.Dot(ab, a);
        float d2 = -Vector3.Dot(ac, a);
        if (d1 <= 0f && d2 <= 0f)
        {
            return Keep(s, ref count, 0);
        }
        float d3 = -Vector3.Dot(ab, b);
        float d4 = -Vector3.Dot(ac, b);
        if (d3 >= 0f && d4 <= d3)
        {
            return Keep(s, ref count, 1);
        }
        // vc, vb and va are unscaled weights of c, b and a; one that is not positive puts the
        // origin on or beyond the edge opposite that vertex.
        float vc = d1 * d4 - d3 * d2;
        if (vc <= 0f && d1 >= 0f && d3 <= 0f)
        {
            return KeepEdge(s, ref count, 0, 1, d1 / (d1 - d3));
        }
        float d5 = -Vector3.Dot(ab, c);
        float d6 = -Vector3.Dot(ac, c);
        if (d6 >= 0f && d5 <= d6)
        {
            return Keep(s, ref count, 2);
        }
        float vb = d5 * d2 - d1 * d6;
        if (vb <= 0f && d2 >= 0f && d6 <= 0f)
        {
            return KeepEdge(s, ref count, 0, 2, d2 / (d2 - d6));
        }
        float va = d3 * d6 - d5 * d4;
        if (va <= 0f && d4 - d3 >= 0f && d5 - d6 >= 0f)
        {
            return KeepEdge(s, ref count, 1, 2, (d4 - d3) / ((d4 - d3) + (d5 - d6)));
        }
        // For (-1, -1, 2), (3, -1, 2), (-1, 3, 2): va = 128, vb = vc = 64, so v = w = 0.25 and the
        // point is (0, 0, 2).
        float denominator = 1f / (va + vb + vc);
        float v = vb * denominator;
        float w = vc * denominator;
        s[0].Lambda = 1f - v - w;
        s[1].Lambda = v;
        s[2].Lambda = w;
        count = 3;
        return a + ab * v + ac * w;
    }

    /// <summary>
    /// Tries the faces that do not have the origin strictly on their inner side and keeps the
    /// nearest result; if there are none, the origin is enclosed.
    /// </summary>
    private static Vector3 Tetrahedron(Span<Vertex> s, ref int count)
    {
        Simplex bestBuffer = default;
        Span<Vertex> best = bestBuffer;
        int bestCount = 0;
        float bestDistance = float.PositiveInfinity;
        var bestPoint = Vector3.Zero;
        bool outsideAny = false;
        Simplex faceBuffer = default;
        Span<Vertex> face = faceBuffer;
        var faces = Faces;
        for (int f = 0; f < 16; f += 4)
        {
            var a = s[faces[f]].W;
            var normal = Vector3.Cross(s[faces[f + 1]].W - a, s[faces[f + 2]].W - a);
            float originSide = -Vector3.Dot(a, normal);
            float oppositeSide = Vector3.Dot(s[faces[f + 3]].W - a, normal);
            // A flat tetrahedron has no inside: every face is tried.
            if (originSide * oppositeSide > 0f)
            {
                continue;
            }
            outsideAny = true;
            // Triangle rearranges its input, so it gets a scratch copy; later faces still need s
            // intact.
            face[0] = s[faces[f]];
            face[1] = s[faces[f + 1]];
            face[2] = s[faces[f + 2]];
            int faceCount = 3;
            var point = Triangle(face, ref faceCount);
            float distance = point.LengthSquared();
            if (distance < bestDistance)
            {
                bestDistance = distance;
                bestPoint = point;
                bestCount = faceCount;
                face[..faceCount].CopyTo(best);
            }
        }
        if (!outsideAny)
        {
            // Count 4 is the signal for overlap; the weights are left unset because Distance then
            // returns without reading them.
            count = 4;
            return Vector3.Zero;
        }
        best[..bestCount].CopyTo(s);
        count = bestCount;
        return bestPoint;
    }

    private static Vector3 Keep(Span<Vertex> s, ref int count, int index)
    {
        s[0] = s[index];
        s[0].Lambda = 1f;
        count = 1;
        return s[0].W;
    }

    private static Vector3 KeepEdge(Span<Vertex> s, ref int count, int first, int second, float t)
    {
        // Both are copied first: with first = 1, slot 1 is overwritten before the result is
        // computed.
        var from = s[first];
        var to = s[second];
        s[0] = from;
        s[1] = to;
        s[0].Lambda = 1f - t;
        s[1].Lambda = t;
        count = 2;
        return from.W + (to.W - from.W) * t;
    }

    private struct Vertex
    {
        /// <summary>
        /// W is A - B; A and B are relative to Distance's origin, and Lambda is the vertex's weight
        /// in the closest point.
        /// </summary>
        public Vector3 W;
        public Vector3 A;
        public Vector3 B;
        public float Lambda;
    }

    /// <summary>
    /// An inline array is a plain value, so assignment copies all four vertices without touching
    /// the heap.
    /// </summary>
    [InlineArray(4)]
    private struct Simplex
    {
        private Vertex element;
    }
}
