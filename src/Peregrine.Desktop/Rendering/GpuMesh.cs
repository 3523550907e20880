using Raylib_cs;

namespace Peregrine.Desktop.Rendering;

/// <summary>An uploaded mesh and the engine mesh version it shows.</summary>
internal sealed class GpuMesh
{
    public Raylib_cs.Mesh Mesh;
    public int Version;
    public bool IsValid;

    /// <summary>Whether raylib keeps the arrays on the CPU side, to be rewritten and streamed again.</summary>
    public unsafe bool KeepsArrays => Mesh.Vertices != null;

    /// <summary>
    /// Uploads a mesh that is never rewritten and frees raylib's own copy of its arrays: drawing
    /// reads only the buffers, and on a software renderer the buffers already live in process
    /// memory, so the copy would hold every static vertex twice for the whole scene.
    /// </summary>
    public static unsafe void UploadStatic(ref Raylib_cs.Mesh mesh)
    {
        Raylib.UploadMesh(ref mesh, false);
        Raylib.MemFree(mesh.Vertices);
        Raylib.MemFree(mesh.Normals);
        Raylib.MemFree(mesh.TexCoords);
        Raylib.MemFree(mesh.Colors);
        Raylib.MemFree(mesh.Indices);
        mesh.Vertices = null;
        mesh.Normals = null;
        mesh.TexCoords = null;
        mesh.Colors = null;
        mesh.Indices = null;
    }
}
