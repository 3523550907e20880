using Peregrine.Content.Audio.Synthesis;

namespace Peregrine.Content.Audio.Generators;

/// <summary>Things in flight: the missile's launch and rocket roar, and a grenade hitting the ground.</summary>
internal static class ProjectileSounds
{
    /// <summary>
    /// Ignition pop, then a roaring band of noise whose centre climbs as the motor comes up to
    /// thrust and falls again as the missile pulls away, with the crackle of the exhaust.
    /// </summary>
    public static void MissileLaunch(SoundCanvas canvas)
    {
        var samples = canvas.Mono;
        var random = canvas.Random;
        new NoiseBurst(0.001f, 0.05f, 60, 3000, 0.7f).AddTo(samples, 0, random);
        ModalStrike.Add(samples, 0, [new Mode(75, 0.06f, 0.9f)], 1);
        var band = new StateVariableFilter(600, 1.2f);
        var body = new StateVariableFilter(2500, 0.7f);
        var crackle = new StateVariableFilter(3000, 0.7f);
        float end = canvas.Seconds;
        for (int i = 0; i < samples.Length; i++)
        {
            float t = i * Pcm.SamplePeriod;
            if ((i & 31) == 0)
            {
                float centre = t < 0.5f ? Envelope.Sweep(t, 500, 1600, 0.5f) : Envelope.Sweep(t - 0.5f, 1600, 550, end - 0.5f);
                band.Tune(centre, 1.2f);
            }
            float level = Envelope.Hump(t, 0.35f, end) * (t < 0.06f ? t / 0.06f : 1);
            float noise = random.Bipolar();
            float spark = random.Unit() < 0.006f ? random.Bipolar() * 6 : 0;
            samples[i] += (band.BandPass(noise) * 1.2f + body.LowPass(noise) * 0.35f + crackle.HighPass(spark) * 0.25f) * level;
        }
        new Reverb(0.6f, 0.6f).AddInPlace(samples, 0.35f);
    }

    /// <summary>A dull thud on the ground and the ring of the grenade's iron body, with a small rattle as it settles.</summary>
    public static void GrenadeBounce(SoundCanvas canvas)
    {
        var samples = canvas.Mono;
        var random = canvas.Random;
        float detune = random.Range(0.96f, 1.04f);
        Strike(samples, 0, detune, 1, random);
        Strike(samples, random.Range(0.05f, 0.07f), detune, 0.3f, random);
    }

    private static void Strike(Span<float> samples, float at, float detune, float gain, SynthRandom random)
    {
        new NoiseBurst(0.0005f, 0.012f, 60, 450, 0.8f * gain).AddTo(samples, at, random);
        ModalStrike.Add(samples, at,
            [
                new Mode(140, 0.02f, 0.7f), new Mode(1250 * detune, 0.07f, 0.35f), new Mode(2870 * detune, 0.05f, 0.3f),
                new Mode(4100 * detune, 0.035f, 0.2f), new Mode(5600 * detune, 0.025f, 0.12f),
            ],
            gain);
    }
}
