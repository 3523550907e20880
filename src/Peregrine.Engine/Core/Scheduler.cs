/*
 * Keeps delayed and repeating calls in an array-backed heap whose root is the next one due.
 * Schedule adds an entry and RunDue pops entries until the root lies in the future, running each
 * on its owner. Before a repeating call runs, its next turn goes back into the heap, or into
 * deferredRepeats if that turn is already due, and the deferred ones join the heap when the loop
 * ends. Cancelling only sets a flag, so the heap order stays intact and RunDue skips the entry
 * later.
 */
using System.Runtime.InteropServices;

namespace Peregrine.Engine.Core;

/// <summary>
/// Timed calls of behaviours' own methods, due on the scaled clock. A binary heap ordered by due
/// time, then by scheduling order. Cancelled calls are marked and dropped when they surface.
/// </summary>
internal sealed class Scheduler
{
    private TimedCall[] heap = new TimedCall[64];
    private readonly List<TimedCall> deferredRepeats = new();
    /// <summary>
    /// Grows with each entry, so calls with equal due times run in the order they were scheduled.
    /// </summary>
    private long sequence;

    /// <summary>
    /// Includes cancelled entries still in the heap, but not deferred repeats.
    /// </summary>
    public int Count { get; private set; }

    /// <summary>
    /// A negative repeatRate means a single call; zero or more repeats it.
    /// </summary>
    public void Schedule(Behaviour owner, string name, Action<Behaviour> method, double due, float repeatRate)
    {
        if (Count == heap.Length)
        {
            Array.Resize(ref heap, heap.Length * 2);
        }
        heap[Count] = new TimedCall(owner, name, method, due, repeatRate, sequence++);
        SiftUp(Count++);
    }

    /// <summary>
    /// A null name cancels all of the owner's calls.
    /// </summary>
    public void Cancel(Behaviour owner, string? name)
    {
        Mark(heap.AsSpan(0, Count), owner, name);
        // Repeats waiting for the next frame during a dispatch can be cancelled by the calls it runs.
        Mark(CollectionsMarshal.AsSpan(deferredRepeats), owner, name);
    }

    public bool IsPending(Behaviour owner, string? name) =>
        HasPending(heap.AsSpan(0, Count), owner, name) || HasPending(CollectionsMarshal.AsSpan(deferredRepeats), owner, name);

    /// <summary>Runs every call due at <paramref name="now"/>, including calls they schedule for now.</summary>
    public void RunDue(double now)
    {
        while (Count > 0 && heap[0].Due <= now)
        {
            var call = Pop();
            if (call.IsCancelled || call.Owner.IsRemoved)
            {
                continue;
            }
            // Requeued before the method runs, so a method that cancels itself finds its next turn
            // and stops it. Counting from Due rather than now avoids drift: due 1.0 at rate 0.25
            // with now 1.6 gives 1.25, which is deferred and runs next frame.
            if (call.RepeatRate >= 0f)
            {
                // A repeating call fires at most once per frame; its next turn waits for the next frame.
                double next = call.Due + Math.Max(call.RepeatRate, 0f);
                var repeat = call with { Due = next, Sequence = sequence++ };
                if (next <= now)
                {
                    deferredRepeats.Add(repeat);
                }
                else
                {
                    Push(repeat);
                }
            }
            call.Method(call.Owner);
        }
        foreach (var repeat in deferredRepeats)
        {
            if (!repeat.IsCancelled && !repeat.Owner.IsRemoved)
            {
                Push(repeat);
            }
        }
        deferredRepeats.Clear();
    }

    public void Clear()
    {
        Array.Clear(heap, 0, Count);
        Count = 0;
    }

    private static bool HasPending(ReadOnlySpan<TimedCall> calls, Behaviour owner, string? name)
    {
        foreach (ref readonly var call in calls)
        {
            if (!call.IsCancelled && call.Owner == owner && (name is null || call.Name == name))
            {
                return true;
            }
        }
        return false;
    }

    private static void Mark(Span<TimedCall> calls, Behaviour owner, string? name)
    {
        // Iterates by ref so the flag lands in the stored struct, not in a copy.
        foreach (ref var call in calls)
        {
            if (call.Owner == owner && (name is null || call.Name == name))
            {
                call.IsCancelled = true;
            }
        }
    }

    private void Push(TimedCall call)
    {
        if (Count == heap.Length)
        {
            Array.Resize(ref heap, heap.Length * 2);
        }
        heap[Count] = call;
        SiftUp(Count++);
    }

    private TimedCall Pop()
    {
        var top = heap[0];
        heap[0] = heap[--Count];
        // Empties the vacated slot so the array does not keep the owner and delegate alive.
        heap[Count] = default;
        if (Count > 0)
        {
            SiftDown(0);
        }
        return top;
    }

    private static bool Before(in TimedCall a, in TimedCall b) => a.Due < b.Due || (a.Due == b.Due && a.Sequence < b.Sequence);

    private void SiftUp(int i)
    {
        while (i > 0)
        {
            // The children of slot i sit at 2i + 1 and 2i + 2, so slots 5 and 6 both lead back to
            // 2.
            int parent = (i - 1) / 2;
            if (!Before(heap[i], heap[parent]))
            {
                break;
            }
            (heap[i], heap[parent]) = (heap[parent], heap[i]);
            i = parent;
        }
    }

    private void SiftDown(int i)
    {
        while (true)
        {
            int left = 2 * i + 1;
            if (left >= Count)
            {
                return;
            }
            // Swapping with the earlier child keeps the other child behind its new parent.
            int smallest = left + 1 < Count && Before(heap[left + 1], heap[left]) ? left + 1 : left;
            if (!Before(heap[smallest], heap[i]))
            {
                return;
            }
            (heap[i], heap[smallest]) = (heap[smallest], heap[i]);
            i = smallest;
        }
    }

    private record struct TimedCall(Behaviour Owner, string Name, Action<Behaviour> Method, double Due, float RepeatRate, long Sequence)
    {
        public bool IsCancelled { get; set; }
    }
}
