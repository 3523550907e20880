using System.Numerics;

namespace Peregrine.Content.Models.Geometry;

// Extruded outlines: the side silhouette of a weapon or a car body, given in (z, y), pushed out
// symmetrically along x.
public sealed partial class MeshBuilder
{
    /// <summary>
    /// Extrudes a simple outline in the (z forward, y up) plane across x, <paramref name="width"/>
    /// wide and centred on x = 0. The outline may run either way round and need not be convex.
    /// </summary>
    public void AddExtrusion(ReadOnlySpan<Vector2> outline, float width, float metresPerTile = 1f)
    {
        var points = outline.ToArray();
        if (Triangulator.SignedArea(points) < 0)
        {
            Array.Reverse(points);
        }
        float half = width / 2;
        var triangles = Triangulator.Triangulate(points);
        AddExtrusionCap(points, triangles, half, metresPerTile);
        AddExtrusionCap(points, triangles, -half, metresPerTile);
        float along = 0;
        for (int i = 0; i < points.Length; i++)
        {
            var p = points[i];
            var q = points[(i + 1) % points.Length];
            var edge = q - p;
            float length = edge.Length();
            if (length <= 1e-6f)
            {
                continue;
            }
            // Anticlockwise outline: the outward side of an edge is to its right.
            var normal = Vector3.Normalize(new Vector3(0, -edge.X, edge.Y));
            float u0 = along / metresPerTile, u1 = (along + length) / metresPerTile;
            AddQuad(
                new Vector3(-half, p.Y, p.X), new Vector3(half, p.Y, p.X), new Vector3(half, q.Y, q.X), new Vector3(-half, q.Y, q.X),
                normal,
                new Vector2(u0, -half / metresPerTile), new Vector2(u0, half / metresPerTile), new Vector2(u1, half / metresPerTile), new Vector2(u1, -half / metresPerTile));
            along += length;
        }
    }

    private void AddExtrusionCap(Vector2[] points, int[] triangles, float x, float metresPerTile)
    {
        var normal = new Vector3(MathF.Sign(x), 0, 0);
        int start = VertexCount;
        foreach (var p in points)
        {
            AddVertex(new Vector3(x, p.Y, p.X), normal, new Vector2(p.X, -p.Y) / metresPerTile);
        }
        // Seen from +x the outline keeps its (z, y) handedness, where anticlockwise is the back
        // of a face; from -x it is mirrored.
        for (int i = 0; i < triangles.Length; i += 3)
        {
            if (x > 0)
            {
                AddTriangle(start + triangles[i], start + triangles[i + 2], start + triangles[i + 1]);
            }
            else
            {
                AddTriangle(start + triangles[i], start + triangles[i + 1], start + triangles[i + 2]);
            }
        }
    }
}
