using System.Numerics;
using Peregrine.Engine.Rendering;

namespace Peregrine.Content.Models;

/// <summary>
/// One mesh of a model, drawn with one texture (or none: vertex colours alone). The mesh's own
/// origin sits at <see cref="Offset"/> in the model; a part with a <see cref="SpinAxis"/> (a rotor,
/// a wheel) is meant to turn about that axis through its origin.
/// </summary>
public sealed record ModelPart(string Name, Mesh Mesh, string? TextureName, Vector3 Offset, Vector3 SpinAxis)
{
    public ModelPart(string name, Mesh mesh, string? textureName = null)
        : this(name, mesh, textureName, Vector3.Zero, Vector3.Zero)
    {
    }

    public bool Spins => SpinAxis != Vector3.Zero;

    /// <summary>What the part is made of; with a finish other than plain the finish's detail texture is used where the part names none.</summary>
    public SurfaceFinish Finish { get; init; }
}
