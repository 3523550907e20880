namespace Peregrine.Engine.Core;

/// <summary>
/// The engine's debug log. The game writes only a few lines; every line also goes to the
/// optional sink (the desktop backend prints them) and the most recent ones are kept so tests
/// can read them.
/// </summary>
public sealed class DebugLog
{
    private readonly Queue<string> recent = new();
    private readonly int capacity;

    public DebugLog(int capacity = 512)
    {
        this.capacity = capacity;
    }

    /// <summary>Receives every line as it is written.</summary>
    public Action<string>? Sink { get; set; }

    /// <summary>Total lines written since start, including those no longer kept.</summary>
    public int Count { get; private set; }

    public IReadOnlyCollection<string> Recent => recent;

    public void Write(string line)
    {
        Count++;
        if (recent.Count == capacity)
        {
            recent.Dequeue();
        }
        recent.Enqueue(line);
        Sink?.Invoke(line);
    }

    public bool Contains(string fragment)
    {
        foreach (var line in recent)
        {
            if (line.Contains(fragment, StringComparison.Ordinal))
            {
                return true;
            }
        }
        return false;
    }

    public void Clear()
    {
        recent.Clear();
        Count = 0;
    }
}
