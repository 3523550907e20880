namespace Peregrine.Content.Audio.Synthesis;

/// <summary>Distant reflections: a feedback delay whose repeats lose their highs, as off far walls and hills.</summary>
internal static class Echo
{
    /// <summary>Adds the repeats into <paramref name="samples"/> in place.</summary>
    public static void Apply(Span<float> samples, float delaySeconds, float feedback, float cutoffHz)
    {
        int delay = Math.Max(1, Pcm.Frames(delaySeconds));
        var tone = new OnePole(cutoffHz);
        for (int i = delay; i < samples.Length; i++)
        {
            samples[i] += tone.LowPass(samples[i - delay]) * feedback;
        }
    }
}
