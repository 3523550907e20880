namespace Peregrine.Content.Audio.Synthesis;

/// <summary>Amplitude and pitch contours as functions of time in seconds.</summary>
internal static class Envelope
{
    /// <summary>Linear rise over <paramref name="attack"/>, then exponential decay with time constant <paramref name="decay"/>.</summary>
    public static float AttackDecay(float t, float attack, float decay)
    {
        if (t < 0)
        {
            return 0;
        }
        return t < attack ? t / attack : MathF.Exp(-(t - attack) / decay);
    }

    /// <summary>Attack, decay to sustain, then release once <paramref name="gate"/> seconds have passed.</summary>
    public static float Adsr(float t, float attack, float decay, float sustain, float release, float gate)
    {
        if (t < 0)
        {
            return 0;
        }
        if (t >= gate)
        {
            return Adsr(gate, attack, decay, sustain, release, float.PositiveInfinity) * MathF.Exp(-(t - gate) / release);
        }
        if (t < attack)
        {
            return t / attack;
        }
        return sustain + (1 - sustain) * MathF.Exp(-(t - attack) / decay);
    }

    /// <summary>A smooth bump: 0 at 0, 1 at <paramref name="peak"/>, back to 0 at <paramref name="length"/>.</summary>
    public static float Hump(float t, float peak, float length)
    {
        if (t <= 0 || t >= length)
        {
            return 0;
        }
        float x = t < peak ? t / peak : 1 - (t - peak) / (length - peak);
        return x * x * (3 - 2 * x);
    }

    /// <summary>Exponential glide from <paramref name="from"/> towards <paramref name="to"/> with time constant <paramref name="tau"/>.</summary>
    public static float Glide(float t, float from, float to, float tau) => to + (from - to) * MathF.Exp(-MathF.Max(t, 0) / tau);

    /// <summary>Geometric sweep from <paramref name="from"/> to <paramref name="to"/> over <paramref name="length"/> seconds, held after.</summary>
    public static float Sweep(float t, float from, float to, float length)
    {
        float x = Math.Clamp(t / length, 0, 1);
        return from * MathF.Pow(to / from, x);
    }
}
