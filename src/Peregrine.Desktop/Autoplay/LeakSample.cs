using System.Globalization;
using Peregrine.Engine.Core;

namespace Peregrine.Desktop.Autoplay;

/// <summary>What a long run holds at one point of its loop: memory after a full collection, and the world's live objects, timed calls and routines.</summary>
internal readonly record struct LeakSample(long WorkingSet, long Managed, int Objects, int TimedCalls, int Routines)
{
    /// <summary>Collects garbage fully first, so only what is still held is counted.</summary>
    public static LeakSample Take(World world)
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        return new LeakSample(Environment.WorkingSet, GC.GetTotalMemory(forceFullCollection: false), world.ActiveScene.Objects.Count,
            world.PendingTimedCallCount, world.RoutineCount);
    }

    public static long Megabytes(long bytes) => (bytes + (1 << 19)) >> 20;

    public override string ToString() => string.Create(CultureInfo.InvariantCulture,
        $"working set {Megabytes(WorkingSet)} MB, managed {Megabytes(Managed)} MB, {Objects} objects, {TimedCalls} timed calls, {Routines} routines");

    /// <summary>
    /// Null when nothing grows from one loop to the next, else what does. The first sample is the
    /// baseline after warming up (content made, code compiled): counts must come back to it
    /// exactly; memory may wander, but not climb in every loop and end well above it.
    /// </summary>
    public static string? Growth(IReadOnlyList<LeakSample> samples)
    {
        if (samples.Count < 2)
        {
            return null;
        }
        var first = samples[0];
        var last = samples[^1];
        if (last.Objects > first.Objects || last.TimedCalls > first.TimedCalls || last.Routines > first.Routines)
        {
            return $"the world held {first.Objects} objects, {first.TimedCalls} timed calls and {first.Routines} routines at first and {last.Objects}, {last.TimedCalls} and {last.Routines} at last";
        }
        bool isClimbing = samples.Count > 2;
        for (int i = 1; i < samples.Count; i++)
        {
            isClimbing &= samples[i].Managed > samples[i - 1].Managed;
        }
        long managedGrowth = last.Managed - first.Managed;
        if (isClimbing && managedGrowth > ManagedSlack)
        {
            return $"managed memory climbed in every loop, from {Megabytes(first.Managed)} MB to {Megabytes(last.Managed)} MB";
        }
        if (last.WorkingSet > first.WorkingSet + first.WorkingSet / 5 + WorkingSetSlack)
        {
            return $"the working set grew from {Megabytes(first.WorkingSet)} MB to {Megabytes(last.WorkingSet)} MB";
        }
        return null;
    }

    // Growth a run may show without leaking: caches filling, the collector's own slack.
    private const long ManagedSlack = 8L << 20;
    private const long WorkingSetSlack = 32L << 20;
}
