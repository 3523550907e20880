namespace Peregrine.Testing;

/// <summary>
/// Bytes a piece of work allocates per window of calls once it has settled. A thread's allocation
/// count can also take in one-off work the runtime does on that thread while a busy machine runs
/// other tests beside it (a single jump of a few kilobytes in one window, now and then in a full
/// run), which is not the code's. What the code allocates on every call shows in every
/// window, so the quietest of a few windows is the code's own figure.
/// </summary>
internal static class SteadyAllocation
{
    private const int Windows = 3;

    /// <summary>Calls <paramref name="step"/> <paramref name="calls"/> times in each of a few windows; returns the fewest bytes a window allocated.</summary>
    public static long Fewest(int calls, Action step)
    {
        long fewest = long.MaxValue;
        for (int window = 0; window < Windows; window++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            for (int i = 0; i < calls; i++)
            {
                step();
            }
            fewest = Math.Min(fewest, GC.GetAllocatedBytesForCurrentThread() - before);
        }
        return fewest;
    }
}
