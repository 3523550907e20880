using Peregrine.Content.Audio.Synthesis;

namespace Peregrine.Content.Audio.Generators;

/// <summary>The helicopter's rotor loop and its missile alarm.</summary>
internal static class AircraftSounds
{
    private const float BladePassHz = 20;
    private const int Blades = 4;
    private const float TurbineHz = 1150;
    private const float TailRotorHz = 95;

    /// <summary>
    /// Each blade pass slaps the air: low noise and a low thud, shaped by a sharp periodic envelope
    /// near 20 Hz; the rotor's slight imbalance makes one pass in four heavier. Over it run the tail
    /// rotor's buzz and the turbine's whine. Every periodic part completes whole cycles within the
    /// loop and the noise is filtered circularly, so the loop has no seam.
    /// </summary>
    public static void HelicopterRotor(SoundCanvas canvas)
    {
        var samples = canvas.Mono;
        float seconds = canvas.Seconds;
        float rotorHz = Whole(BladePassHz / Blades, seconds);
        float bladeHz = rotorHz * Blades;
        float tailHz = Whole(TailRotorHz, seconds);
        float turbineHz = Whole(TurbineHz, seconds);
        float wobbleHz = Whole(0.5f, seconds);
        float[] low = LoopNoise.Band(canvas.Random, samples.Length, 0, 650);
        float[] hiss = LoopNoise.Band(canvas.Random, samples.Length, 1800, 5000);
        for (int i = 0; i < samples.Length; i++)
        {
            float t = i * Pcm.SamplePeriod;
            // Offset half a pass so the loop point falls between slaps.
            float blade = Fraction(t * bladeHz + 0.5f);
            float slap = blade < 0.03f ? blade / 0.03f : MathF.Exp(-(blade - 0.03f) / 0.2f);
            float imbalance = 1 + 0.2f * SineTable.Sin(rotorHz * t);
            float thud = SineTable.Sin(55 * blade / bladeHz) * slap;
            float tail = 0.5f + 0.5f * SineTable.Sin(tailHz * t);
            // The wobble integrates to zero over whole cycles, so the turbine's phase also ends where it began.
            double turbinePhase = Math.Tau * (turbineHz * (double)t + 2 / (Math.Tau * wobbleHz) * (1 - Math.Cos(Math.Tau * wobbleHz * t)));
            float turbine = (float)(Math.Sin(turbinePhase) + 0.4 * Math.Sin(2 * turbinePhase));
            samples[i] = low[i] * (0.25f + 2.2f * slap * imbalance) + thud * 0.5f * imbalance
                + hiss[i] * (0.05f + 0.12f * tail) + turbine * 0.035f;
        }
    }

    /// <summary>A two-tone alarm, the warning of an incoming missile.</summary>
    public static void MissileWarning(SoundCanvas canvas)
    {
        var samples = canvas.Mono;
        const float Segment = 0.2f;
        var tone = new Oscillator(0);
        var soften = new StateVariableFilter(3500, 0.707f);
        for (int i = 0; i < samples.Length; i++)
        {
            float t = i * Pcm.SamplePeriod;
            int segment = (int)(t / Segment);
            float within = t - segment * Segment;
            // Each beep strikes and fades like a bell, which keeps the alarm urgent without a flat, harsh wall.
            float gate = Math.Clamp(MathF.Min(within, 0.17f - within) / 0.004f, 0, 1) * MathF.Exp(-within / 0.09f);
            samples[i] = soften.LowPass(tone.Square(segment % 2 == 0 ? 1046.5f : 784f)) * gate;
        }
    }

    /// <summary>The nearest frequency that fits a whole number of cycles into <paramref name="seconds"/>.</summary>
    private static float Whole(float hz, float seconds) => MathF.Max(1, MathF.Round(hz * seconds)) / seconds;

    private static float Fraction(float x) => x - MathF.Floor(x);
}
