namespace Peregrine.Engine.Rendering;

/// <summary>What a particle looks like on screen; every shape faces the camera.</summary>
public enum ParticleShape
{
    /// <summary>A round soft spot.</summary>
    Soft,

    /// <summary>A bright star of petals, as a muzzle flash.</summary>
    Flash,

    /// <summary>A billowing, uneven puff: smoke and dust.</summary>
    Puff,

    /// <summary>Tongues of flame, for fireballs.</summary>
    Flame,

    /// <summary>A thin line stretched along the particle's travel: sparks, tracers.</summary>
    Streak,

    /// <summary>A small hard-edged fragment: debris, chips, splinters, spent cases.</summary>
    Chunk,
}
