/*
 * Turns a ParticleKind into a complete look by overwriting the emitter's tuning properties.
 * ApplyPreset picks the values and Set stores them, where Emit, Update and Simulate read them
 * later; nothing is emitted here. Living particles keep their velocity and lifetime but take the
 * new sizes and colours at once.
 */
using System.Numerics;

namespace Peregrine.Engine.Rendering;

public sealed partial class ParticleEmitter
{
    private void ApplyPreset(ParticleKind value)
    {
        kind = value;
        switch (value)
        {
            case ParticleKind.MuzzleFlash:
                // Emit scales life by 0.7 to 1.3, so these last about 0.05 to 0.09 seconds.
                Set(burst: 8, rate: 0f, speed: 2.5f, spread: 18f, size: (0.22f, 0.05f), life: 0.07f, gravity: 0f, drag: 0f,
                    new Vector4(1f, 0.92f, 0.55f, 1f), new Vector4(1f, 0.45f, 0.1f, 0f), ParticleBlend.Additive);
                break;
            case ParticleKind.Smoke:
                // With no burst, enabling emits nothing; negative gravity lifts the smoke at about
                // 0.39 m/s².
                Set(burst: 0, rate: 10f, speed: 0.9f, spread: 22f, size: (0.5f, 2.6f), life: 3.2f, gravity: -0.04f, drag: 0.4f,
                    new Vector4(0.42f, 0.42f, 0.42f, 0.55f), new Vector4(0.62f, 0.62f, 0.62f, 0f), ParticleBlend.Alpha);
                break;
            case ParticleKind.Sparks:
                Set(burst: 28, rate: 0f, speed: 7f, spread: 65f, size: (0.07f, 0.02f), life: 0.55f, gravity: 1f, drag: 0.5f,
                    new Vector4(1f, 0.88f, 0.45f, 1f), new Vector4(1f, 0.3f, 0f, 0f), ParticleBlend.Additive);
                break;
            case ParticleKind.Blood:
                Set(burst: 18, rate: 0f, speed: 2.4f, spread: 40f, size: (0.12f, 0.05f), life: 0.7f, gravity: 1f, drag: 0.6f,
                    new Vector4(0.55f, 0.02f, 0.02f, 1f), new Vector4(0.32f, 0f, 0f, 0f), ParticleBlend.Alpha);
                break;
            // Any kind not listed above lands here; a spread of 180 degrees covers the whole
            // sphere.
            default:
                Set(burst: 70, rate: 0f, speed: 8f, spread: 180f, size: (1.2f, 4f), life: 1.4f, gravity: -0.08f, drag: 2.6f,
                    new Vector4(1f, 0.78f, 0.32f, 1f), new Vector4(0.22f, 0.21f, 0.2f, 0f), ParticleBlend.Alpha);
                break;
        }
    }

    /// <summary>
    /// Shape, Spin, MaxParticles and the floor settings keep their values. A new burst count
    /// matters only at the next OnEnable.
    /// </summary>
    private void Set(int burst, float rate, float speed, float spread, (float Start, float End) size, float life, float gravity, float drag,
        Vector4 startColor, Vector4 endColor, ParticleBlend blend)
    {
        BurstCount = burst;
        EmissionRate = rate;
        StartSpeed = speed;
        SpreadAngle = spread;
        StartSize = size.Start;
        EndSize = size.End;
        Lifetime = life;
        GravityScale = gravity;
        Drag = drag;
        StartColor = startColor;
        EndColor = endColor;
        Blend = blend;
    }
}
