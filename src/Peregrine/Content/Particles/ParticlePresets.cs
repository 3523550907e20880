using System.Numerics;
using Peregrine.Engine.Rendering;

namespace Peregrine.Content.Particles;

/// <summary>Every tuning value of each <see cref="ParticlePreset"/>, as a table.</summary>
public static class ParticlePresets
{
    private static readonly Dictionary<ParticlePreset, Look> Looks = new()
    {
        [ParticlePreset.MuzzleFlash] = new(Burst: 8, Rate: 0f, Speed: 2.5f, Spread: 18f, StartSize: 0.22f, EndSize: 0.05f, Life: 0.07f, Gravity: 0f, Drag: 0f,
            new Vector4(1f, 0.92f, 0.55f, 1f), new Vector4(1f, 0.45f, 0.1f, 0f), ParticleBlend.Additive),
        [ParticlePreset.Smoke] = new(Burst: 0, Rate: 10f, Speed: 0.9f, Spread: 22f, StartSize: 0.5f, EndSize: 2.6f, Life: 3.2f, Gravity: -0.04f, Drag: 0.4f,
            new Vector4(0.42f, 0.42f, 0.42f, 0.55f), new Vector4(0.62f, 0.62f, 0.62f, 0f), ParticleBlend.Alpha),
        [ParticlePreset.Sparks] = new(Burst: 28, Rate: 0f, Speed: 7f, Spread: 65f, StartSize: 0.07f, EndSize: 0.02f, Life: 0.55f, Gravity: 1f, Drag: 0.5f,
            new Vector4(1f, 0.88f, 0.45f, 1f), new Vector4(1f, 0.3f, 0f, 0f), ParticleBlend.Additive),
        [ParticlePreset.Blood] = new(Burst: 18, Rate: 0f, Speed: 2.4f, Spread: 40f, StartSize: 0.12f, EndSize: 0.05f, Life: 0.7f, Gravity: 1f, Drag: 0.6f,
            new Vector4(0.55f, 0.02f, 0.02f, 1f), new Vector4(0.32f, 0f, 0f, 0f), ParticleBlend.Alpha),
        [ParticlePreset.Explosion] = new(Burst: 70, Rate: 0f, Speed: 8f, Spread: 180f, StartSize: 1.2f, EndSize: 4f, Life: 1.4f, Gravity: -0.08f, Drag: 2.6f,
            new Vector4(1f, 0.78f, 0.32f, 1f), new Vector4(0.22f, 0.21f, 0.2f, 0f), ParticleBlend.Alpha),
    };

    /// <summary>Sets every tuning value of <paramref name="emitter"/> to the look of <paramref name="preset"/>.</summary>
    public static ParticleEmitter Apply(ParticleEmitter emitter, ParticlePreset preset)
    {
        var look = Looks[preset];
        emitter.BurstCount = look.Burst;
        emitter.EmissionRate = look.Rate;
        emitter.StartSpeed = look.Speed;
        emitter.SpreadAngle = look.Spread;
        emitter.StartSize = look.StartSize;
        emitter.EndSize = look.EndSize;
        emitter.Lifetime = look.Life;
        emitter.GravityScale = look.Gravity;
        emitter.Drag = look.Drag;
        emitter.StartColor = look.StartColor;
        emitter.EndColor = look.EndColor;
        emitter.Blend = look.Blend;
        return emitter;
    }

    private sealed record Look(int Burst, float Rate, float Speed, float Spread, float StartSize, float EndSize, float Life, float Gravity, float Drag,
        Vector4 StartColor, Vector4 EndColor, ParticleBlend Blend);
}
