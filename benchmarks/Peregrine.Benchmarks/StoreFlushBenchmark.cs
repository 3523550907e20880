using System.Globalization;
using Peregrine.Engine.Core;
using Peregrine.Engine.Persistence;

namespace Peregrine.Benchmarks;

/// <summary>
/// One flush of a 200-key store (ints, floats and short strings, like the game's keys) into a
/// temporary folder on the real disk: encode, write, sync, rename, sync the folder.
/// </summary>
internal sealed class StoreFlushBenchmark : IBenchmark
{
    private const int Keys = 200;

    public string Name => "store flush";

    public void Run(Report report)
    {
        string folder = Path.Combine(Path.GetTempPath(), "peregrine-bench-" + Guid.NewGuid().ToString("N"));
        try
        {
            var store = PreferenceStore.Open(folder, new DebugLog());
            for (int i = 0; i < Keys; i++)
            {
                string key = "key " + i.ToString(CultureInfo.InvariantCulture);
                switch (i % 3)
                {
                    case 0:
                        store.SetInt(key, i);
                        break;
                    case 1:
                        store.SetFloat(key, i / 3f);
                        break;
                    default:
                        store.SetString(key, "Sniper_" + i.ToString(CultureInfo.InvariantCulture));
                        break;
                }
            }
            int tick = 0;
            double[] flushes = Report.Time(
                () =>
                {
                    // A change first: a save with nothing changed does no work.
                    store.SetInt("key 0", ++tick);
                    if (!store.Save())
                    {
                        throw new InvalidOperationException("the flush failed");
                    }
                },
                samples: 1000,
                warmup: 50);
            report.Timings("flush of a 200-key store", flushes, "median under 5 ms");
            report.Figure("saved file", new FileInfo(Directory.GetFiles(folder).Single()).Length, "bytes", "-");
            report.Figure("allocated per frame write", Report.AllocatedPerRun(() => store.SetFloat("DelayTime", tick++), 10_000), "bytes", "0");
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
