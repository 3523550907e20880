/*
 * Adds two struck modes and then a noise burst at fixed frequencies, so a note's pitch is ignored
 * and its velocity scales both layers.
 */
using Peregrine.Content.Audio.Synthesis;

namespace Peregrine.Content.Audio.Music;

/// <summary>Two drum-head modes and the rattle of the snares.</summary>
internal sealed class SnareDrum : IInstrument
{
    public float Release => 0.7f;

    public void Play(Span<float> output, float hz, float gate, float velocity, SynthRandom random)
    {
        ModalStrike.Add(output, 0, [new Mode(185, 0.06f, 0.6f), new Mode(330, 0.04f, 0.4f)], velocity);
        new NoiseBurst(0.001f, 0.11f, 1500, 9000, 0.8f * velocity).AddTo(output, 0, random);
    }
}
