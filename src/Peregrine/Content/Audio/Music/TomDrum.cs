using Peregrine.Content.Audio.Synthesis;

namespace Peregrine.Content.Audio.Music;

/// <summary>A big, tuned drum (tom, taiko or timpani): a sine settling onto its pitch, with the thud of the stick.</summary>
internal sealed class TomDrum(float ringSeconds) : IInstrument
{
    public float Release => ringSeconds * 5;

    public void Play(Span<float> output, float hz, float gate, float velocity, SynthRandom random)
    {
        var tone = new Oscillator(0);
        var pitch = new ControlRamp(hz * 1.5f);
        var level = new ControlRamp();
        for (int i = 0; i < output.Length; i++)
        {
            if (i % ControlRamp.Block == 0)
            {
                float ahead = i * Pcm.SamplePeriod + ControlRamp.BlockSeconds;
                pitch.Aim(Envelope.Glide(ahead, hz * 1.5f, hz, 0.05f));
                level.Aim(Envelope.AttackDecay(ahead, 0.002f, ringSeconds) * velocity);
            }
            output[i] += tone.Sine(pitch.Next()) * level.Next();
        }
        new NoiseBurst(0.001f, 0.04f, 60, 700, 0.5f * velocity).AddTo(output, 0, random);
    }
}
