namespace Peregrine.Content.Particles;

/// <summary>The particle looks the game uses; <see cref="ParticlePresets.Apply"/> tunes an emitter to one.</summary>
public enum ParticlePreset
{
    MuzzleFlash,
    Smoke,
    Sparks,
    Blood,
    Explosion,
}
