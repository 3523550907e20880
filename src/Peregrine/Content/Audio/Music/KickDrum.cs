/*
 * Adds one drum hit to the buffer: a saturated, falling sine sample by sample, then a brief noise
 * burst over its start.
 */
using Peregrine.Content.Audio.Synthesis;

namespace Peregrine.Content.Audio.Music;

/// <summary>A sine whose pitch drops fast, with a beater click: the bass drum.</summary>
internal sealed class KickDrum : IInstrument
{
    public float Release => 0.6f;

    public void Play(Span<float> output, float hz, float gate, float velocity, SynthRandom random)
    {
        var tone = new Oscillator(0);
        var pitch = new ControlRamp(160);
        var level = new ControlRamp();
        for (int i = 0; i < output.Length; i++)
        {
            if (i % ControlRamp.Block == 0)
            {
                // Both targets are read one block ahead, since the ramps take the block to reach
                // them.
                float ahead = i * Pcm.SamplePeriod + ControlRamp.BlockSeconds;
                pitch.Aim(Envelope.Glide(ahead, 160, 48, 0.035f));
                level.Aim(Envelope.AttackDecay(ahead, 0.001f, 0.2f) * 1.5f);
            }
            // Velocity scales after the saturation, so soft hits keep the same drive as hard ones.
            output[i] += Signal.Saturate(tone.Sine(pitch.Next()) * level.Next()) * velocity;
        }
        new NoiseBurst(0.0003f, 0.002f, 1000, 8000, 0.25f * velocity).AddTo(output, 0, random);
    }
}
