/*
 * Checks that WeakUploads ties an upload's life to its source without keeping that source alive.
 * Sources are added, some are left unreachable by AddGone, and a forced collection makes them
 * eligible for Sweep, which passes their uploads to a callback. The second test measures that
 * sweeping with nothing to free costs no memory.
 */
using System.Runtime.CompilerServices;
using Peregrine.Desktop.Rendering;

namespace Peregrine.Desktop.Tests.Rendering;

public sealed class WeakUploadsTests
{
    private sealed class Source;

    private sealed class Upload(string name)
    {
        public string Name { get; } = name;
    }

    [Fact]
    public void A_sweep_after_a_collection_gives_back_the_uploads_of_collected_sources_and_only_those()
    {
        var uploads = new WeakUploads<Source, Upload>();
        var kept = new Source();
        uploads.Add(kept, new Upload("kept"));
        AddGone(uploads, "gone 1");
        AddGone(uploads, "gone 2");
        var released = new List<string>();

        GC.Collect();
        GC.WaitForPendingFinalizers();
        uploads.Sweep(u => released.Add(u.Name));
        // The repeat must add nothing: an upload released twice would show up twice in the list.
        uploads.Sweep(u => released.Add(u.Name));

        Assert.Equal(["gone 1", "gone 2"], released.Order());
        Assert.Equal(1, uploads.Count);
        // Looking up the kept source also holds it reachable through the collection above.
        Assert.True(uploads.TryGetValue(kept, out var upload));
        Assert.Equal("kept", upload.Name);
        uploads.Clear(u => released.Add(u.Name));
        Assert.Equal(["gone 1", "gone 2", "kept"], released.Order());
        Assert.Equal(0, uploads.Count);
    }

    [Fact]
    public void Without_a_collection_a_sweep_frees_nothing_and_allocates_nothing()
    {
        var uploads = new WeakUploads<Source, Upload>();
        AddGone(uploads, "gone");
        GC.Collect();
        // Clears the dead entry and runs Sweep once before measuring starts.
        uploads.Sweep(_ => { });
        var source = new Source();
        uploads.Add(source, new Upload("later"));
        int released = 0;
        // The delegate is created before the first reading, so its own allocation stays out of the
        // measurement.
        Action<Upload> count = _ => released++;

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 1000; i++)
        {
            uploads.Sweep(count);
        }
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal((0, 0L), (released, allocated));
        // Otherwise a collection during the loop could take the source and raise the released
        // count.
        GC.KeepAlive(source);
    }

    // Outside the test's frame, so no local keeps the source alive.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static void AddGone(WeakUploads<Source, Upload> uploads, string name) => uploads.Add(new Source(), new Upload(name));
}
