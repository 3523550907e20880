using System.Diagnostics;

namespace Peregrine.Desktop.Hosting;

/// <summary>Times blocks of frames for the A/B benchmarks, which measure their settings in turns so the machine's changing load falls on each alike.</summary>
internal static class BlockTimer
{
    private const int SettleFrames = 15;
    private const float FrameSeconds = 1f / 60f;

    /// <summary>Lets a setting take hold, then times one block of frames into <paramref name="timings"/>; returns the bytes the block allocated.</summary>
    public static long Measure(WindowHost host, Span<double> timings)
    {
        for (int i = 0; i < SettleFrames; i++)
        {
            host.StepAndDraw(FrameSeconds);
        }
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < timings.Length; i++)
        {
            long start = Stopwatch.GetTimestamp();
            host.StepAndDraw(FrameSeconds);
            timings[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }
}
