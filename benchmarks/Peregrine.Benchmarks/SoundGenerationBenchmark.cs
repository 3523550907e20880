using System.Diagnostics;
using Peregrine.Content.Audio;

namespace Peregrine.Benchmarks;

/// <summary>
/// Synthesising every sound of the bank on one thread. The first pass includes the JIT, as a
/// player's first start does; later passes use fresh banks, so nothing comes from the cache.
/// </summary>
internal sealed class SoundGenerationBenchmark : IBenchmark
{
    private const int Samples = 5;

    public string Name => "Sound generation";

    public void Run(Report report)
    {
        long start = Stopwatch.GetTimestamp();
        new SoundBank(seed: 0).GenerateAll();
        report.Figure("whole bank, first pass (with JIT)", Stopwatch.GetElapsedTime(start).TotalMilliseconds, "ms", "< 1000");

        int seed = 1;
        report.Timings("whole bank", Report.Time(() => new SoundBank(seed++).GenerateAll(), Samples, warmup: 1), "< 1000 ms");
        report.Timings("effects only", Report.Time(() => GenerateEffects(new SoundBank(seed++)), Samples, warmup: 1), "< 300 ms");
        report.Timings("menu music", Report.Time(() => new SoundBank(seed++).Get(SoundNames.MenuMusic), Samples, warmup: 1), "< 400 ms");
        report.Timings("mission music", Report.Time(() => new SoundBank(seed++).Get(SoundNames.MissionMusic), Samples, warmup: 1), "< 400 ms");

        double seconds = 0;
        var bank = new SoundBank(seed: 0);
        foreach (string name in bank.Names)
        {
            seconds += bank.Get(name).Length;
        }
        report.Figure("audio in the bank", seconds, "s", "music 20-40 s per loop");
    }

    private static void GenerateEffects(SoundBank bank)
    {
        foreach (string name in bank.Names)
        {
            if (!bank.IsLoop(name) || name == SoundNames.HelicopterRotor || name == SoundNames.Heartbeat)
            {
                bank.Get(name);
            }
        }
    }
}
