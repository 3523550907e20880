/*
 * Adds the layers of a blast into one mono buffer, then treats their sum with saturation, reverb
 * and an optional echo. The noisy layers draw in turn from the canvas's single random source, so
 * reordering them, or changing how many numbers one draws, alters those after it. Pitch and level
 * curves are worked out once per ControlRamp block and stepped per sample in between.
 */
using Peregrine.Content.Audio.Synthesis;

namespace Peregrine.Content.Audio.Generators;

/// <summary>
/// A blast: a short crack, a sub-bass punch that drops in pitch, a rolling low rumble that carries
/// most of the energy, a mid-range body, and debris pattering down afterwards.
/// </summary>
internal static class ExplosionSounds
{
    public static void Render(SoundCanvas canvas, ExplosionRecipe recipe)
    {
        var samples = canvas.Mono;
        var random = canvas.Random;
        AddRumble(samples, recipe, random);
        AddSub(samples, recipe);
        new NoiseBurst(0.002f, recipe.BodyDecay, 80, 1500, recipe.BodyGain).AddTo(samples, 0, random);
        new NoiseBurst(0.0002f, 0.004f, 1500, 14000, recipe.CrackGain).AddTo(samples, 0, random);
        AddDebris(samples, recipe, random);
        // Saturating before the reverb presses the layers together while leaving the tail
        // undistorted.
        Signal.SoftClip(samples, 2f);
        new Reverb(0.8f, 0.7f, 1.5f).AddInPlace(samples, 0.5f);
        if (recipe.EchoDelay > 0)
        {
            Echo.Apply(samples, recipe.EchoDelay, recipe.EchoFeedback, 600);
        }
    }

    private static void AddRumble(Span<float> samples, ExplosionRecipe recipe, SynthRandom random)
    {
        var first = new StateVariableFilter(recipe.RumbleCutoffHz, 0.7f);
        var second = new StateVariableFilter(recipe.RumbleCutoffHz, 0.7f);
        // A very slow random swell makes the rumble roll instead of hiss steadily.
        var roll = new OnePole(5);
        var level = new ControlRamp();
        for (int i = 0; i < samples.Length; i++)
        {
            if (i % ControlRamp.Block == 0)
            {
                // Aims at the envelope's value one block ahead, where the ramp will be when the
                // block ends.
                level.Aim(Envelope.AttackDecay(i * Pcm.SamplePeriod + ControlRamp.BlockSeconds, 0.01f, recipe.RumbleDecay) * 5);
            }
            // The 5 Hz filter leaves very little of the noise, hence the factor of 18.
            float swell = 1 + 18 * roll.LowPass(random.Bipolar());
            // Two filters in series cut the highs more steeply than one.
            float low = second.LowPass(first.LowPass(random.Bipolar()));
            samples[i] += low * swell * level.Next();
        }
    }

    private static void AddSub(Span<float> samples, ExplosionRecipe recipe)
    {
        var tone = new Oscillator(0);
        var pitch = new ControlRamp(recipe.SubHighHz);
        var level = new ControlRamp();
        // Stops after seven decay times or at the buffer's end, whichever is first: 2.1 s for
        // Grenade.
        int length = Math.Min(samples.Length, Pcm.Frames(recipe.SubDecay * 7));
        for (int i = 0; i < length; i++)
        {
            if (i % ControlRamp.Block == 0)
            {
                float ahead = i * Pcm.SamplePeriod + ControlRamp.BlockSeconds;
                pitch.Aim(Envelope.Glide(ahead, recipe.SubHighHz, recipe.SubLowHz, 0.15f));
                level.Aim(Envelope.AttackDecay(ahead, 0.004f, recipe.SubDecay) * 1.2f);
            }
            samples[i] += tone.Sine(pitch.Next()) * level.Next();
        }
    }

    // Fragments land thickly at first and thin out; each is a tiny, bright strike.
    private static void AddDebris(Span<float> samples, ExplosionRecipe recipe, SynthRandom random)
    {
        for (int i = 0; i < recipe.DebrisCount; i++)
        {
            float u = random.Unit();
            // Squaring crowds the hits towards the start: with Grenade, u = 0.5 lands at 0.12 +
            // 1.1 * 0.25 = 0.395 s.
            float at = 0.12f + recipe.DebrisSpan * u * u;
            // Later pieces are quieter: before the random factor, the level falls from 0.06 at u =
            // 0 towards 0.01 at u = 1.
            float level = 0.05f * (1.2f - u) * random.Range(0.3f, 1);
            ModalStrike.Add(samples, at,
                [new Mode(random.Range(1500, 6000), random.Range(0.004f, 0.015f), 1), new Mode(random.Range(800, 3000), random.Range(0.004f, 0.01f), 0.6f)],
                level);
            // Shares the strike's time and level, so the two are heard as one impact.
            new NoiseBurst(0.0003f, 0.003f, 1500, 9000, level).AddTo(samples, at, random);
        }
    }
}
