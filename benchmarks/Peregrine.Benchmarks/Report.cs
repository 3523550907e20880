/*
 * Provides the measuring and printing that the benchmarks share. Time and AllocatedPerRun are
 * static and run a delegate unmeasured before they measure it; Time returns sorted timings, which
 * Percentile relies on. Figure and Timings write one line each to the writer given to the
 * constructor.
 */
using System.Diagnostics;
using System.Globalization;

namespace Peregrine.Benchmarks;

/// <summary>Measures samples and writes figures as "name: value unit (target)".</summary>
internal sealed class Report
{
    private readonly TextWriter output;

    public Report(TextWriter output)
    {
        this.output = output;
    }

    /// <summary>Times <paramref name="sample"/> <paramref name="samples"/> times after a warm-up; returns per-call timings in ms, sorted.</summary>
    public static double[] Time(Action sample, int samples, int warmup = 100)
    {
        for (int i = 0; i < warmup; i++)
        {
            sample();
        }
        var timings = new double[samples];
        for (int i = 0; i < samples; i++)
        {
            long start = Stopwatch.GetTimestamp();
            // Each sample includes the delegate call and the timer's own cost, so very short work
            // is better batched inside the delegate.
            sample();
            timings[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }
        // Sorting lets Percentile index directly, at the price of losing the order of the calls.
        Array.Sort(timings);
        return timings;
    }

    /// <summary>Bytes allocated on this thread by <paramref name="repetitions"/> runs of <paramref name="sample"/>, per run.</summary>
    public static double AllocatedPerRun(Action sample, int repetitions, int warmup = 100)
    {
        for (int i = 0; i < warmup; i++)
        {
            sample();
        }
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < repetitions; i++)
        {
            sample();
        }
        // The cast keeps fractions: 40 bytes over 500 runs gives 0.08 rather than 0.
        return (GC.GetAllocatedBytesForCurrentThread() - before) / (double)repetitions;
    }

    /// <summary>
    /// Nearest rank without interpolation: p = 50 of 2,000 samples takes index 999. The array must
    /// be ascending and not empty, since an empty one makes Clamp throw.
    /// </summary>
    public static double Percentile(double[] sorted, double p) => sorted[Math.Clamp((int)Math.Ceiling(p / 100 * sorted.Length) - 1, 0, sorted.Length - 1)];

    public void Figure(string name, double value, string unit, string target)
    {
        // The invariant culture keeps the decimal point the same on every machine.
        output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{name}: {value:0.###} {unit} (target: {target})"));
    }

    public void Timings(string name, double[] sortedMs, string target)
    {
        output.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{name}: median {Percentile(sortedMs, 50):0.####} ms, p99 {Percentile(sortedMs, 99):0.####} ms (target: {target})"));
    }
}
