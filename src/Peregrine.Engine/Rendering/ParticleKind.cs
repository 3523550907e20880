namespace Peregrine.Engine.Rendering;

/// <summary>Ready-made particle looks; choosing one sets every tuning value of the emitter.</summary>
public enum ParticleKind
{
    MuzzleFlash,
    Smoke,
    Sparks,
    Blood,
    Explosion,
}
