using System.Numerics;

namespace Peregrine.Content.Models.Geometry;

// Shapes with bevelled edges: a narrow chamfer along every edge whose normals turn from one face
// to the next, so edges catch the light as machined and moulded parts do.
public sealed partial class MeshBuilder
{
    /// <summary>A closed box whose edges are chamfered <paramref name="bevel"/> metres deep; one texture repeat covers <paramref name="metresPerTile"/>.</summary>
    public void AddBevelledBox(Vector3 centre, Vector3 size, float bevel, float metresPerTile = 1f)
    {
        var half = Vector3.Abs(size) / 2;
        float b = Math.Clamp(bevel, 0f, MathF.Min(half.X, MathF.Min(half.Y, half.Z)) * 0.9f);
        // A point of the box for each axis either on its face (bit set in full) or drawn in by the bevel.
        Vector3 Point(Vector3 sign, int full) => centre + sign * new Vector3(
            (full & 1) != 0 ? half.X : half.X - b,
            (full & 2) != 0 ? half.Y : half.Y - b,
            (full & 4) != 0 ? half.Z : half.Z - b);
        Span<int> bits = [1, 2, 4];
        for (int axis = 0; axis < 3; axis++)
        {
            int u = (axis + 1) % 3, v = (axis + 2) % 3;
            foreach (float s in (ReadOnlySpan<float>)[-1f, 1f])
            {
                var normal = Axis(axis) * s;
                // The face, drawn in from its edges.
                BevelQuad(
                    Point(Sign(axis, s, u, -1, v, -1), bits[axis]), Point(Sign(axis, s, u, 1, v, -1), bits[axis]),
                    Point(Sign(axis, s, u, 1, v, 1), bits[axis]), Point(Sign(axis, s, u, -1, v, 1), bits[axis]),
                    normal, normal, normal, normal, normal, metresPerTile);
                // The chamfers between this face and the faces at its +u and +v... sides, each once: edges along v.
                foreach (float t in (ReadOnlySpan<float>)[-1f, 1f])
                {
                    var side = Axis(u) * t;
                    BevelQuad(
                        Point(Sign(axis, s, u, t, v, -1), bits[axis]), Point(Sign(axis, s, u, t, v, 1), bits[axis]),
                        Point(Sign(axis, s, u, t, v, 1), bits[u]), Point(Sign(axis, s, u, t, v, -1), bits[u]),
                        normal, normal, side, side, Vector3.Normalize(normal + side), metresPerTile);
                }
            }
        }
        // The eight corners close the three chamfers that meet there.
        for (int corner = 0; corner < 8; corner++)
        {
            var sign = new Vector3((corner & 1) != 0 ? 1 : -1, (corner & 2) != 0 ? 1 : -1, (corner & 4) != 0 ? 1 : -1);
            var a = Point(sign, 1);
            var c = Point(sign, 2);
            var d = Point(sign, 4);
            BevelTriangle(a, c, d, Vector3.UnitX * sign.X, Vector3.UnitY * sign.Y, Vector3.UnitZ * sign.Z, Vector3.Normalize(sign), metresPerTile);
        }
    }

    /// <summary>
    /// Extrudes an outline in the (z forward, y up) plane across x as <see cref="AddExtrusion"/>
    /// does, its rim chamfered <paramref name="bevel"/> metres deep on both faces.
    /// </summary>
    public void AddBevelledExtrusion(ReadOnlySpan<Vector2> outline, float width, float bevel, float metresPerTile = 1f)
    {
        var points = outline.ToArray();
        if (Triangulator.SignedArea(points) < 0)
        {
            Array.Reverse(points);
        }
        float half = width / 2;
        float b = Math.Clamp(bevel, 0f, half * 0.9f);
        var inset = Inset(points, b);
        var triangles = Triangulator.Triangulate(points);
        AddExtrusionCap(inset, triangles, half, metresPerTile);
        AddExtrusionCap(inset, triangles, -half, metresPerTile);
        for (int i = 0; i < points.Length; i++)
        {
            int j = (i + 1) % points.Length;
            var edge = points[j] - points[i];
            if (edge.LengthSquared() <= 1e-12f)
            {
                continue;
            }
            // Anticlockwise outline: the outward side of an edge is to its right.
            var side = Vector3.Normalize(new Vector3(0, -edge.X, edge.Y));
            Vector3 At(Vector2 p, float x) => new(x, p.Y, p.X);
            BevelQuad(At(points[i], -half + b), At(points[i], half - b), At(points[j], half - b), At(points[j], -half + b), side, side, side, side, side, metresPerTile);
            foreach (float s in (ReadOnlySpan<float>)[-1f, 1f])
            {
                var cap = new Vector3(s, 0, 0);
                BevelQuad(At(inset[i], s * half), At(inset[j], s * half), At(points[j], s * (half - b)), At(points[i], s * (half - b)),
                    cap, cap, side, side, Vector3.Normalize(cap + side), metresPerTile);
            }
        }
    }

    // Each corner moved inwards along its bisector, so every edge moves in by the same distance.
    private static Vector2[] Inset(Vector2[] points, float distance)
    {
        var result = new Vector2[points.Length];
        for (int i = 0; i < points.Length; i++)
        {
            var previous = points[(i + points.Length - 1) % points.Length];
            var next = points[(i + 1) % points.Length];
            var a = Inward(points[i] - previous);
            var c = Inward(next - points[i]);
            var bisector = a + c;
            float along = Vector2.Dot(bisector, a);
            result[i] = bisector.LengthSquared() < 1e-8f || along < 0.3f
                ? points[i] + a * distance
                : points[i] + bisector * (distance / along);
        }
        return result;
    }

    // For an anticlockwise outline the inside lies to the left of each edge.
    private static Vector2 Inward(Vector2 edge) => edge.LengthSquared() < 1e-12f ? Vector2.Zero : Vector2.Normalize(new Vector2(-edge.Y, edge.X));

    private static Vector3 Axis(int axis) => axis switch
    {
        0 => Vector3.UnitX,
        1 => Vector3.UnitY,
        _ => Vector3.UnitZ,
    };

    private static Vector3 Sign(int axis, float s, int u, float su, int v, float sv)
    {
        Span<float> c = [0f, 0f, 0f];
        c[axis] = s;
        c[u] = su;
        c[v] = sv;
        return new Vector3(c[0], c[1], c[2]);
    }

    // A quad of four corners in order with a normal each, turned to face away along outward.
    private void BevelQuad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Vector3 na, Vector3 nb, Vector3 nc, Vector3 nd, Vector3 outward, float metresPerTile)
    {
        BevelTriangle(a, b, c, na, nb, nc, outward, metresPerTile);
        BevelTriangle(a, c, d, na, nc, nd, outward, metresPerTile);
    }

    private void BevelTriangle(Vector3 a, Vector3 b, Vector3 c, Vector3 na, Vector3 nb, Vector3 nc, Vector3 outward, float metresPerTile)
    {
        if (Vector3.Cross(b - a, c - a).LengthSquared() < 1e-16f)
        {
            return;
        }
        int ia = AddVertex(a, na, PlanarUv(a, outward, metresPerTile));
        int ib = AddVertex(b, nb, PlanarUv(b, outward, metresPerTile));
        int ic = AddVertex(c, nc, PlanarUv(c, outward, metresPerTile));
        if (Vector3.Dot(Vector3.Cross(b - a, c - a), outward) >= 0)
        {
            AddTriangle(ia, ib, ic);
        }
        else
        {
            AddTriangle(ia, ic, ib);
        }
    }

    // Texture coordinates from the two axes across the face's main direction.
    private static Vector2 PlanarUv(Vector3 p, Vector3 normal, float metresPerTile)
    {
        var n = Vector3.Abs(normal);
        var uv = n.X >= n.Y && n.X >= n.Z ? new Vector2(p.Z, -p.Y) : n.Y >= n.Z ? new Vector2(p.X, -p.Z) : new Vector2(p.X, -p.Y);
        return uv / metresPerTile;
    }
}
