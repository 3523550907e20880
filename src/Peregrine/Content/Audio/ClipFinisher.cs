/*
 * Turns the raw channels a generator drew into a playable clip. Finish edits each channel in place
 * and gathers the highest peak over them; only then can Interleave run, because its one gain comes
 * from that peak and is shared so that the channels keep their balance. A broken or silent sound
 * ends in an exception naming it.
 */
using Peregrine.Content.Audio.Synthesis;
using Peregrine.Engine.Audio;

namespace Peregrine.Content.Audio;

/// <summary>Turns a drawn canvas into a clip: checked, centred on zero, edges softened, peak at -1 dBFS, interleaved.</summary>
internal static class ClipFinisher
{
    /// <summary>-1 dBFS: head-room for the resampling and mixing that follow.</summary>
    public const float PeakLevel = 0.8913f;

    // Long enough to remove the step from silence, short enough to keep a transient's bite.
    private static readonly int FadeInFrames = Pcm.Frames(0.0005);
    private static readonly int FadeOutFrames = Pcm.Frames(0.01);

    public static AudioClip Finish(SoundDefinition definition, SoundCanvas canvas)
    {
        float peak = 0;
        for (int c = 0; c < canvas.ChannelCount; c++)
        {
            float[] channel = canvas.Channel(c);
            // Must come first: a NaN peak would slip past the silence test below, since NaN <= 0
            // is false, and spoil the gain.
            RejectNonFinite(channel, definition.Name);
            if (definition.Loops)
            {
                // A loop gets no fades, which would be heard as a dip at the join on each pass.
                Signal.RemoveDcFromLoop(channel);
            }
            else
            {
                // The offset goes before the fades, so that they run to zero and not to a shifted
                // level.
                Signal.RemoveDc(channel);
                Signal.FadeIn(channel, FadeInFrames);
                Signal.FadeOut(channel, FadeOutFrames);
            }
            peak = MathF.Max(peak, Signal.Peak(channel));
        }
        if (peak <= 0)
        {
            throw new InvalidOperationException($"Sound '{definition.Name}' came out silent.");
        }
        // A peak of 0.5 gives a gain of about 1.78.
        return new AudioClip(definition.Name, Pcm.SampleRate, canvas.ChannelCount, Interleave(canvas, PeakLevel / peak)) { IsVoice = definition.IsVoice };
    }

    private static void RejectNonFinite(ReadOnlySpan<float> samples, string name)
    {
        foreach (float sample in samples)
        {
            if (!float.IsFinite(sample))
            {
                throw new InvalidOperationException($"Sound '{name}' produced a non-finite sample.");
            }
        }
    }

    private static float[] Interleave(SoundCanvas canvas, float gain)
    {
        int channels = canvas.ChannelCount;
        var samples = new float[canvas.Frames * channels];
        for (int c = 0; c < channels; c++)
        {
            float[] channel = canvas.Channel(c);
            for (int i = 0; i < channel.Length; i++)
            {
                // In stereo, frame 3 of channel 1 lands at index 7.
                samples[i * channels + c] = channel[i] * gain;
            }
        }
        return samples;
    }
}
