using Peregrine.Content.Audio.Synthesis;

namespace Peregrine.Content.Audio.Music;

/// <summary>A plucked string (harp or muted guitar) that is damped when its gate closes.</summary>
internal sealed class PluckSynth(float ringSeconds) : IInstrument
{
    private const float Damping = 0.05f;

    public float Release => Damping * 8;

    public void Play(Span<float> output, float hz, float gate, float velocity, SynthRandom random)
    {
        PluckedString.Add(output, hz, ringSeconds, 1500 + 3500 * velocity, velocity, random);
        float fall = MathF.Exp(-Pcm.SamplePeriod / Damping);
        float level = 1;
        for (int i = Pcm.Frames(gate); i < output.Length; i++)
        {
            output[i] *= level *= fall;
        }
    }
}
