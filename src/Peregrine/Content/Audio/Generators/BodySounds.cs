using Peregrine.Content.Audio.Synthesis;

namespace Peregrine.Content.Audio.Generators;

/// <summary>The player's own body: a heartbeat at low health and footsteps.</summary>
internal static class BodySounds
{
    /// <summary>
    /// One "lub-dub" per loop: two low, pitch-dropping thumps, the second shorter and higher.
    /// Both die away well before the loop ends, so the join is silence meeting silence.
    /// </summary>
    public static void Heartbeat(SoundCanvas canvas)
    {
        var samples = canvas.Mono;
        Beat(samples, 0.08f, 68, 42, 0.032f, 1, canvas.Random);
        Beat(samples, 0.36f, 82, 55, 0.025f, 0.7f, canvas.Random);
    }

    /// <summary>A heel strike, then the roll onto the toe grinding grit; each take differs in weight and ground.</summary>
    public static void Footstep(SoundCanvas canvas, int take)
    {
        var samples = canvas.Mono;
        var random = canvas.Random;
        float weight = 1 - 0.08f * take;
        new NoiseBurst(0.002f, 0.018f, 40, 350 + 60 * take, 1).AddTo(samples, 0, random);
        ModalStrike.Add(samples, 0, [new Mode(90 * weight * random.Range(0.95f, 1.05f), 0.025f, 0.6f), new Mode(185, 0.015f, 0.3f)], 1);
        float toe = random.Range(0.045f, 0.07f);
        new NoiseBurst(0.01f, 0.03f, 300, 2500, 0.25f).AddTo(samples, toe, random);
        int grains = 8 + 3 * take;
        for (int g = 0; g < grains; g++)
        {
            new NoiseBurst(0.0005f, random.Range(0.002f, 0.007f), 1200, 6000, random.Range(0.1f, 0.3f))
                .AddTo(samples, toe + random.Range(0, 0.08f), random);
        }
        new Reverb(0.2f, 0.5f, 0.4f).AddInPlace(samples, 0.08f);
    }

    private static void Beat(Span<float> samples, float at, float highHz, float lowHz, float decay, float gain, SynthRandom random)
    {
        var tone = new Oscillator(0);
        var pitch = new ControlRamp(highHz);
        var level = new ControlRamp();
        int start = Pcm.Frames(at);
        int end = Math.Min(samples.Length, start + Pcm.Frames(decay * 7));
        for (int i = start; i < end; i++)
        {
            if ((i - start) % ControlRamp.Block == 0)
            {
                float ahead = (i - start) * Pcm.SamplePeriod + ControlRamp.BlockSeconds;
                pitch.Aim(Envelope.Glide(ahead, highHz, lowHz, 0.03f));
                level.Aim(Envelope.AttackDecay(ahead, 0.006f, decay) * 2.5f);
            }
            // Saturation adds the harmonics that make a heartbeat audible on small speakers.
            samples[i] += Signal.Saturate(tone.Sine(pitch.Next()) * level.Next()) * gain;
        }
        new NoiseBurst(0.004f, decay * 0.6f, 20, 160, 0.4f * gain).AddTo(samples, at, random);
    }
}
