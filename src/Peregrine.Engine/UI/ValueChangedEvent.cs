using System.Buffers;

namespace Peregrine.Engine.UI;

/// <summary>What a slider or toggle calls, in the order added, each time its value changes.</summary>
public readonly struct ValueChangedEvent<T>
{
    private readonly List<ValueHandler<T>> handlers;

    internal ValueChangedEvent(List<ValueHandler<T>> handlers)
    {
        this.handlers = handlers;
    }

    public int Count => handlers.Count;

    public void Add(Action<T> handler) => handlers.Add(new ValueHandler<T>(handler));

    public void Add(Action handler) => handlers.Add(new ValueHandler<T>(handler));

    public void Remove(Delegate handler) => handlers.RemoveAll(h => h.Calls(handler));

    public void Clear() => handlers.Clear();

    public void Invoke(T value)
    {
        // The entries as they stood at the call: one added now waits for the next call, and one
        // removing itself does not make the next one slip past. PERF: pooled, no allocation.
        int count = handlers.Count;
        var snapshot = ArrayPool<ValueHandler<T>>.Shared.Rent(count);
        handlers.CopyTo(snapshot);
        try
        {
            for (int i = 0; i < count; i++)
            {
                snapshot[i].Invoke(value);
            }
        }
        finally
        {
            Array.Clear(snapshot, 0, count);
            ArrayPool<ValueHandler<T>>.Shared.Return(snapshot);
        }
    }
}
