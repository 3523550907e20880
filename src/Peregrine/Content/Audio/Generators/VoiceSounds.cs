using Peregrine.Content.Audio.Synthesis;

namespace Peregrine.Content.Audio.Generators;

/// <summary>A man's cries of pain and death, spoken by the formant voice; under water they drown in bubbles.</summary>
internal static class VoiceSounds
{
    // Short grunts: a hard onset, a falling pitch and a glottal stop ("ugh", "uhh", "oof").
    private static readonly VoiceGesture[] LittleCries =
    [
        new([new(0, 165, Vowel.Uh, 0), new(0.025f, 160, Vowel.Uh, 1), new(0.18f, 125, Vowel.Uh, 0.8f), new(0.26f, 110, Vowel.Oh, 0.5f), new(0.29f, 105, Vowel.Oh, 0)],
            0.15f, 0.1f, 0),
        new([new(0, 150, Vowel.Ah, 0), new(0.04f, 150, Vowel.Ah, 0.9f), new(0.2f, 118, Vowel.Uh, 0.7f), new(0.32f, 100, Vowel.Uh, 0)],
            0.3f, 0.15f, 0),
        new([new(0, 175, Vowel.Oh, 0), new(0.02f, 170, Vowel.Oh, 1), new(0.12f, 140, Vowel.Oo, 0.7f), new(0.22f, 120, Vowel.Oo, 0)],
            0.25f, 0.1f, 0),
    ];

    // Strained shouts: the pitch climbs with the effort and the throat growls ("argh", "aah").
    private static readonly VoiceGesture[] BigCries =
    [
        new([new(0, 180, Vowel.Ah, 0), new(0.03f, 200, Vowel.Ah, 1), new(0.25f, 215, Vowel.Ah, 1), new(0.45f, 170, Vowel.Er, 0.8f), new(0.6f, 130, Vowel.Er, 0)],
            0.2f, 0.35f, 0.012f),
        new([new(0, 190, Vowel.Ae, 0), new(0.02f, 230, Vowel.Ae, 1), new(0.3f, 200, Vowel.Ah, 0.9f), new(0.55f, 140, Vowel.Uh, 0)],
            0.2f, 0.3f, 0.01f),
    ];

    // A long cry that breaks and fades as the breath runs out.
    private static readonly VoiceGesture[] DeathCries =
    [
        new([new(0, 170, Vowel.Ah, 0), new(0.05f, 205, Vowel.Ah, 1), new(0.35f, 215, Vowel.Ah, 1), new(0.8f, 160, Vowel.Uh, 0.7f), new(1.15f, 110, Vowel.Oh, 0.35f), new(1.35f, 85, Vowel.Oh, 0)],
            0.25f, 0.3f, 0.02f),
        new([new(0, 200, Vowel.Ae, 0), new(0.04f, 240, Vowel.Ah, 1), new(0.25f, 250, Vowel.Ah, 0.9f), new(0.6f, 190, Vowel.Ah, 0.8f), new(1.0f, 120, Vowel.Uh, 0.4f), new(1.3f, 90, Vowel.Uh, 0)],
            0.25f, 0.4f, 0.025f),
    ];

    public static void PainLittle(SoundCanvas canvas, int take) => Speak(canvas, LittleCries[take]);

    public static void PainBig(SoundCanvas canvas, int take) => Speak(canvas, BigCries[take]);

    public static void Death(SoundCanvas canvas, int take) => Speak(canvas, DeathCries[take]);

    public static void PainDrown(SoundCanvas canvas) => Drown(canvas, LittleCries[0], 14);

    public static void DeathDrown(SoundCanvas canvas) => Drown(canvas, DeathCries[0], 45);

    private static void Speak(SoundCanvas canvas, VoiceGesture gesture)
    {
        var samples = canvas.Mono;
        // A breath of air before the voice starts.
        new NoiseBurst(0.01f, 0.02f, 600, 3000, 0.05f).AddTo(samples, 0, canvas.Random);
        FormantVoice.Render(samples.AsSpan(Pcm.Frames(0.01)), gesture, canvas.Random);
        new Reverb(0.3f, 0.6f, 0.5f).AddInPlace(samples, 0.1f);
    }

    // Water muffles the voice to its lowest formants; air escaping rises as bubbles that chirp upwards.
    private static void Drown(SoundCanvas canvas, VoiceGesture gesture, int bubbles)
    {
        var samples = canvas.Mono;
        var random = canvas.Random;
        FormantVoice.Render(samples, gesture, random);
        var first = new StateVariableFilter(700, 0.707f);
        var second = new StateVariableFilter(700, 0.707f);
        for (int i = 0; i < samples.Length; i++)
        {
            samples[i] = second.LowPass(first.LowPass(samples[i])) * 0.6f;
        }
        for (int b = 0; b < bubbles; b++)
        {
            float at = random.Range(0, canvas.Seconds - 0.1f);
            AddBubble(samples, at, random.Range(300, 1100), random.Range(0.008f, 0.025f), random.Range(0.2f, 0.5f));
        }
    }

    private static void AddBubble(Span<float> samples, float at, float hz, float decay, float gain)
    {
        var tone = new Oscillator(0);
        var level = new ControlRamp();
        int start = Pcm.Frames(at);
        int end = Math.Min(samples.Length, start + Pcm.Frames(decay * 7));
        for (int i = start; i < end; i++)
        {
            float t = (i - start) * Pcm.SamplePeriod;
            if ((i - start) % ControlRamp.Block == 0)
            {
                level.Aim(Envelope.AttackDecay(t + ControlRamp.BlockSeconds, 0.001f, decay) * gain);
            }
            samples[i] += tone.Sine(hz * (1 + 8 * t)) * level.Next();
        }
    }
}
