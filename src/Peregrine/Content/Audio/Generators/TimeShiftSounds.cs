using Peregrine.Content.Audio.Synthesis;

namespace Peregrine.Content.Audio.Generators;

/// <summary>Bullet time: the world's sound sinks as time slows, and rushes back up as it resumes.</summary>
internal static class TimeShiftSounds
{
    public static void Enter(SoundCanvas canvas) => Whoosh(canvas, 5000, 120, 700, 55, 0.12f);

    // Swells towards the end, so time snaps back on its loudest moment.
    public static void Exit(SoundCanvas canvas) => Whoosh(canvas, 150, 5000, 60, 800, canvas.Seconds * 0.8f);

    /// <summary>A resonant band of noise and a tone gliding together between two pitches, in a large space.</summary>
    private static void Whoosh(SoundCanvas canvas, float bandFromHz, float bandToHz, float toneFromHz, float toneToHz, float peakAt)
    {
        var samples = canvas.Mono;
        var random = canvas.Random;
        float length = canvas.Seconds;
        float sweep = length * 0.85f;
        var band = new StateVariableFilter(bandFromHz, 3);
        var bed = new StateVariableFilter(bandFromHz, 0.707f);
        var tone = new Oscillator(0);
        var pitch = new ControlRamp(toneFromHz);
        for (int i = 0; i < samples.Length; i++)
        {
            float t = i * Pcm.SamplePeriod;
            if (i % ControlRamp.Block == 0)
            {
                float centre = Envelope.Sweep(t, bandFromHz, bandToHz, sweep);
                band.Tune(centre, 3);
                bed.Tune(centre * 1.5f, 0.707f);
                float warble = 1 + 0.02f * SineTable.Sin(7 * t);
                pitch.Aim(Envelope.Sweep(t + ControlRamp.BlockSeconds, toneFromHz, toneToHz, sweep) * warble);
            }
            float noise = random.Bipolar();
            float voice = band.BandPass(noise) + bed.LowPass(noise) * 0.3f + tone.Sine(pitch.Next()) * 0.4f;
            samples[i] = voice * Envelope.Hump(t, peakAt, length);
        }
        new Reverb(0.85f, 0.4f, 1.3f).AddInPlace(samples, 0.5f);
    }
}
