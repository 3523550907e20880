namespace Peregrine.Content.Audio.Synthesis;

/// <summary>A phase accumulator with band-limited (polyBLEP) saw and square shapes; frequency may change every sample.</summary>
internal struct Oscillator
{
    // Single precision keeps the phase within 1e-7 of a cycle, far finer than any pitch needs.
    private float phase;

    public Oscillator(float startPhase)
    {
        phase = startPhase - MathF.Floor(startPhase);
    }

    public float Sine(float hz)
    {
        float value = SineTable.Sin(phase);
        Advance(hz * Pcm.SamplePeriod);
        return value;
    }

    /// <summary>A sine whose phase is pushed by <paramref name="offset"/> radians: the carrier of phase modulation.</summary>
    public float SineWithPhaseOffset(float hz, float offset)
    {
        float value = SineTable.Sin(phase + offset * (1 / MathF.Tau));
        Advance(hz * Pcm.SamplePeriod);
        return value;
    }

    public float Saw(float hz)
    {
        float step = hz * Pcm.SamplePeriod;
        float value = 2 * phase - 1 - PolyBlep(phase, step);
        Advance(step);
        return value;
    }

    public float Square(float hz)
    {
        float step = hz * Pcm.SamplePeriod;
        float half = phase < 0.5f ? phase + 0.5f : phase - 0.5f;
        float value = (phase < 0.5f ? 1 : -1) + PolyBlep(phase, step) - PolyBlep(half, step);
        Advance(step);
        return value;
    }

    /// <summary>The correction that smooths a saw's jump at phase 0 over one sample on each side, removing most aliasing.</summary>
    public static float PolyBlep(float t, float step)
    {
        if (t < step)
        {
            t /= step;
            return t + t - t * t - 1;
        }
        if (t > 1 - step)
        {
            t = (t - 1) / step;
            return t * t + t + t + 1;
        }
        return 0;
    }

    private void Advance(float step)
    {
        phase += step;
        if (phase >= 1)
        {
            phase -= MathF.Floor(phase);
        }
    }
}
