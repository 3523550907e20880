using System.Numerics;
using Peregrine.Content.Audio.Synthesis;

namespace Peregrine.Content.Audio.Generators;

/// <summary>
/// A jet passing overhead, heard from the ground. The engine's roar and whine are synthesised at
/// the aircraft, then propagated: each sample is read back at the moment it left the jet, which
/// gives the Doppler rise and fall by itself; level falls with distance, the air takes the highs
/// off far sound, the exhaust is loudest behind the jet, and the ground reflection sweeps a comb
/// through the roar as the path difference changes.
/// </summary>
internal static class JetSounds
{
    private const float SpeedOfSound = 343;
    private const float Speed = 125;
    private const float ListenerHeight = 1.7f;
    private const float GroundReflection = 0.6f;
    private const float EarliestEmission = -2.5f;
    private static readonly Vector3 Path = new(0, 110, 40);

    public static void FlyBy(SoundCanvas canvas)
    {
        var samples = canvas.Mono;
        float passAt = canvas.Seconds * 0.35f;
        float[] engine = Engine(canvas.Random, Pcm.Frames(canvas.Seconds - EarliestEmission) + 2);
        var listener = new Vector3(0, ListenerHeight, 0);
        var mirrored = new Vector3(0, -ListenerHeight, 0);
        float closest = Path.Length();
        var air = new OnePole(16000);
        var air2 = new OnePole(16000);
        float direct = EarliestEmission;
        float reflected = EarliestEmission;
        for (int i = 0; i < samples.Length; i++)
        {
            float t = i * Pcm.SamplePeriod;
            direct = EmittedAt(t, direct, listener, passAt, out float distance, out float facing);
            reflected = EmittedAt(t, reflected, mirrored, passAt, out float mirroredDistance, out _);
            if ((i & 63) == 0)
            {
                float cutoff = Math.Clamp(16000 * closest / distance, 1500, 16000);
                air.Tune(cutoff);
                air2.Tune(cutoff);
            }
            float exhaust = 1 + 0.8f * MathF.Max(0, -facing);
            float heard = Read(engine, direct) * closest / distance
                + GroundReflection * Read(engine, reflected) * closest / mirroredDistance;
            samples[i] = air2.LowPass(air.LowPass(heard * exhaust));
        }
        // It appears over the horizon and is lost behind it again.
        Signal.FadeIn(samples, Pcm.Frames(0.4));
        Signal.FadeOut(samples, Pcm.Frames(1.5));
    }

    // Solves t = τ + |P(τ) - L| / c by iteration; it converges because the jet is slower than sound.
    private static float EmittedAt(float t, float guess, Vector3 listener, float passAt, out float distance, out float facing)
    {
        float emitted = guess;
        Vector3 offset = default;
        for (int k = 0; k < 4; k++)
        {
            offset = listener - Position(emitted, passAt);
            emitted = t - offset.Length() / SpeedOfSound;
        }
        distance = offset.Length();
        facing = offset.X / distance;
        return emitted;
    }

    private static Vector3 Position(float emitted, float passAt) => Path + new Vector3(Speed * (emitted - passAt), 0, 0);

    private static float Read(float[] engine, float emitted)
    {
        float index = (emitted - EarliestEmission) * Pcm.SampleRate;
        int whole = Math.Clamp((int)index, 0, engine.Length - 2);
        float fraction = index - whole;
        return engine[whole] + (engine[whole + 1] - engine[whole]) * fraction;
    }

    /// <summary>The engine as heard close to: broad roar, a low rumble and the fan's whine.</summary>
    private static float[] Engine(SynthRandom random, int frames)
    {
        var engine = new float[frames];
        var roar = new StateVariableFilter(550, 0.7f);
        var hiss = new StateVariableFilter(3500, 0.707f);
        var rumble = new StateVariableFilter(120, 0.707f);
        var whine = new Oscillator(0);
        var fan = new Oscillator(0.3f);
        for (int i = 0; i < frames; i++)
        {
            float noise = random.Bipolar();
            engine[i] = roar.BandPass(noise) * 0.9f + hiss.LowPass(noise) * 0.45f + rumble.LowPass(noise) * 1.6f
                + whine.Sine(3100) * 0.2f + fan.Sine(1650) * 0.08f;
        }
        return engine;
    }
}
