using System.Numerics;
using Peregrine.Engine.Rendering;

namespace Peregrine.Tests.Content;

/// <summary>Structural checks on generated meshes; each returns what is wrong, or nothing.</summary>
internal static class MeshChecks
{
    private const float MinimumArea = 1e-10f;

    public static List<string> Problems(Mesh mesh)
    {
        var problems = new List<string>();
        var v = mesh.Vertices;
        var t = mesh.Triangles;
        if (t.Length == 0 || t.Length % 3 != 0)
        {
            problems.Add($"{t.Length} indices is not a whole, non-zero number of triangles");
            return problems;
        }
        if (mesh.Normals.Length != v.Length || mesh.Uv.Length != v.Length || mesh.Colors.Length != v.Length)
        {
            problems.Add($"array lengths differ: {v.Length} vertices, {mesh.Normals.Length} normals, {mesh.Uv.Length} uv, {mesh.Colors.Length} colours");
            return problems;
        }
        for (int i = 0; i < v.Length; i++)
        {
            if (!IsFinite(v[i]) || !float.IsFinite(mesh.Uv[i].X) || !float.IsFinite(mesh.Uv[i].Y))
            {
                problems.Add($"vertex {i} is not finite");
            }
            if (MathF.Abs(mesh.Normals[i].Length() - 1f) > 1e-3f)
            {
                problems.Add($"normal {i} has length {mesh.Normals[i].Length()}");
            }
        }
        int degenerate = 0, inverted = 0;
        for (int i = 0; i < t.Length; i += 3)
        {
            if ((uint)t[i] >= (uint)v.Length || (uint)t[i + 1] >= (uint)v.Length || (uint)t[i + 2] >= (uint)v.Length)
            {
                problems.Add($"triangle {i / 3} indexes past the {v.Length} vertices");
                continue;
            }
            var face = FaceNormal(mesh, i);
            if (face.Length() / 2 < MinimumArea)
            {
                degenerate++;
                continue;
            }
            // The winding must agree with the normals the shape was given: clockwise from the front.
            var shading = mesh.Normals[t[i]] + mesh.Normals[t[i + 1]] + mesh.Normals[t[i + 2]];
            if (Vector3.Dot(face, shading) <= 0)
            {
                inverted++;
            }
        }
        if (degenerate > 0)
        {
            problems.Add($"{degenerate} degenerate triangles");
        }
        if (inverted > 0)
        {
            problems.Add($"{inverted} triangles wound against their normals");
        }
        return problems;
    }

    /// <summary>
    /// Three times the volume enclosed, measured about <paramref name="centre"/> with each
    /// triangle's winding: positive when faces point outwards, negative when the mesh is inside
    /// out. For a closed mesh the centre does not matter; an open one (a roof) is judged from it.
    /// </summary>
    public static float OutwardVolume(Mesh mesh, Vector3 offset, Vector3 centre)
    {
        float sum = 0;
        var t = mesh.Triangles;
        for (int i = 0; i < t.Length; i += 3)
        {
            var centroid = (mesh.Vertices[t[i]] + mesh.Vertices[t[i + 1]] + mesh.Vertices[t[i + 2]]) / 3 + offset;
            sum += Vector3.Dot(FaceNormal(mesh, i) / 2, centroid - centre);
        }
        return sum;
    }

    public static float OutwardVolume(Mesh mesh)
    {
        var (min, max) = mesh.Bounds();
        return OutwardVolume(mesh, System.Numerics.Vector3.Zero, (min + max) / 2);
    }

    public static Vector3 FaceNormal(Mesh mesh, int firstIndex)
    {
        var a = mesh.Vertices[mesh.Triangles[firstIndex]];
        var b = mesh.Vertices[mesh.Triangles[firstIndex + 1]];
        var c = mesh.Vertices[mesh.Triangles[firstIndex + 2]];
        return Vector3.Cross(b - a, c - a);
    }

    private static bool IsFinite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);
}
