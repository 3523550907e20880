namespace Peregrine.Content.Audio.Synthesis;

/// <summary>A band of noise with an attack-decay envelope: hiss, scrape, blast and breath.</summary>
internal readonly record struct NoiseBurst(float Attack, float Decay, float LowHz, float HighHz, float Gain)
{
    /// <summary>How long the burst sounds before it is 60 dB down.</summary>
    public float Length => Attack + Decay * 6.9f;

    public void AddTo(Span<float> target, float atSeconds, SynthRandom random)
    {
        int start = Pcm.Frames(atSeconds);
        int end = Math.Min(target.Length, start + Pcm.Frames(Length));
        var highPass = new StateVariableFilter(LowHz, 0.707f);
        var lowPass = new StateVariableFilter(HighHz, 0.707f);
        int attackFrames = Math.Max(1, Pcm.Frames(Attack));
        // PERF: the decay is a running product rather than an exponential per sample.
        float fall = MathF.Exp(-Pcm.SamplePeriod / Decay);
        float level = 1;
        for (int i = Math.Max(start, 0); i < end; i++)
        {
            int n = i - start;
            float band = lowPass.LowPass(highPass.HighPass(random.Bipolar()));
            float envelope = n < attackFrames ? n / (float)attackFrames : level *= fall;
            target[i] += band * envelope * Gain;
        }
    }
}
