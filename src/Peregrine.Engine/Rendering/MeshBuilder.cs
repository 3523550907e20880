using System.Numerics;

namespace Peregrine.Engine.Rendering;

/// <summary>Collects vertices and triangles, turning each triangle to face its given outward side.</summary>
internal sealed class MeshBuilder
{
    private readonly List<Vector3> vertices = new();
    private readonly List<Vector3> normals = new();
    private readonly List<Vector2> uv = new();
    private readonly List<int> triangles = new();

    public int VertexCount => vertices.Count;

    public Vector3 Position(int index) => vertices[index];

    public int AddVertex(Vector3 position, Vector3 normal, Vector2 texCoord)
    {
        vertices.Add(position);
        normals.Add(normal);
        uv.Add(texCoord);
        return vertices.Count - 1;
    }

    /// <summary>Adds (a, b, c) wound so that its front faces <paramref name="outward"/>.</summary>
    public void AddTriangle(int a, int b, int c, Vector3 outward)
    {
        var n = Vector3.Cross(vertices[b] - vertices[a], vertices[c] - vertices[a]);
        if (Vector3.Dot(n, outward) >= 0f)
        {
            triangles.Add(a);
            triangles.Add(b);
            triangles.Add(c);
        }
        else
        {
            triangles.Add(a);
            triangles.Add(c);
            triangles.Add(b);
        }
    }

    /// <summary>A flat quad p0-p1-p2-p3 (in order around its edge) facing <paramref name="normal"/>.</summary>
    public void AddQuad(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, Vector3 normal, Vector2 uvScale)
    {
        int a = AddVertex(p0, normal, new Vector2(0f, 0f));
        int b = AddVertex(p1, normal, new Vector2(uvScale.X, 0f));
        int c = AddVertex(p2, normal, new Vector2(uvScale.X, uvScale.Y));
        int d = AddVertex(p3, normal, new Vector2(0f, uvScale.Y));
        AddTriangle(a, b, c, normal);
        AddTriangle(a, c, d, normal);
    }

    public Mesh Build(string name) => new(name)
    {
        Vertices = vertices.ToArray(),
        Normals = normals.ToArray(),
        Uv = uv.ToArray(),
        Triangles = triangles.ToArray(),
    };
}
