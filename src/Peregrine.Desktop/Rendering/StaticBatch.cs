using Peregrine.Engine.Rendering;
using Raylib_cs;
using BoundingBox = Peregrine.Engine.Rendering.BoundingBox;

namespace Peregrine.Desktop.Rendering;

/// <summary>Static renderers of one texture, layer and ground cell merged into one mesh in raylib space.</summary>
internal sealed class StaticBatch
{
    public required GpuMesh Mesh { get; init; }

    public required Texture2D Texture { get; init; }

    public required float Glow { get; init; }

    public required int Layer { get; init; }

    /// <summary>Bounds in engine space, for culling.</summary>
    public required BoundingBox Bounds { get; init; }
}
