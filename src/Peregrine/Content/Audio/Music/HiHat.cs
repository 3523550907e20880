using Peregrine.Content.Audio.Synthesis;

namespace Peregrine.Content.Audio.Music;

/// <summary>Bright noise; a one-step note is a closed hat, a longer one rings open like a cymbal.</summary>
internal sealed class HiHat : IInstrument
{
    public float Release => 2f;

    public void Play(Span<float> output, float hz, float gate, float velocity, SynthRandom random)
    {
        float ring = Math.Clamp(gate * 0.25f, 0.02f, 0.4f);
        new NoiseBurst(0.0005f, ring, 6000, 16000, velocity).AddTo(output, 0, random);
    }
}
