using System.Diagnostics;
using System.Globalization;
using System.Text;

namespace Peregrine.Desktop.Hosting;

/// <summary>
/// Where the time from the process's start to the first drawn frame goes, phase by phase, so the
/// start-up figure can be explained. Marks after the first frame are ignored, so the frame loop
/// may mark every frame at no cost.
/// </summary>
internal sealed class StartupTimeline
{
    private readonly Func<double> millisecondsSinceStart;
    private readonly List<(string Phase, double Milliseconds)> phases = new();
    private double lastMark;

    /// <param name="millisecondsSinceStart">The clock, in milliseconds since the process started.</param>
    public StartupTimeline(Func<double> millisecondsSinceStart)
    {
        this.millisecondsSinceStart = millisecondsSinceStart;
    }

    /// <summary>The first frame has been marked; later marks change nothing.</summary>
    public bool IsFinished { get; private set; }

    /// <summary>From the process's start to the last mark.</summary>
    public double TotalMilliseconds => lastMark;

    public IReadOnlyList<(string Phase, double Milliseconds)> Phases => phases;

    /// <summary>The clock of this process, from the moment the system started it (the runtime's own start included).</summary>
    public static StartupTimeline OfThisProcess()
    {
        using var process = Process.GetCurrentProcess();
        var started = process.StartTime;
        return new StartupTimeline(() => (DateTime.Now - started).TotalMilliseconds);
    }

    /// <summary>Ends the phase <paramref name="phase"/> now: it took the time since the previous mark.</summary>
    public void Mark(string phase)
    {
        if (IsFinished)
        {
            return;
        }
        double now = millisecondsSinceStart();
        phases.Add((phase, now - lastMark));
        lastMark = now;
    }

    /// <summary>Ends the last phase, that of the first frame's drawing.</summary>
    public void Finish(string phase)
    {
        Mark(phase);
        IsFinished = true;
    }

    /// <summary>One line: the total, then each phase in milliseconds, in order.</summary>
    public string Describe()
    {
        var line = new StringBuilder();
        line.Append(CultureInfo.InvariantCulture, $"start-up: {TotalMilliseconds:0} ms to the first frame");
        for (int i = 0; i < phases.Count; i++)
        {
            line.Append(i == 0 ? ": " : ", ");
            line.Append(CultureInfo.InvariantCulture, $"{phases[i].Phase} {phases[i].Milliseconds:0}");
        }
        return line.ToString();
    }
}
