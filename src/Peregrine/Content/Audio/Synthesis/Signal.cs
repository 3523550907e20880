namespace Peregrine.Content.Audio.Synthesis;

/// <summary>Whole-buffer operations: measurement, fades, saturation and DC removal.</summary>
internal static class Signal
{
    public static float Peak(ReadOnlySpan<float> samples)
    {
        float peak = 0;
        foreach (float sample in samples)
        {
            peak = MathF.Max(peak, MathF.Abs(sample));
        }
        return peak;
    }

    /// <summary>The length without the silent tail: what is left after the last sample above -120 dB.</summary>
    public static int AudibleLength(ReadOnlySpan<float> samples)
    {
        int length = samples.Length;
        while (length > 0 && MathF.Abs(samples[length - 1]) < 1e-6f)
        {
            length--;
        }
        return length;
    }

    public static void Scale(Span<float> samples, float gain)
    {
        for (int i = 0; i < samples.Length; i++)
        {
            samples[i] *= gain;
        }
    }

    /// <summary>Adds <paramref name="source"/> times <paramref name="gain"/> into <paramref name="target"/> from <paramref name="offset"/>, cutting what overruns.</summary>
    public static void Mix(Span<float> target, int offset, ReadOnlySpan<float> source, float gain)
    {
        int start = Math.Max(0, -offset);
        int end = Math.Min(source.Length, target.Length - offset);
        for (int i = start; i < end; i++)
        {
            target[offset + i] += source[i] * gain;
        }
    }

    /// <summary>Adds <paramref name="source"/> into a looping buffer, wrapping what runs past its end to its start.</summary>
    public static void MixWrapped(Span<float> loop, int offset, ReadOnlySpan<float> source, float gain)
    {
        int position = ((offset % loop.Length) + loop.Length) % loop.Length;
        for (int i = 0; i < source.Length; i++)
        {
            loop[position] += source[i] * gain;
            if (++position == loop.Length)
            {
                position = 0;
            }
        }
    }

    public static void FadeIn(Span<float> samples, int frames)
    {
        int length = Math.Min(frames, samples.Length);
        for (int i = 0; i < length; i++)
        {
            samples[i] *= i / (float)length;
        }
    }

    public static void FadeOut(Span<float> samples, int frames)
    {
        int length = Math.Min(frames, samples.Length);
        int start = samples.Length - length;
        for (int i = 0; i < length; i++)
        {
            samples[start + i] *= (length - 1 - i) / (float)length;
        }
    }

    /// <summary>Saturates smoothly: small signals keep their level, peaks round off instead of clipping.</summary>
    public static void SoftClip(Span<float> samples, float drive)
    {
        float normaliser = 1f / Saturate(drive);
        for (int i = 0; i < samples.Length; i++)
        {
            samples[i] = Saturate(samples[i] * drive) * normaliser;
        }
    }

    /// <summary>A tanh-shaped curve (a rational fit, exact at 0 and flat at ±1 from |x| = 3): cheap warmth and limiting.</summary>
    public static float Saturate(float x)
    {
        if (x <= -3)
        {
            return -1;
        }
        if (x >= 3)
        {
            return 1;
        }
        float square = x * x;
        return x * (27 + square) / (27 + 9 * square);
    }

    /// <summary>High-passes a one-shot at a few hertz so it settles on zero; the start is untouched.</summary>
    public static void RemoveDc(Span<float> samples)
    {
        var filter = new OnePole(8f);
        for (int i = 0; i < samples.Length; i++)
        {
            samples[i] = filter.HighPass(samples[i]);
        }
    }

    /// <summary>
    /// As <see cref="RemoveDc"/> for a loop: the filter first runs once round the loop, so it enters
    /// the real pass in the state the loop's end leaves it in and the join stays continuous.
    /// </summary>
    public static void RemoveDcFromLoop(Span<float> samples)
    {
        var filter = new OnePole(8f);
        foreach (float sample in samples)
        {
            filter.LowPass(sample);
        }
        for (int i = 0; i < samples.Length; i++)
        {
            samples[i] = filter.HighPass(samples[i]);
        }
    }
}
