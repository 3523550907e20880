using System.Buffers;

namespace Peregrine.Engine.UI;

/// <summary>
/// A button's click list, called in the order added. A handler may take the button's fixed
/// argument: <c>OnClick.Add(panels.Open, "Settings")</c>, <c>OnClick.Add(map.Select, 3)</c>.
/// </summary>
public readonly struct ButtonClickEvent
{
    private readonly List<ClickHandler> handlers;

    internal ButtonClickEvent(List<ClickHandler> handlers)
    {
        this.handlers = handlers;
    }

    public int Count => handlers.Count;

    public void Add(Action handler) => handlers.Add(new ClickHandler(handler));

    public void Add(Action<string> handler, string argument) => handlers.Add(new ClickHandler(handler, argument));

    public void Add(Action<int> handler, int argument) => handlers.Add(new ClickHandler(handler, argument));

    /// <summary>Removes every entry that calls <paramref name="handler"/>, whatever its argument.</summary>
    public void Remove(Delegate handler) => handlers.RemoveAll(h => h.Calls(handler));

    public void Clear() => handlers.Clear();

    /// <summary>Calls every handler, as a click does.</summary>
    public void Invoke()
    {
        // The entries as they stood at the call: one added now waits for the next call, and one
        // removing itself does not make the next one slip past. PERF: pooled, no allocation.
        int count = handlers.Count;
        var snapshot = ArrayPool<ClickHandler>.Shared.Rent(count);
        handlers.CopyTo(snapshot);
        try
        {
            for (int i = 0; i < count; i++)
            {
                snapshot[i].Invoke();
            }
        }
        finally
        {
            Array.Clear(snapshot, 0, count);
            ArrayPool<ClickHandler>.Shared.Return(snapshot);
        }
    }
}
