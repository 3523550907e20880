/*
 * Holds a fixed table of emitter settings, one Look per preset, and copies a chosen row onto an
 * emitter the caller supplies. Apply looks the row up by its enum key and then overwrites the
 * emitter's tuning properties one by one. The table is built once, when the class is initialised,
 * and is only read after that, so emitters share the rows but keep their own copies of the values.
 * Changing an emitter later therefore leaves its preset untouched.
 */
using System.Numerics;
using Peregrine.Engine.Rendering;

namespace Peregrine.Content.Particles;

/// <summary>Every tuning value of each <see cref="ParticlePreset"/>, as a table.</summary>
public static class ParticlePresets
{
    /// <summary>
    /// Must stay above the table: static fields initialise in textual order, so below it the Case
    /// row would read a zero vector and come out fully transparent.
    /// </summary>
    private static readonly Vector4 Brass = new(0.86f, 0.68f, 0.3f, 1f);

    /// <summary>
    /// Each enum member needs a row here, as Apply has no fallback. Smoke is the one row with a
    /// continuous Rate; the others use a Burst, except Case and Tracer, whose burst, rate, speed
    /// and spread are all zero, so the row gives them a look but no count or motion. A negative
    /// Gravity makes smoke and fireballs rise. End colours with zero alpha fade a particle out over
    /// its life, while Chips, Splinters, Debris and Case stay opaque to the end.
    /// </summary>
    private static readonly Dictionary<ParticlePreset, Look> Looks = new()
    {
        [ParticlePreset.MuzzleFlash] = new(Burst: 2, Rate: 0f, Speed: 0.6f, Spread: 8f, StartSize: 0.16f, EndSize: 0.1f, Life: 0.045f, Gravity: 0f, Drag: 0f,
            new Vector4(1f, 0.86f, 0.55f, 1f), new Vector4(1f, 0.5f, 0.15f, 0f), ParticleBlend.Additive, ParticleShape.Flash, Spin: 0f),
        [ParticlePreset.MuzzleSmoke] = new(Burst: 3, Rate: 0f, Speed: 0.5f, Spread: 25f, StartSize: 0.05f, EndSize: 0.35f, Life: 0.7f, Gravity: -0.03f, Drag: 2f,
            new Vector4(0.78f, 0.78f, 0.78f, 0.22f), new Vector4(0.85f, 0.85f, 0.85f, 0f), ParticleBlend.Alpha, ParticleShape.Puff, Spin: 60f),
        [ParticlePreset.Smoke] = new(Burst: 0, Rate: 10f, Speed: 0.9f, Spread: 22f, StartSize: 0.5f, EndSize: 2.6f, Life: 3.2f, Gravity: -0.04f, Drag: 0.4f,
            new Vector4(0.42f, 0.42f, 0.42f, 0.55f), new Vector4(0.62f, 0.62f, 0.62f, 0f), ParticleBlend.Alpha, ParticleShape.Puff, Spin: 25f),
        [ParticlePreset.Sparks] = new(Burst: 28, Rate: 0f, Speed: 7f, Spread: 65f, StartSize: 0.035f, EndSize: 0.01f, Life: 0.45f, Gravity: 1f, Drag: 0.5f,
            new Vector4(1f, 0.9f, 0.55f, 1f), new Vector4(1f, 0.35f, 0.05f, 0f), ParticleBlend.Additive, ParticleShape.Streak, Spin: 0f),
        [ParticlePreset.Blood] = new(Burst: 18, Rate: 0f, Speed: 2.4f, Spread: 40f, StartSize: 0.06f, EndSize: 0.03f, Life: 0.6f, Gravity: 1f, Drag: 0.6f,
            new Vector4(0.5f, 0.02f, 0.02f, 1f), new Vector4(0.3f, 0f, 0f, 0f), ParticleBlend.Alpha, ParticleShape.Chunk, Spin: 200f),
        [ParticlePreset.BloodMist] = new(Burst: 5, Rate: 0f, Speed: 0.8f, Spread: 50f, StartSize: 0.12f, EndSize: 0.5f, Life: 0.5f, Gravity: 0.05f, Drag: 2.5f,
            new Vector4(0.55f, 0.04f, 0.04f, 0.6f), new Vector4(0.4f, 0.02f, 0.02f, 0f), ParticleBlend.Alpha, ParticleShape.Puff, Spin: 40f),
        [ParticlePreset.Dust] = new(Burst: 5, Rate: 0f, Speed: 1.4f, Spread: 35f, StartSize: 0.1f, EndSize: 0.6f, Life: 0.9f, Gravity: 0.02f, Drag: 2.2f,
            new Vector4(0.7f, 0.67f, 0.6f, 0.55f), new Vector4(0.74f, 0.7f, 0.64f, 0f), ParticleBlend.Alpha, ParticleShape.Puff, Spin: 45f),
        [ParticlePreset.Chips] = new(Burst: 8, Rate: 0f, Speed: 4f, Spread: 55f, StartSize: 0.025f, EndSize: 0.02f, Life: 0.7f, Gravity: 1f, Drag: 0.3f,
            new Vector4(0.55f, 0.52f, 0.48f, 1f), new Vector4(0.5f, 0.48f, 0.45f, 1f), ParticleBlend.Alpha, ParticleShape.Chunk, Spin: 720f),
        [ParticlePreset.Splinters] = new(Burst: 8, Rate: 0f, Speed: 3.4f, Spread: 50f, StartSize: 0.035f, EndSize: 0.03f, Life: 0.8f, Gravity: 1f, Drag: 0.4f,
            new Vector4(0.62f, 0.44f, 0.25f, 1f), new Vector4(0.55f, 0.38f, 0.2f, 1f), ParticleBlend.Alpha, ParticleShape.Chunk, Spin: 900f),
        [ParticlePreset.Shards] = new(Burst: 14, Rate: 0f, Speed: 3.2f, Spread: 60f, StartSize: 0.03f, EndSize: 0.025f, Life: 0.9f, Gravity: 1f, Drag: 0.2f,
            new Vector4(0.82f, 0.92f, 1f, 0.85f), new Vector4(0.75f, 0.88f, 1f, 0.3f), ParticleBlend.Additive, ParticleShape.Chunk, Spin: 1000f),
        [ParticlePreset.Case] = new(Burst: 0, Rate: 0f, Speed: 0f, Spread: 0f, StartSize: 0.022f, EndSize: 0.022f, Life: 1.6f, Gravity: 1f, Drag: 0.1f,
            Brass, Brass, ParticleBlend.Alpha, ParticleShape.Chunk, Spin: 1500f),
        [ParticlePreset.Tracer] = new(Burst: 0, Rate: 0f, Speed: 0f, Spread: 0f, StartSize: 0.014f, EndSize: 0.014f, Life: 0.3f, Gravity: 0f, Drag: 0f,
            new Vector4(1f, 0.9f, 0.62f, 1f), new Vector4(1f, 0.75f, 0.4f, 0.8f), ParticleBlend.Additive, ParticleShape.Streak, Spin: 0f),
        [ParticlePreset.Explosion] = new(Burst: 26, Rate: 0f, Speed: 6f, Spread: 180f, StartSize: 1.1f, EndSize: 3.2f, Life: 0.7f, Gravity: -0.15f, Drag: 3.2f,
            new Vector4(1f, 0.85f, 0.45f, 1f), new Vector4(0.9f, 0.25f, 0.05f, 0f), ParticleBlend.Additive, ParticleShape.Flame, Spin: 90f),
        [ParticlePreset.BlastSmoke] = new(Burst: 22, Rate: 0f, Speed: 4f, Spread: 180f, StartSize: 1.2f, EndSize: 5f, Life: 2.6f, Gravity: -0.05f, Drag: 1.6f,
            new Vector4(0.2f, 0.19f, 0.18f, 0.8f), new Vector4(0.38f, 0.37f, 0.36f, 0f), ParticleBlend.Alpha, ParticleShape.Puff, Spin: 30f),
        [ParticlePreset.Debris] = new(Burst: 24, Rate: 0f, Speed: 10f, Spread: 75f, StartSize: 0.08f, EndSize: 0.07f, Life: 2.2f, Gravity: 1f, Drag: 0.2f,
            new Vector4(0.16f, 0.15f, 0.14f, 1f), new Vector4(0.12f, 0.11f, 0.1f, 1f), ParticleBlend.Alpha, ParticleShape.Chunk, Spin: 600f),
        [ParticlePreset.Embers] = new(Burst: 30, Rate: 0f, Speed: 12f, Spread: 85f, StartSize: 0.05f, EndSize: 0.015f, Life: 1.1f, Gravity: 0.6f, Drag: 0.8f,
            new Vector4(1f, 0.8f, 0.4f, 1f), new Vector4(1f, 0.3f, 0.05f, 0f), ParticleBlend.Additive, ParticleShape.Streak, Spin: 0f),
    };

    /// <summary>Sets every tuning value of <paramref name="emitter"/> to the look of <paramref name="preset"/>.</summary>
    public static ParticleEmitter Apply(ParticleEmitter emitter, ParticlePreset preset)
    {
        // A preset without a row throws KeyNotFoundException here, before anything is written, so
        // the emitter keeps its former settings.
        var look = Looks[preset];
        // Every field of Look is copied, zeros included, so an emitter can be reused for another
        // preset with nothing left from the last one. A field added to Look must be copied here as
        // well. Values a caller wants to adjust have to be set after Apply, or they are
        // overwritten.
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
        emitter.Shape = look.Shape;
        emitter.Spin = look.Spin;
        // The same instance that came in, returned so that calls can be chained.
        return emitter;
    }

    /// <summary>
    /// The table's rows pass the two colours, blend and shape by position, so swapping StartColor
    /// and EndColor here would still compile but reverse every fade. The numbers are passed by name
    /// in this same order, and moving one stops the rows compiling.
    /// </summary>
    private sealed record Look(int Burst, float Rate, float Speed, float Spread, float StartSize, float EndSize, float Life, float Gravity, float Drag,
        Vector4 StartColor, Vector4 EndColor, ParticleBlend Blend, ParticleShape Shape, float Spin);
}
