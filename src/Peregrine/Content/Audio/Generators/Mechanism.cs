using Peregrine.Content.Audio.Synthesis;

namespace Peregrine.Content.Audio.Generators;

/// <summary>The parts of a weapon's moving metal: small clicks, solid clacks and sliding scrapes.</summary>
internal static class Mechanism
{
    /// <summary>A small, bright metal click (a catch, a hammer, a detent).</summary>
    public static void Click(Span<float> target, float at, float hz, float gain, SynthRandom random)
    {
        float jitter = random.Range(0.97f, 1.03f);
        new NoiseBurst(0.0001f, 0.0008f, 2000, 12000, gain * 0.7f).AddTo(target, at, random);
        ModalStrike.Add(target, at,
            [new Mode(hz * jitter, 0.006f, 0.7f), new Mode(hz * 2.37f * jitter, 0.004f, 0.4f), new Mode(hz * 4.1f * jitter, 0.003f, 0.25f)],
            gain);
    }

    /// <summary>A heavy part seating home: a body resonance under a bright contact.</summary>
    public static void Clack(Span<float> target, float at, float bodyHz, float gain, SynthRandom random)
    {
        new NoiseBurst(0.0003f, 0.004f, 200, 7000, gain * 0.8f).AddTo(target, at, random);
        ModalStrike.Add(target, at,
            [
                new Mode(bodyHz, 0.02f, 0.6f), new Mode(bodyHz * 2.7f, 0.012f, 0.4f), new Mode(bodyHz * 5.3f, 0.008f, 0.3f),
                new Mode(random.Range(2600, 3400), 0.006f, 0.3f),
            ],
            gain);
    }

    /// <summary>Metal or cloth sliding: band noise with a rough, grainy level.</summary>
    public static void Scrape(Span<float> target, float at, float length, float lowHz, float highHz, float gain, SynthRandom random)
    {
        int start = Pcm.Frames(at);
        int end = Math.Min(target.Length, start + Pcm.Frames(length));
        var highPass = new StateVariableFilter(lowHz, 0.707f);
        var lowPass = new StateVariableFilter(highHz, 0.707f);
        var grain = new OnePole(60);
        for (int i = start; i < end; i++)
        {
            float t = (i - start) * Pcm.SamplePeriod;
            float roughness = 0.4f + 12 * MathF.Abs(grain.LowPass(random.Bipolar()));
            float band = lowPass.LowPass(highPass.HighPass(random.Bipolar()));
            target[i] += band * roughness * Envelope.Hump(t, length * 0.4f, length) * gain;
        }
    }
}
