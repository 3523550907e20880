namespace Peregrine.Content.Audio.Synthesis;

/// <summary>
/// Two-operator FM: a sine carrier whose phase a second sine modulates. A brightness index that
/// fades faster than the level gives the bright strike and mellow ring of bells, coins and chimes.
/// </summary>
internal static class FmTone
{
    private const float Attack = 0.0015f;
    private static readonly int AttackFrames = Pcm.Frames(Attack) + 1;

    /// <param name="ratio">Modulator frequency over carrier frequency; non-integer ratios sound metallic.</param>
    /// <param name="index">Modulation depth at the strike.</param>
    public static void Add(Span<float> target, float hz, float ratio, float index, float indexDecay, float decay, float gain)
    {
        int length = Math.Min(target.Length, Pcm.Frames(decay * 6.9f));
        var carrier = new Oscillator(0);
        var modulator = new Oscillator(0);
        float depth = 0;
        float level = 0;
        for (int i = 0; i < length; i++)
        {
            // PERF: past the attack the envelopes move slowly, so sixteen samples share one evaluation.
            if (i < AttackFrames || (i & 15) == 0)
            {
                float t = i * Pcm.SamplePeriod;
                depth = index * MathF.Exp(-t / indexDecay);
                level = Envelope.AttackDecay(t, Attack, decay) * gain;
            }
            float modulation = modulator.Sine(hz * ratio) * depth;
            target[i] += carrier.SineWithPhaseOffset(hz, modulation) * level;
        }
    }
}
