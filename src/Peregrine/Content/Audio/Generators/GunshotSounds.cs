/*
 * Renders one gunshot into the canvas's mono buffer from the numbers in a recipe. Render sums the
 * layers onto the same samples, then clips, reverberates and echoes that sum, so one layer's gain
 * also changes how the others distort. AddBody and AddThump update their envelopes once per
 * control block and let ramps fill the samples between.
 */
using Peregrine.Content.Audio.Synthesis;

namespace Peregrine.Content.Audio.Generators;

/// <summary>
/// A firearm report: a sub-millisecond crack, a burst of noise whose highs fade first, a falling
/// low thump, the boom of the surroundings, saturation, then room and echo.
/// </summary>
internal static class GunshotSounds
{
    private static readonly Mode[] Mechanism = [new(2900, 0.008f, 0.6f), new(4300, 0.006f, 0.4f), new(1250, 0.012f, 0.4f)];

    public static void Render(SoundCanvas canvas, GunshotRecipe recipe)
    {
        var samples = canvas.Mono;
        // The noise layers share this generator, so reordering them changes the noise each one
        // draws.
        var random = canvas.Random;
        new NoiseBurst(0.0001f, recipe.CrackDecay, 1800, 16000, recipe.CrackGain).AddTo(samples, 0, random);
        AddBody(samples, recipe, random);
        AddThump(samples, recipe);
        new NoiseBurst(0.004f, recipe.BoomDecay, 50, recipe.BoomCutoffHz, recipe.BoomGain).AddTo(samples, 0.002f, random);
        if (recipe.MechanismGain > 0)
        {
            ModalStrike.Add(samples, recipe.MechanismAt, Mechanism, recipe.MechanismGain);
        }
        // Clipping precedes the room, so reverb and echo carry the already saturated shot.
        Signal.SoftClip(samples, recipe.Drive);
        new Reverb(recipe.RoomSize, 0.5f, recipe.RoomScale).AddInPlace(samples, recipe.ReverbWet);
        if (recipe.EchoDelay > 0)
        {
            Echo.Apply(samples, recipe.EchoDelay, recipe.EchoFeedback, 1500);
        }
    }

    private static void AddBody(Span<float> samples, GunshotRecipe recipe, SynthRandom random)
    {
        var filter = new StateVariableFilter(recipe.BodyBrightHz, 0.8f);
        var level = new ControlRamp();
        // Stops after seven decays or at the buffer's end; the pistol's 0.03 s gives 0.21 s.
        int length = Math.Min(samples.Length, Pcm.Frames(recipe.BodyDecay * 7));
        for (int i = 0; i < length; i++)
        {
            if (i % ControlRamp.Block == 0)
            {
                float t = i * Pcm.SamplePeriod;
                filter.Tune(Envelope.Sweep(t, recipe.BodyBrightHz, recipe.BodyDarkHz, recipe.BodyDecay * 3), 0.8f);
                // Aims one block ahead because the ramp spends the block getting there; the filter
                // has no ramp and takes the current time.
                level.Aim(Envelope.AttackDecay(t + ControlRamp.BlockSeconds, 0.0004f, recipe.BodyDecay) * recipe.BodyGain);
            }
            samples[i] += filter.LowPass(random.Bipolar()) * level.Next();
        }
    }

    private static void AddThump(Span<float> samples, GunshotRecipe recipe)
    {
        var tone = new Oscillator(0);
        // Starts at the top pitch, so the first block glides down from there.
        var pitch = new ControlRamp(recipe.ThumpHighHz);
        var level = new ControlRamp();
        int length = Math.Min(samples.Length, Pcm.Frames(recipe.ThumpDecay * 7));
        for (int i = 0; i < length; i++)
        {
            if (i % ControlRamp.Block == 0)
            {
                float ahead = i * Pcm.SamplePeriod + ControlRamp.BlockSeconds;
                pitch.Aim(Envelope.Glide(ahead, recipe.ThumpHighHz, recipe.ThumpLowHz, 0.03f));
                level.Aim(Envelope.AttackDecay(ahead, 0.001f, recipe.ThumpDecay) * recipe.ThumpGain);
            }
            samples[i] += tone.Sine(pitch.Next()) * level.Next();
        }
    }
}
