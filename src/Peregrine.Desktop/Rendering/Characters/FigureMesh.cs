using System.Numerics;
using Raylib_cs;

namespace Peregrine.Desktop.Rendering.Characters;

/// <summary>
/// One figure's merged mesh in raylib space. Each frame its parts are written at their poses and
/// colours, parts not written collapse to nothing, and the buffers are streamed to the GPU, so
/// a whole figure is one draw.
/// </summary>
internal sealed class FigureMesh : IDisposable
{
    private readonly bool[] written = new bool[FigureLayout.PartCount];
    private readonly GpuMesh gpu;

    public FigureMesh()
    {
        var indices = FigureLayout.BuildIndices();
        var mesh = new Raylib_cs.Mesh(FigureLayout.VertexCount, indices.Length / 3);
        mesh.AllocVertices();
        mesh.AllocNormals();
        mesh.AllocColors();
        mesh.AllocTexCoords();
        mesh.AllocIndices();
        mesh.TexCoordsAs<Vector2>().Clear();
        indices.AsSpan().CopyTo(mesh.IndicesAs<ushort>());
        Raylib.UploadMesh(ref mesh, true);
        gpu = new GpuMesh { Mesh = mesh, IsValid = true };
    }

    public GpuMesh Gpu => gpu;

    /// <summary>The frame this mesh was last written in.</summary>
    public int BuiltFrame { get; set; } = -1;

    public void Begin() => Array.Clear(written);

    public void Write(FigurePart part, in Matrix4x4 engineWorld, Vector4 color)
    {
        var shape = FigureLayout.ShapeOf(part);
        int offset = FigureLayout.OffsetOf(part);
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
        written[(int)part] = true;
    }

    public void End()
    {
        for (int p = 0; p < written.Length; p++)
        {
            if (!written[p])
            {
                var part = (FigurePart)p;
                gpu.Mesh.VerticesAs<Vector3>().Slice(FigureLayout.OffsetOf(part), FigureLayout.ShapeOf(part).VertexCount).Clear();
            }
        }
        Raylib.UpdateMeshBuffer(gpu.Mesh, 0, (ReadOnlySpan<Vector3>)gpu.Mesh.VerticesAs<Vector3>(), 0);
        Raylib.UpdateMeshBuffer(gpu.Mesh, 2, (ReadOnlySpan<Vector3>)gpu.Mesh.NormalsAs<Vector3>(), 0);
        Raylib.UpdateMeshBuffer(gpu.Mesh, 3, (ReadOnlySpan<Color>)gpu.Mesh.ColorsAs<Color>(), 0);
    }

    public void Dispose() => Raylib.UnloadMesh(gpu.Mesh);
}
