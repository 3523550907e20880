namespace Peregrine.Content.Audio.Synthesis;

/// <summary>
/// A struck object as a sum of decaying sines (modal synthesis): clicks, clacks, rings and thuds.
/// Each mode is a two-multiply recurrence, so hundreds of strikes cost little.
/// </summary>
internal static class ModalStrike
{
    public static void Add(Span<float> target, float atSeconds, ReadOnlySpan<Mode> modes, float gain)
    {
        int start = Pcm.Frames(atSeconds);
        if (start >= target.Length)
        {
            return;
        }
        foreach (var mode in modes)
        {
            AddMode(target[start..], mode, gain);
        }
    }

    private static void AddMode(Span<float> target, Mode mode, float gain)
    {
        float hz = MathF.Min(mode.Hz, Pcm.SampleRate * 0.45f);
        double radius = Math.Exp(-1.0 / (mode.Decay * Pcm.SampleRate));
        double omega = Math.Tau * hz / Pcm.SampleRate;
        double c1 = 2 * radius * Math.Cos(omega);
        double c2 = -radius * radius;
        int length = Math.Min(target.Length, (int)(mode.Decay * Pcm.SampleRate * 7) + 1);
        double previous = 0;
        double current = mode.Gain * gain * radius * Math.Sin(omega);
        for (int i = 1; i < length; i++)
        {
            target[i] += (float)current;
            double next = c1 * current + c2 * previous;
            previous = current;
            current = next;
        }
    }
}
