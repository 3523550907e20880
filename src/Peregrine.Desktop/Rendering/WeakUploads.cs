using System.Runtime.CompilerServices;

namespace Peregrine.Desktop.Rendering;

/// <summary>
/// Uploads keyed weakly by the engine object they show. A scene's own pictures and meshes (the
/// scope's lens, its camera effects' masks, water) are made again with every load; once the old
/// one is collected, <see cref="Sweep"/> hands its upload back to be freed, so graphics memory
/// follows the scene instead of growing with every mission played. The library's content stays
/// referenced for the whole run and keeps its uploads.
/// </summary>
internal sealed class WeakUploads<TSource, TUpload>
    where TSource : class
    where TUpload : class
{
    private readonly ConditionalWeakTable<TSource, TUpload> bySource = new();
    private readonly List<(WeakReference<TSource> Source, TUpload Upload)> all = new();
    private int sweptAfterCollection;

    public int Count => all.Count;

    public bool TryGetValue(TSource source, out TUpload upload) => bySource.TryGetValue(source, out upload!);

    public void Add(TSource source, TUpload upload)
    {
        bySource.Add(source, upload);
        all.Add((new WeakReference<TSource>(source), upload));
    }

    /// <summary>
    /// Releases the uploads of sources collected since the last sweep. Sources die only in a
    /// collection, and a steady frame allocates nothing, so in play this is one comparison.
    /// </summary>
    public void Sweep(Action<TUpload> release)
    {
        int collections = GC.CollectionCount(0);
        if (collections == sweptAfterCollection)
        {
            return;
        }
        sweptAfterCollection = collections;
        for (int i = all.Count - 1; i >= 0; i--)
        {
            if (!all[i].Source.TryGetTarget(out _))
            {
                release(all[i].Upload);
                all[i] = all[^1];
                all.RemoveAt(all.Count - 1);
            }
        }
    }

    /// <summary>Releases every upload, for the end of the window.</summary>
    public void Clear(Action<TUpload> release)
    {
        foreach (var (_, upload) in all)
        {
            release(upload);
        }
        all.Clear();
        bySource.Clear();
    }
}
