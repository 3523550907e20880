using System.Numerics;

namespace Peregrine.Engine.Rendering;

/// <summary>
/// Triangle mesh data that scripts may read and write back. Assigning an array replaces it;
/// changing an array in place needs <see cref="MarkChanged"/> so the backend uploads it again.
/// </summary>
public sealed class Mesh
{
    private Vector3[] vertices = [];
    private Vector3[] normals = [];
    private Vector4[] colors = [];
    private Vector2[] uv = [];
    private int[] triangles = [];

    public Mesh(string name)
    {
        Name = name;
    }

    public string Name { get; }

    /// <summary>Counts changes so the backend knows when to upload again.</summary>
    public int Version { get; private set; }

    /// <summary>Vertex positions are rewritten often (rippling water), so the backend keeps them in a dynamic buffer.</summary>
    public bool IsDynamic { get; set; }

    public Vector3[] Vertices
    {
        get => vertices;
        set { vertices = value; MarkChanged(); }
    }

    public Vector3[] Normals
    {
        get => normals;
        set { normals = value; MarkChanged(); }
    }

    /// <summary>Per-vertex colours, RGBA in 0 to 1; empty means white.</summary>
    public Vector4[] Colors
    {
        get => colors;
        set { colors = value; MarkChanged(); }
    }

    public Vector2[] Uv
    {
        get => uv;
        set { uv = value; MarkChanged(); }
    }

    /// <summary>Vertex indices, three per triangle, clockwise seen from the front.</summary>
    public int[] Triangles
    {
        get => triangles;
        set { triangles = value; MarkChanged(); }
    }

    public int VertexCount => vertices.Length;

    public void MarkChanged() => Version++;

    /// <summary>Recomputes smooth normals from the triangles.</summary>
    public void RecalculateNormals()
    {
        var result = normals.Length == vertices.Length ? normals : new Vector3[vertices.Length];
        Array.Clear(result);
        for (int i = 0; i + 2 < triangles.Length; i += 3)
        {
            int a = triangles[i], b = triangles[i + 1], c = triangles[i + 2];
            var n = Vector3.Cross(vertices[b] - vertices[a], vertices[c] - vertices[a]);
            result[a] += n;
            result[b] += n;
            result[c] += n;
        }
        for (int i = 0; i < result.Length; i++)
        {
            float length = result[i].Length();
            result[i] = length > 1e-12f ? result[i] / length : Vector3.UnitY;
        }
        normals = result;
        MarkChanged();
    }

    /// <summary>Axis-aligned bounds of the vertices in the mesh's own space.</summary>
    public (Vector3 Min, Vector3 Max) Bounds()
    {
        if (vertices.Length == 0)
        {
            return (Vector3.Zero, Vector3.Zero);
        }
        var min = vertices[0];
        var max = vertices[0];
        foreach (var v in vertices)
        {
            min = Vector3.Min(min, v);
            max = Vector3.Max(max, v);
        }
        return (min, max);
    }
}
