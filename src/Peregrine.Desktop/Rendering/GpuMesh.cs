namespace Peregrine.Desktop.Rendering;

/// <summary>An uploaded mesh and the engine mesh version it shows.</summary>
internal sealed class GpuMesh
{
    public Raylib_cs.Mesh Mesh;
    public int Version;
    public bool IsValid;
}
