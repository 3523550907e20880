using Peregrine.Engine.Rendering;
using BoundingBox = Peregrine.Engine.Rendering.BoundingBox;

namespace Peregrine.Desktop.Rendering;

/// <summary>Static renderers of one texture, layer and ground cell merged into one mesh in raylib space.</summary>
internal sealed class StaticBatch
{
    public required GpuMesh Mesh { get; init; }

    /// <summary>Texture and surface values; colours and tiling are in the vertices.</summary>
    public required SurfaceLook Look { get; init; }

    public required int Layer { get; init; }

    /// <summary>Bounds in engine space, for culling.</summary>
    public required BoundingBox Bounds { get; init; }
}
