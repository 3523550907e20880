using System.Numerics;
using Peregrine.Engine.Rendering;

namespace Peregrine.Content.Models.Geometry;

/// <summary>
/// Accumulates a mesh from shapes. Every shape is placed through <see cref="Transform"/> and
/// painted with <see cref="Colour"/>; triangles are clockwise seen from their front, and a
/// mirroring transform flips them back so faces keep pointing out.
/// </summary>
public sealed partial class MeshBuilder
{
    private readonly List<Vector3> positions = new();
    private readonly List<Vector3> normals = new();
    private readonly List<Vector4> colours = new();
    private readonly List<Vector2> uvs = new();
    private readonly List<int> indices = new();
    private Matrix4x4 transform = Matrix4x4.Identity;
    private Matrix4x4 normalTransform = Matrix4x4.Identity;
    private bool mirrors;

    public Vector4 Colour { get; set; } = Vector4.One;

    /// <summary>Local-to-mesh transform (System.Numerics row-vector order: scale, rotate, then translate).</summary>
    public Matrix4x4 Transform
    {
        get => transform;
        set
        {
            if (!Matrix4x4.Invert(value, out var inverse))
            {
                throw new ArgumentException("A shape transform must be invertible.", nameof(value));
            }
            transform = value;
            normalTransform = Matrix4x4.Transpose(inverse);
            mirrors = Determinant3x3(value) < 0;
        }
    }

    public int VertexCount => positions.Count;

    public int TriangleCount => indices.Count / 3;

    /// <summary>Places the shapes added until the scope ends with <paramref name="local"/> on top of the current transform.</summary>
    public TransformScope Push(Matrix4x4 local)
    {
        var previous = transform;
        Transform = local * transform;
        return new TransformScope(this, previous);
    }

    public TransformScope PushTranslation(float x, float y, float z) => Push(Matrix4x4.CreateTranslation(x, y, z));

    /// <summary>Adds a vertex given in local space; returns its index.</summary>
    public int AddVertex(Vector3 position, Vector3 normal, Vector2 uv)
    {
        positions.Add(Vector3.Transform(position, transform));
        normals.Add(Vector3.Normalize(Vector3.TransformNormal(normal, normalTransform)));
        colours.Add(Colour);
        uvs.Add(uv);
        return positions.Count - 1;
    }

    /// <summary>A triangle clockwise seen from its front, in local space.</summary>
    public void AddTriangle(int a, int b, int c)
    {
        indices.Add(a);
        indices.Add(mirrors ? c : b);
        indices.Add(mirrors ? b : c);
    }

    /// <summary>Copies another mesh in through the current transform, keeping its colours where it has them.</summary>
    public void Append(Mesh mesh)
    {
        int start = positions.Count;
        for (int i = 0; i < mesh.VertexCount; i++)
        {
            var saved = Colour;
            if (mesh.Colors.Length == mesh.VertexCount)
            {
                Colour = mesh.Colors[i] * saved;
            }
            var normal = mesh.Normals.Length == mesh.VertexCount ? mesh.Normals[i] : Vector3.UnitY;
            var uv = mesh.Uv.Length == mesh.VertexCount ? mesh.Uv[i] : Vector2.Zero;
            AddVertex(mesh.Vertices[i], normal, uv);
            Colour = saved;
        }
        var triangles = mesh.Triangles;
        for (int i = 0; i + 2 < triangles.Length; i += 3)
        {
            AddTriangle(start + triangles[i], start + triangles[i + 1], start + triangles[i + 2]);
        }
    }

    public Mesh ToMesh(string name) => new(name)
    {
        Vertices = positions.ToArray(),
        Normals = normals.ToArray(),
        Colors = colours.ToArray(),
        Uv = uvs.ToArray(),
        Triangles = indices.ToArray(),
    };

    private static float Determinant3x3(Matrix4x4 m) =>
        m.M11 * (m.M22 * m.M33 - m.M23 * m.M32) - m.M12 * (m.M21 * m.M33 - m.M23 * m.M31) + m.M13 * (m.M21 * m.M32 - m.M22 * m.M31);

    /// <summary>Restores the builder's transform when disposed.</summary>
    public readonly struct TransformScope : IDisposable
    {
        private readonly MeshBuilder builder;
        private readonly Matrix4x4 previous;

        internal TransformScope(MeshBuilder builder, Matrix4x4 previous)
        {
            this.builder = builder;
            this.previous = previous;
        }

        public void Dispose() => builder.Transform = previous;
    }
}
