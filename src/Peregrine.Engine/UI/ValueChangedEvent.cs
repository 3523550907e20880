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
        // Index loop over a count taken first: a handler may add or remove entries.
        int count = handlers.Count;
        for (int i = 0; i < count && i < handlers.Count; i++)
        {
            handlers[i].Invoke(value);
        }
    }
}
