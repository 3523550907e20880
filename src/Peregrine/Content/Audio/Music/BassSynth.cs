/*
 * Synthesises one bass note in a single pass over the buffer, retuning the filter and aiming the
 * level ramp once per control block.
 */
using Peregrine.Content.Audio.Synthesis;

namespace Peregrine.Content.Audio.Music;

/// <summary>A saw with a sine an octave below, through a resonant low-pass that snaps shut: a punchy synth bass.</summary>
internal sealed class BassSynth : IInstrument
{
    /// <summary>
    /// Five times the 0.04 s release that Play hands to the envelope.
    /// </summary>
    public float Release => 0.2f;

    public void Play(Span<float> output, float hz, float gate, float velocity, SynthRandom random)
    {
        var saw = new Oscillator(0);
        var sub = new Oscillator(0);
        var filter = new StateVariableFilter(2000, 1.2f);
        var level = new ControlRamp();
        for (int i = 0; i < output.Length; i++)
        {
            if (i % ControlRamp.Block == 0)
            {
                float t = i * Pcm.SamplePeriod;
                // Velocity brightens as well as loudens: at 1 the cut-off starts at 2380 Hz and
                // falls to about 989 Hz after 0.09 s.
                filter.Tune(180 + 2200 * velocity * MathF.Exp(-t / 0.09f), 1.2f);
                level.Aim(Envelope.Adsr(t + ControlRamp.BlockSeconds, 0.002f, 0.25f, 0.55f, 0.04f, gate) * velocity);
            }
            float tone = filter.LowPass(saw.Saw(hz)) * 0.7f + sub.Sine(hz / 2) * 0.6f;
            output[i] += tone * level.Next();
        }
    }
}
