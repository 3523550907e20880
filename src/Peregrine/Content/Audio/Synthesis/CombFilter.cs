namespace Peregrine.Content.Audio.Synthesis;

/// <summary>A feedback comb with a damping low-pass in its loop: one of the reverb's parallel echoes.</summary>
internal sealed class CombFilter
{
    private readonly float[] buffer;
    private readonly float feedback;
    private readonly float damping;
    private float filtered;
    private int position;

    public CombFilter(int delayFrames, float feedback, float damping)
    {
        buffer = new float[Math.Max(1, delayFrames)];
        this.feedback = feedback;
        this.damping = damping;
    }

    /// <summary>Adds the comb's output for <paramref name="input"/> into <paramref name="output"/> (same length).</summary>
    public void AddTo(ReadOnlySpan<float> input, Span<float> output)
    {
        // PERF: state lives in locals for the whole block instead of fields per sample.
        float[] line = buffer;
        float state = filtered;
        int at = position;
        for (int i = 0; i < input.Length; i++)
        {
            float delayed = line[at];
            state = delayed * (1 - damping) + state * damping;
            line[at] = input[i] + state * feedback;
            if (++at == line.Length)
            {
                at = 0;
            }
            output[i] += delayed;
        }
        filtered = state;
        position = at;
    }
}
