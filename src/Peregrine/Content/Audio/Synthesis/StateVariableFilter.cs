namespace Peregrine.Content.Audio.Synthesis;

/// <summary>
/// A trapezoidal state-variable filter (12 dB per octave). It stays stable while its cutoff moves
/// every sample, which sweeps, whooshes and formant glides need. Call <see cref="Tune"/>, then one
/// of the outputs once per sample.
/// </summary>
internal struct StateVariableFilter
{
    private float a1;
    private float a2;
    private float a3;
    private float k;
    private float ic1;
    private float ic2;

    public StateVariableFilter(float hz, float q)
    {
        this = default;
        Tune(hz, q);
    }

    public void Tune(float hz, float q)
    {
        float limited = Math.Clamp(hz, 10f, Pcm.SampleRate * 0.45f);
        float g = MathF.Tan(MathF.PI * limited / Pcm.SampleRate);
        k = 1f / MathF.Max(q, 0.05f);
        a1 = 1f / (1f + g * (g + k));
        a2 = g * a1;
        a3 = g * a2;
    }

    public float LowPass(float input)
    {
        Step(input, out _, out float low);
        return low;
    }

    /// <summary>Band pass with unity gain at the centre, whatever the Q.</summary>
    public float BandPass(float input)
    {
        Step(input, out float band, out _);
        return band * k;
    }

    public float HighPass(float input)
    {
        Step(input, out float band, out float low);
        return input - k * band - low;
    }

    private void Step(float input, out float band, out float low)
    {
        float v3 = input - ic2;
        band = a1 * ic1 + a2 * v3;
        low = ic2 + a2 * ic1 + a3 * v3;
        ic1 = 2 * band - ic1;
        ic2 = 2 * low - ic2;
    }
}
