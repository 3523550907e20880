using Peregrine.Content.Audio.Synthesis;

namespace Peregrine.Content.Audio.Music;

/// <summary>An FM bell or glockenspiel that rings on past its gate.</summary>
internal sealed class BellSynth : IInstrument
{
    public float Release => 1.5f;

    public void Play(Span<float> output, float hz, float gate, float velocity, SynthRandom random) =>
        FmTone.Add(output, hz, 3.5f, 2f * velocity, 0.15f, 0.6f, velocity);
}
