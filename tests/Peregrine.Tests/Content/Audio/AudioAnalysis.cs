using System.Numerics;
using Peregrine.Engine.Audio;

namespace Peregrine.Tests.Content.Audio;

/// <summary>Objective measures of a clip: its energy over time and frequency, its modulation and its pitch.</summary>
internal static class AudioAnalysis
{
    public static float[] Channel(AudioClip clip, int channel)
    {
        var samples = new float[clip.Samples.Length / clip.Channels];
        for (int i = 0; i < samples.Length; i++)
        {
            samples[i] = clip.Samples[i * clip.Channels + channel];
        }
        return samples;
    }

    public static double Rms(ReadOnlySpan<float> samples)
    {
        double sum = 0;
        foreach (float s in samples)
        {
            sum += s * s;
        }
        return Math.Sqrt(sum / Math.Max(1, samples.Length));
    }

    /// <summary>The time in seconds by which <paramref name="fraction"/> of the clip's energy has arrived.</summary>
    public static double EnergyArrivedBy(ReadOnlySpan<float> samples, int sampleRate, double fraction)
    {
        double total = 0;
        foreach (float s in samples)
        {
            total += s * s;
        }
        double running = 0;
        for (int i = 0; i < samples.Length; i++)
        {
            running += samples[i] * samples[i];
            if (running >= fraction * total)
            {
                return i / (double)sampleRate;
            }
        }
        return samples.Length / (double)sampleRate;
    }

    /// <summary>The share of the spectrum's energy below <paramref name="hz"/>.</summary>
    public static double EnergyBelow(ReadOnlySpan<float> samples, int sampleRate, double hz)
    {
        var spectrum = PowerSpectrum(samples, sampleRate, out double binHz);
        double below = 0;
        double total = 0;
        for (int k = 1; k < spectrum.Length; k++)
        {
            total += spectrum[k];
            if (k * binHz < hz)
            {
                below += spectrum[k];
            }
        }
        return below / total;
    }

    /// <summary>The frequency of the strongest component between <paramref name="lowHz"/> and <paramref name="highHz"/>.</summary>
    public static double StrongestFrequency(ReadOnlySpan<float> samples, int sampleRate, double lowHz, double highHz)
    {
        var spectrum = PowerSpectrum(samples, sampleRate, out double binHz);
        int best = -1;
        for (int k = (int)Math.Ceiling(lowHz / binHz); k * binHz <= highHz && k < spectrum.Length; k++)
        {
            if (best < 0 || spectrum[k] > spectrum[best])
            {
                best = k;
            }
        }
        return best * binHz;
    }

    /// <summary>The level envelope: RMS over consecutive windows of <paramref name="windowSeconds"/>.</summary>
    public static float[] Envelope(ReadOnlySpan<float> samples, int sampleRate, double windowSeconds)
    {
        int window = Math.Max(1, (int)(sampleRate * windowSeconds));
        var envelope = new float[samples.Length / window];
        for (int w = 0; w < envelope.Length; w++)
        {
            envelope[w] = (float)Rms(samples.Slice(w * window, window));
        }
        return envelope;
    }

    /// <summary>
    /// The fundamental of a voiced stretch: the shortest lag whose autocorrelation comes close to
    /// the strongest. Taking the strongest alone would mistake a rough voice's period-doubling for
    /// a pitch an octave down.
    /// </summary>
    public static double FundamentalHz(ReadOnlySpan<float> voiced, int sampleRate, double lowHz, double highHz)
    {
        // Formants make the raw autocorrelation ripple; the voice's low harmonics carry the period.
        var samples = LowPass(LowPass(voiced, sampleRate, 500), sampleRate, 500);
        int shortest = (int)(sampleRate / highHz);
        int longest = (int)(sampleRate / lowHz);
        var correlation = new double[longest + 2];
        for (int lag = shortest - 1; lag <= longest + 1; lag++)
        {
            double sum = 0;
            for (int i = 0; i + lag < samples.Length; i++)
            {
                sum += samples[i] * samples[i + lag];
            }
            correlation[lag] = sum;
        }
        double strongest = correlation.Max();
        for (int lag = shortest; lag <= longest; lag++)
        {
            bool isPeak = correlation[lag] >= correlation[lag - 1] && correlation[lag] >= correlation[lag + 1];
            if (isPeak && correlation[lag] >= 0.9 * strongest)
            {
                return sampleRate / (double)lag;
            }
        }
        return 0;
    }

    /// <summary>
    /// Where notes and hits start: sample positions where the level above 2 kHz (attacks, not
    /// sustained bass) jumps most, as local peaks of the rise over 20 ms, the strongest 3 % only.
    /// </summary>
    public static List<int> Onsets(ReadOnlySpan<float> samples, int sampleRate)
    {
        const int Hop = 220;
        var bright = LowPass(samples, sampleRate, 2000);
        for (int i = 0; i < bright.Length; i++)
        {
            bright[i] = samples[i] - bright[i];
        }
        var level = new double[bright.Length / Hop];
        for (int w = 0; w < level.Length; w++)
        {
            double rms = Rms(bright.AsSpan(w * Hop, Hop));
            level[w] = 20 * Math.Log10(rms + 1e-6);
        }
        var rise = new double[level.Length];
        for (int w = 1; w < level.Length; w++)
        {
            double quietest = double.MaxValue;
            for (int k = Math.Max(0, w - 4); k < w; k++)
            {
                quietest = Math.Min(quietest, level[k]);
            }
            rise[w] = level[w] - quietest;
        }
        double threshold = rise.Order().ElementAt((int)(rise.Length * 0.97));
        var onsets = new List<int>();
        for (int w = 1; w + 1 < rise.Length; w++)
        {
            if (rise[w] >= threshold && rise[w] >= rise[w - 1] && rise[w] > rise[w + 1])
            {
                onsets.Add(w * Hop);
            }
        }
        return onsets;
    }

    /// <summary>The loudest stretch of <paramref name="seconds"/>, found on a 10 ms grid.</summary>
    public static float[] LoudestStretch(float[] samples, int sampleRate, double seconds)
    {
        int length = (int)(sampleRate * seconds);
        int step = sampleRate / 100;
        int bestStart = 0;
        double bestRms = -1;
        for (int start = 0; start + length <= samples.Length; start += step)
        {
            double rms = Rms(samples.AsSpan(start, length));
            if (rms > bestRms)
            {
                bestRms = rms;
                bestStart = start;
            }
        }
        return samples.AsSpan(bestStart, Math.Min(length, samples.Length)).ToArray();
    }

    private static float[] LowPass(ReadOnlySpan<float> samples, int sampleRate, double hz)
    {
        var output = new float[samples.Length];
        double coefficient = 1 - Math.Exp(-2 * Math.PI * hz / sampleRate);
        double state = 0;
        for (int i = 0; i < samples.Length; i++)
        {
            state += coefficient * (samples[i] - state);
            output[i] = (float)state;
        }
        return output;
    }

    /// <summary>|X(f)|² of the samples, zero-padded to a power of two; <paramref name="binHz"/> is the spacing of the bins.</summary>
    public static double[] PowerSpectrum(ReadOnlySpan<float> samples, int sampleRate, out double binHz)
    {
        int size = (int)BitOperations.RoundUpToPowerOf2((uint)Math.Max(2, samples.Length));
        var data = new Complex[size];
        for (int i = 0; i < samples.Length; i++)
        {
            data[i] = samples[i];
        }
        Fft(data);
        var power = new double[size / 2];
        for (int k = 0; k < power.Length; k++)
        {
            power[k] = data[k].Magnitude * data[k].Magnitude;
        }
        binHz = sampleRate / (double)size;
        return power;
    }

    private static void Fft(Complex[] data)
    {
        int n = data.Length;
        for (int i = 1, j = 0; i < n; i++)
        {
            int bit = n >> 1;
            for (; (j & bit) != 0; bit >>= 1)
            {
                j ^= bit;
            }
            j ^= bit;
            if (i < j)
            {
                (data[i], data[j]) = (data[j], data[i]);
            }
        }
        for (int length = 2; length <= n; length <<= 1)
        {
            var root = Complex.FromPolarCoordinates(1, -2 * Math.PI / length);
            for (int start = 0; start < n; start += length)
            {
                Complex w = 1;
                for (int k = 0; k < length / 2; k++)
                {
                    var even = data[start + k];
                    var odd = data[start + k + length / 2] * w;
                    data[start + k] = even + odd;
                    data[start + k + length / 2] = even - odd;
                    w *= root;
                }
            }
        }
    }
}
