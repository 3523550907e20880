namespace Peregrine.Content.Models;

/// <summary>What a model part is made of, which decides its detail texture, highlight and relief.</summary>
public enum SurfaceFinish
{
    /// <summary>Vertex colours alone, no highlight: the finish of every model built before finishes.</summary>
    Plain,
    Metal,
    Polymer,
    Wood,
    Leather,
    Cloth,
    /// <summary>Lenses and glass: no texture, a bright tight highlight and the sky's reflection.</summary>
    Glass,
}
