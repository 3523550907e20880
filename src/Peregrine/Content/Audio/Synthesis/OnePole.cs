namespace Peregrine.Content.Audio.Synthesis;

/// <summary>A 6 dB per octave smoother: gentle tone shaping, DC removal and envelope following.</summary>
internal struct OnePole
{
    private float coefficient;
    private float state;

    public OnePole(float hz)
    {
        state = 0;
        coefficient = 0;
        Tune(hz);
    }

    public void Tune(float hz) => coefficient = 1f - MathF.Exp(-MathF.Tau * hz / Pcm.SampleRate);

    public float LowPass(float input)
    {
        state += coefficient * (input - state);
        return state;
    }

    public float HighPass(float input) => input - LowPass(input);
}
