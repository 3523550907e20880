using System.Numerics;
using Raylib_cs;

namespace Peregrine.Desktop.Rendering.Characters;

/// <summary>
/// One figure's merged mesh in raylib space. Each frame its parts are written at their poses and
/// colours, parts not written collapse to nothing, and the buffers are streamed to the GPU, so
/// a whole figure is one draw. Alongside it a box per part makes a coarse stand-in that the
/// sun's shadow map draws instead, at a tenth of the vertices.
/// </summary>
internal sealed class FigureMesh : IDisposable
{
    private readonly bool[] written = new bool[FigureLayout.PartCount];
    private readonly FigureLayout layout;
    private readonly GpuMesh gpu;
    private readonly GpuMesh proxy;

    public FigureMesh(FigureLayout layout)
    {
        this.layout = layout;
        var indices = layout.BuildIndices();
        var mesh = new Raylib_cs.Mesh(layout.VertexCount, indices.Length / 3);
        mesh.AllocVertices();
        mesh.AllocNormals();
        mesh.AllocColors();
        mesh.AllocTexCoords();
        mesh.AllocIndices();
        mesh.TexCoordsAs<Vector2>().Clear();
        indices.AsSpan().CopyTo(mesh.IndicesAs<ushort>());
        Raylib.UploadMesh(ref mesh, true);
        gpu = new GpuMesh { Mesh = mesh, IsValid = true };
        proxy = BoxProxy();
    }

    public GpuMesh Gpu => gpu;

    /// <summary>The boxes around the parts, for the shadow map.</summary>
    public GpuMesh ShadowProxy => proxy;

    /// <summary>The frame this mesh was last written in.</summary>
    public int BuiltFrame { get; set; } = -1;

    public void Begin() => Array.Clear(written);

    public void Write(FigurePart part, in Matrix4x4 engineWorld, Vector4 color)
    {
        var shape = layout.ShapeOf(part);
        int offset = layout.OffsetOf(part);
        var positions = gpu.Mesh.VerticesAs<Vector3>().Slice(offset, shape.VertexCount);
        var normals = gpu.Mesh.NormalsAs<Vector3>().Slice(offset, shape.VertexCount);
        var colors = gpu.Mesh.ColorsAs<Color>().Slice(offset, shape.VertexCount);
        Matrix4x4.Invert(engineWorld, out var inverse);
        var normalMatrix = Matrix4x4.Transpose(inverse);
        var c = ColorConversion.ToColor(color);
        var sourceVertices = shape.Vertices;
        var sourceNormals = shape.Normals;
        for (int i = 0; i < positions.Length; i++)
        {
            positions[i] = SpaceConversion.ToRaylib(Vector3.Transform(sourceVertices[i], engineWorld));
            normals[i] = SpaceConversion.ToRaylib(Vector3.Normalize(Vector3.TransformNormal(sourceNormals[i], normalMatrix)));
            colors[i] = c;
        }
        var (min, max) = layout.BoundsOf(part);
        var corners = proxy.Mesh.VerticesAs<Vector3>().Slice((int)part * 8, 8);
        for (int i = 0; i < 8; i++)
        {
            var corner = new Vector3((i & 1) == 0 ? min.X : max.X, (i & 2) == 0 ? min.Y : max.Y, (i & 4) == 0 ? min.Z : max.Z);
            corners[i] = SpaceConversion.ToRaylib(Vector3.Transform(corner, engineWorld));
        }
        written[(int)part] = true;
    }

    public void End()
    {
        for (int p = 0; p < written.Length; p++)
        {
            if (!written[p])
            {
                var part = (FigurePart)p;
                gpu.Mesh.VerticesAs<Vector3>().Slice(layout.OffsetOf(part), layout.ShapeOf(part).VertexCount).Clear();
                proxy.Mesh.VerticesAs<Vector3>().Slice(p * 8, 8).Clear();
            }
        }
        Raylib.UpdateMeshBuffer(proxy.Mesh, 0, (ReadOnlySpan<Vector3>)proxy.Mesh.VerticesAs<Vector3>(), 0);
        Raylib.UpdateMeshBuffer(gpu.Mesh, 0, (ReadOnlySpan<Vector3>)gpu.Mesh.VerticesAs<Vector3>(), 0);
        Raylib.UpdateMeshBuffer(gpu.Mesh, 2, (ReadOnlySpan<Vector3>)gpu.Mesh.NormalsAs<Vector3>(), 0);
        Raylib.UpdateMeshBuffer(gpu.Mesh, 3, (ReadOnlySpan<Color>)gpu.Mesh.ColorsAs<Color>(), 0);
    }

    public void Dispose()
    {
        Raylib.UnloadMesh(gpu.Mesh);
        Raylib.UnloadMesh(proxy.Mesh);
    }

    private static GpuMesh BoxProxy()
    {
        // Corner i of a part's box has x, y, z at the maximum where bit 0, 1, 2 of i is set.
        ReadOnlySpan<int> faces = [0, 1, 3, 0, 3, 2, 4, 6, 7, 4, 7, 5, 0, 4, 5, 0, 5, 1, 2, 3, 7, 2, 7, 6, 0, 2, 6, 0, 6, 4, 1, 5, 7, 1, 7, 3];
        var mesh = new Raylib_cs.Mesh(FigureLayout.PartCount * 8, FigureLayout.PartCount * 12);
        mesh.AllocVertices();
        mesh.AllocIndices();
        mesh.VerticesAs<Vector3>().Clear();
        var indices = mesh.IndicesAs<ushort>();
        for (int p = 0; p < FigureLayout.PartCount; p++)
        {
            for (int i = 0; i < faces.Length; i++)
            {
                indices[p * faces.Length + i] = (ushort)(p * 8 + faces[i]);
            }
        }
        Raylib.UploadMesh(ref mesh, true);
        return new GpuMesh { Mesh = mesh, IsValid = true };
    }
}
