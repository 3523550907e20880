/*
 * Passes samples through a ring-buffer delay line whose contents and position persist between
 * calls, so successive blocks continue one signal.
 */
namespace Peregrine.Content.Audio.Synthesis;

/// <summary>A Schroeder all-pass: diffuses the reverb's echoes without colouring their spectrum.</summary>
internal sealed class AllPassFilter
{
    private const float Feedback = 0.5f;

    private readonly float[] buffer;
    private int position;

    public AllPassFilter(int delayFrames)
    {
        // At least one slot, because ProcessInPlace reads line[0] before it tests for the wrap.
        buffer = new float[Math.Max(1, delayFrames)];
    }

    public void ProcessInPlace(Span<float> samples)
    {
        float[] line = buffer;
        int at = position;
        for (int i = 0; i < samples.Length; i++)
        {
            float delayed = line[at];
            line[at] = samples[i] + delayed * Feedback;
            if (++at == line.Length)
            {
                at = 0;
            }
            // Overwrites the input, so the line must be fed first. A lone 1 comes out as -1, then
            // 1, 0.5, 0.25 at successive delays.
            samples[i] = delayed - samples[i];
        }
        position = at;
    }
}
