namespace Peregrine.Desktop.Hosting;

/// <summary>
/// Prints the game's log lines. A line written again and again in a row, as a report some
/// scripts make every frame, is printed once; how many more times it came is said when another
/// line arrives or the log is finished.
/// </summary>
internal sealed class RepeatFoldingLog
{
    private readonly TextWriter output;
    private string? last;
    private long repeats;

    public RepeatFoldingLog(TextWriter output)
    {
        this.output = output;
    }

    public void Write(string line)
    {
        if (line == last)
        {
            repeats++;
            return;
        }
        Finish();
        output.WriteLine(line);
        last = line;
    }

    /// <summary>Says how often the last line repeated, if it did.</summary>
    public void Finish()
    {
        if (repeats > 0)
        {
            output.WriteLine(repeats == 1 ? "(the line above came once more)" : $"(the line above came {repeats} more times)");
            repeats = 0;
        }
    }
}
