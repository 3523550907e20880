namespace Peregrine.Content.Particles;

/// <summary>The particle looks the game uses; <see cref="ParticlePresets.Apply"/> tunes an emitter to one.</summary>
public enum ParticlePreset
{
    MuzzleFlash,
    MuzzleSmoke,
    Smoke,
    Sparks,
    Blood,
    BloodMist,
    Dust,
    Chips,
    Splinters,
    Shards,
    Case,
    Tracer,
    Explosion,
    BlastSmoke,
    Debris,
    Embers,
}
