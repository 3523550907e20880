/*
 * Keeps one GPU copy per engine mesh, keyed weakly by the mesh, beside a fixed set of primitives
 * uploaded at construction. Get compares version numbers: an unknown mesh goes through Upload, a
 * changed one through Refresh, which alters the existing entry in place. BeginFrame and Dispose
 * both free entries through Release, whose IsValid flag guards against unloading twice. Raylib's
 * graphics context must exist from construction until Dispose.
 */
using System.Numerics;
using Peregrine.Engine.Core;
using Peregrine.Engine.Rendering;
using Raylib_cs;
using EngineMesh = Peregrine.Engine.Rendering.Mesh;

namespace Peregrine.Desktop.Rendering;

/// <summary>
/// Uploads engine meshes on first use and again when they change: a dynamic mesh with the same
/// vertex count only rewrites its positions and normals, anything else is uploaded afresh. A mesh
/// collected with its scene gives its upload back.
/// </summary>
internal sealed class MeshCache : IDisposable
{
    /// <summary>Raylib indexes vertices with 16 bits.</summary>
    public const int MaxVertices = ushort.MaxValue;

    private static readonly Action<GpuMesh> ReleaseUpload = Release;

    private readonly WeakUploads<EngineMesh, GpuMesh> uploaded = new();
    /// <summary>
    /// Indexed by the enum's numeric value but sized by its number of values, so the kinds must run
    /// from 0 without gaps.
    /// </summary>
    private readonly GpuMesh[] primitives = new GpuMesh[Enum.GetValues<PrimitiveKind>().Length];
    /// <summary>
    /// Primitives bypass the version check in Get, so changing one of these sources does not alter
    /// what Primitive returns.
    /// </summary>
    private readonly EngineMesh[] primitiveSources = new EngineMesh[Enum.GetValues<PrimitiveKind>().Length];
    private readonly DebugLog log;

    public MeshCache(DebugLog log)
    {
        // Set before the loop, because Upload writes to the log when it rejects a mesh.
        this.log = log;
        foreach (var kind in Enum.GetValues<PrimitiveKind>())
        {
            primitiveSources[(int)kind] = PrimitiveMeshes.Create(kind);
            primitives[(int)kind] = Upload(primitiveSources[(int)kind]);
        }
    }

    public EngineMesh PrimitiveSource(PrimitiveKind kind) => primitiveSources[(int)kind];

    public GpuMesh Primitive(PrimitiveKind kind) => primitives[(int)kind];

    /// <summary>Meshes uploaded and not yet given back, the primitives aside.</summary>
    public int Count => uploaded.Count;

    /// <summary>Frees the uploads of meshes collected since the last call.</summary>
    public void BeginFrame() => uploaded.Sweep(ReleaseUpload);

    public GpuMesh Get(EngineMesh mesh)
    {
        if (!uploaded.TryGetValue(mesh, out var gpu))
        {
            gpu = Upload(mesh);
            uploaded.Add(mesh, gpu);
        }
        else if (gpu.Version != mesh.Version)
        {
            Refresh(mesh, gpu);
        }
        return gpu;
    }

    public void Dispose()
    {
        uploaded.Clear(ReleaseUpload);
        foreach (var gpu in primitives)
        {
            Release(gpu);
        }
    }

    private static void Release(GpuMesh gpu)
    {
        if (gpu.IsValid)
        {
            Raylib.UnloadMesh(gpu.Mesh);
            gpu.IsValid = false;
        }
    }

    private void Refresh(EngineMesh mesh, GpuMesh gpu)
    {
        // The streaming path needs the CPU-side arrays and unchanged counts, since the copies
        // below fill buffers of fixed size. A mesh with 8 indices was uploaded as 2 triangles, and
        // 8 is not 6, so it takes the full upload each time.
        if (gpu.IsValid && gpu.KeepsArrays && mesh.IsDynamic && mesh.VertexCount == gpu.Mesh.VertexCount && mesh.Triangles.Length == gpu.Mesh.TriangleCount * 3
            && mesh.Normals.Length == mesh.VertexCount)
        {
            // PERF: rippling surfaces rewrite positions every frame; keep the buffers and stream into them.
            mesh.Vertices.AsSpan().CopyTo(gpu.Mesh.VerticesAs<Vector3>());
            mesh.Normals.AsSpan().CopyTo(gpu.Mesh.NormalsAs<Vector3>());
            // Buffers 0 and 2 are raylib's slots for positions and normals.
            Raylib.UpdateMeshBuffer(gpu.Mesh, 0, (ReadOnlySpan<Vector3>)gpu.Mesh.VerticesAs<Vector3>(), 0);
            Raylib.UpdateMeshBuffer(gpu.Mesh, 2, (ReadOnlySpan<Vector3>)gpu.Mesh.NormalsAs<Vector3>(), 0);
            gpu.Version = mesh.Version;
            return;
        }
        // The old buffers go first, as the handle to them is overwritten below. The entry object
        // stays the same, so the cache needs no second Add.
        Release(gpu);
        var fresh = Upload(mesh);
        gpu.Mesh = fresh.Mesh;
        gpu.IsValid = fresh.IsValid;
        gpu.Version = fresh.Version;
    }

    private GpuMesh Upload(EngineMesh mesh)
    {
        // The version is stamped even on a rejected mesh, so Get neither retries nor logs again
        // until the mesh changes.
        var gpu = new GpuMesh { Version = mesh.Version };
        int vertexCount = mesh.VertexCount;
        var triangles = mesh.Triangles;
        if (!IsDrawable(mesh))
        {
            log.Write($"Mesh '{mesh.Name}' is not drawn: it needs 1 to {MaxVertices} vertices and triangles that index them.");
            return gpu;
        }
        var m = new Raylib_cs.Mesh(vertexCount, triangles.Length / 3);
        m.AllocVertices();
        m.AllocNormals();
        m.AllocTexCoords();
        m.AllocIndices();
        mesh.Vertices.AsSpan().CopyTo(m.VerticesAs<Vector3>());
        var normals = m.NormalsAs<Vector3>();
        if (mesh.Normals.Length == vertexCount)
        {
            mesh.Normals.AsSpan().CopyTo(normals);
        }
        else
        {
            // A missing or mismatched normal array gives every vertex an upward normal.
            normals.Fill(Vector3.UnitY);
        }
        var uv = m.TexCoordsAs<Vector2>();
        if (mesh.Uv.Length == vertexCount)
        {
            mesh.Uv.AsSpan().CopyTo(uv);
        }
        else
        {
            uv.Clear();
        }
        // Without one colour per vertex, no colour array is allocated.
        if (mesh.Colors.Length == vertexCount)
        {
            m.AllocColors();
            var colors = m.ColorsAs<Color>();
            for (int i = 0; i < vertexCount; i++)
            {
                colors[i] = ColorConversion.ToColor(mesh.Colors[i]);
            }
        }
        // Rounds down to whole triangles: 8 indices give 8 / 3 * 3 = 6, matching the triangle
        // count allocated above. IsDrawable has already ensured that each index fits 16 bits.
        SpaceConversion.CopyTriangles(triangles.AsSpan(0, triangles.Length / 3 * 3), m.IndicesAs<ushort>());
        if (mesh.IsDynamic)
        {
            Raylib.UploadMesh(ref m, true);
        }
        else
        {
            GpuMesh.UploadStatic(ref m);
        }
        gpu.Mesh = m;
        gpu.IsValid = true;
        return gpu;
    }

    /// <summary>Whether raylib can take the mesh: 1 to <see cref="MaxVertices"/> vertices and triangles that index them.</summary>
    public static bool IsDrawable(EngineMesh mesh) =>
        mesh.VertexCount is > 0 and <= MaxVertices && mesh.Triangles.Length >= 3 && IndicesInRange(mesh.Triangles, mesh.VertexCount);

    private static bool IndicesInRange(int[] triangles, int vertexCount)
    {
        foreach (int index in triangles)
        {
            // The unsigned cast rejects negatives in the same test: -1 becomes 4294967295, beyond
            // any vertex count.
            if ((uint)index >= (uint)vertexCount)
            {
                return false;
            }
        }
        return true;
    }
}
