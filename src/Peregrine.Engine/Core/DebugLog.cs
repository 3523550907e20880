namespace Peregrine.Engine.Core;

/// <summary>
/// The engine's debug log. The game writes only a few lines; every line also goes to the
/// optional sink (the desktop backend prints them) and the most recent ones are kept so tests
/// can read them. A line is a report (<see cref="Write"/>: something is missing, damaged or
/// refused) unless it is the game's ordinary chatter (<see cref="Trace"/>), so the long tool runs
/// can fail on every report and let the chatter pass.
/// </summary>
public sealed class DebugLog
{
    private readonly Queue<string> recent = new();
    private readonly int capacity;

    public DebugLog(int capacity = 512)
    {
        this.capacity = capacity;
    }

    /// <summary>Receives every report as it is written, and the trace lines while <see cref="SendsTracesToSink"/>.</summary>
    public Action<string>? Sink { get; set; }

    /// <summary>Whether trace lines reach the sink too (they are kept either way); long runs keep them out of the output.</summary>
    public bool SendsTracesToSink { get; set; } = true;

    /// <summary>Total lines written since start, including those no longer kept.</summary>
    public int Count { get; private set; }

    /// <summary>Reports written since start: the lines that were not trace lines.</summary>
    public int ReportCount { get; private set; }

    public IReadOnlyCollection<string> Recent => recent;

    /// <summary>A report: something the player or a developer should hear about.</summary>
    public void Write(string line)
    {
        ReportCount++;
        Keep(line);
        Sink?.Invoke(line);
    }

    /// <summary>A line of the game's ordinary debug output, which reports nothing wrong.</summary>
    public void Trace(string line)
    {
        Keep(line);
        if (SendsTracesToSink)
        {
            Sink?.Invoke(line);
        }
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
        ReportCount = 0;
    }

    private void Keep(string line)
    {
        Count++;
        if (recent.Count == capacity)
        {
            recent.Dequeue();
        }
        recent.Enqueue(line);
    }
}
