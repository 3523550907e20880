namespace Peregrine.Content.Audio.Synthesis;

/// <summary>
/// A slowly moving value (a level, a pitch) evaluated once per block of samples and ramped
/// linearly in between. PERF: this keeps exponentials and powers out of the per-sample loops.
/// </summary>
internal struct ControlRamp
{
    public const int Block = 32;
    public const float BlockSeconds = Block * Pcm.SamplePeriod;

    private float value;
    private float step;

    /// <summary>A ramp that starts at <paramref name="start"/> rather than at 0.</summary>
    public ControlRamp(float start)
    {
        value = start;
        step = 0;
    }

    /// <summary>Call at the start of each block with the value the ramp is to reach a block later.</summary>
    public void Aim(float target) => step = (target - value) / Block;

    public float Next() => value += step;
}
