/*
 * Synthesises one voice gesture and adds it to the samples already in the target. Each frame finds
 * the pair of keys around the current time, advances the glottal phase by a jittered pitch, mixes
 * buzz with breath and sends the result through the formant filters in parallel. Pitch targets and
 * filter tunings are refreshed once per block, while level and phase move every frame.
 */
namespace Peregrine.Content.Audio.Synthesis;

/// <summary>
/// Source-filter speech: a glottal buzz with breath noise, shaped by four parallel resonators at
/// the vowel's formants. Pitch glides geometrically and formants linearly between the keys.
/// </summary>
internal static class FormantVoice
{
    private const int RetuneFrames = 32;
    private static readonly float[] Bandwidths = [80, 100, 140, 180];
    private static readonly float[] Gains = [1, 0.55f, 0.3f, 0.15f];

    public static void Render(Span<float> target, VoiceGesture gesture, SynthRandom random)
    {
        var keys = gesture.Keys;
        var formants = new StateVariableFilter[Gains.Length];
        var tilt = new OnePole(900);
        var jitter = new OnePole(25);
        var breathColour = new StateVariableFilter(2000, 0.5f);
        // Roughness 0 gives a depth of 0.4 and roughness 1 gives 2.0, so some jitter remains even
        // in a smooth voice.
        float jitterDepth = 0.4f + 1.6f * gesture.Roughness;
        var melody = new ControlRamp(keys[0].PitchHz);
        float phase = 0;
        bool oddPeriod = false;
        int key = 0;
        int length = Math.Min(target.Length, Pcm.Frames(gesture.Length));
        for (int i = 0; i < length; i++)
        {
            float t = i * Pcm.SamplePeriod;
            // Stops at the second-to-last key so that key + 1 stays in range; the gesture needs at
            // least two keys. Past the last key's time x clamps to 1, which holds that key's
            // values.
            while (key < keys.Length - 2 && t >= keys[key + 1].Time)
            {
                key++;
            }
            var from = keys[key];
            var to = keys[key + 1];
            float x = Math.Clamp((t - from.Time) / (to.Time - from.Time), 0, 1);
            x = x * x * (3 - 2 * x);
            if (i % ControlRamp.Block == 0)
            {
                float glide = from.PitchHz * MathF.Pow(to.PitchHz / from.PitchHz, x);
                // The ramp arrives a block later, so the pitch trails the keys by up to 32 frames.
                melody.Aim(glide * (1 + gesture.Vibrato * SineTable.Sin(5.5f * t)));
            }
            float step = melody.Next() * (1 + jitterDepth * jitter.LowPass(random.Bipolar())) * Pcm.SamplePeriod;
            phase += step;
            if (phase >= 1)
            {
                phase -= 1;
                oddPeriod = !oddPeriod;
            }
            // Weakens alternate periods: at roughness 1 odd ones have half the amplitude, which
            // adds a growl an octave below the pitch.
            float buzz = (2 * phase - 1 - Oscillator.PolyBlep(phase, step)) * (oddPeriod ? 1 - 0.5f * gesture.Roughness : 1);
            // Breath is strongest while the glottis is open, in the first half of each period.
            float breath = breathColour.HighPass(random.Bipolar()) * gesture.Breath * (phase < 0.5 ? 1 : 0.4f);
            float excitation = tilt.LowPass(buzz) * 2 + breath;
            // True at frame 0 too, so the formants are tuned before their first use.
            if (i % RetuneFrames == 0)
            {
                var vowel = Vowel.Lerp(from.Vowel, to.Vowel, x);
                for (int f = 0; f < formants.Length; f++)
                {
                    // Centre over bandwidth is the resonance: 800 Hz with a bandwidth of 80 gives
                    // 10.
                    formants[f].Tune(vowel[f], vowel[f] / Bandwidths[f]);
                }
            }
            float voice = 0;
            for (int f = 0; f < formants.Length; f++)
            {
                voice += formants[f].BandPass(excitation) * Gains[f];
            }
            target[i] += voice * (from.Level + (to.Level - from.Level) * x);
        }
    }
}
