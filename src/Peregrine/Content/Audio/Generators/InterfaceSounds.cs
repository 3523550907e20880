using Peregrine.Content.Audio.Synthesis;

namespace Peregrine.Content.Audio.Generators;

/// <summary>Menu and HUD feedback: short, dry and bright so they cut through the game without masking it.</summary>
internal static class InterfaceSounds
{
    public static void ButtonClick(SoundCanvas canvas)
    {
        var samples = canvas.Mono;
        new NoiseBurst(0.0002f, 0.0012f, 1500, 10000, 0.6f).AddTo(samples, 0, canvas.Random);
        ModalStrike.Add(samples, 0, [new Mode(1750, 0.006f, 0.8f), new Mode(3900, 0.003f, 0.4f), new Mode(620, 0.004f, 0.3f)], 1);
    }

    /// <summary>A rounder, rising "pop" that sets the promotion buttons apart from ordinary ones.</summary>
    public static void PromotionClick(SoundCanvas canvas)
    {
        var samples = canvas.Mono;
        var tone = new Oscillator(0);
        for (int i = 0; i < samples.Length; i++)
        {
            float t = i * Pcm.SamplePeriod;
            samples[i] += tone.Sine(Envelope.Sweep(t, 450, 1400, 0.03f)) * Envelope.AttackDecay(t, 0.001f, 0.014f);
        }
        ModalStrike.Add(samples, 0, [new Mode(2600, 0.003f, 0.3f)], 1);
    }

    /// <summary>A faint key tick, played once per typed character of the briefing.</summary>
    public static void TypingTick(SoundCanvas canvas)
    {
        var samples = canvas.Mono;
        new NoiseBurst(0.0001f, 0.0008f, 2500, 12000, 0.5f).AddTo(samples, 0, canvas.Random);
        ModalStrike.Add(samples, 0, [new Mode(3300, 0.0025f, 0.6f), new Mode(5450, 0.0015f, 0.3f)], 1);
    }

    /// <summary>A metallic tick that confirms a hit; inharmonic partials keep it apart from every click.</summary>
    public static void Hitmarker(SoundCanvas canvas)
    {
        var samples = canvas.Mono;
        new NoiseBurst(0.0001f, 0.001f, 4000, 16000, 0.5f).AddTo(samples, 0, canvas.Random);
        ModalStrike.Add(samples, 0, [new Mode(2950, 0.02f, 0.7f), new Mode(4650, 0.014f, 0.5f), new Mode(6800, 0.009f, 0.35f)], 1);
    }

    /// <summary>Two rising bell notes (B5, E6): the classic sound of money.</summary>
    public static void CoinChime(SoundCanvas canvas)
    {
        var samples = canvas.Mono;
        int second = Pcm.Frames(0.075);
        FmTone.Add(samples, 987.77f, 2f, 1.2f, 0.05f, 0.05f, 0.6f);
        FmTone.Add(samples.AsSpan(second), 1318.5f, 2f, 1.5f, 0.08f, 0.22f, 0.8f);
        FmTone.Add(samples.AsSpan(second), 1318.5f * 2.76f, 1.41f, 0.6f, 0.04f, 0.06f, 0.15f);
    }
}
