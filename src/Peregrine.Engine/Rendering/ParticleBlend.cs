namespace Peregrine.Engine.Rendering;

public enum ParticleBlend
{
    /// <summary>Covers what is behind by its alpha (smoke, blood).</summary>
    Alpha,

    /// <summary>Adds light to what is behind (flashes, sparks).</summary>
    Additive,
}
