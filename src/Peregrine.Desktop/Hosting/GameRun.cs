namespace Peregrine.Desktop.Hosting;

/// <summary>
/// Runs a session's frame loop and turns how it ended into the exit code: progress is flushed at
/// the end, and a run whose progress did not reach the disk does not report success. An error
/// that escapes a frame is the last net's: progress is flushed, a crash report written, one line
/// printed. The game relies on none of this; its own code handles its faults where they arise.
/// </summary>
internal static class GameRun
{
    public static int Execute(GameSession session, Func<int> frameLoop, TextWriter errors)
    {
        int code;
        try
        {
            code = frameLoop();
        }
        catch (Exception e)
        {
            return Crash(session, e, errors);
        }
        if (session.Flush())
        {
            return code;
        }
        errors.WriteLine("Progress could not be saved (the line starting 'Preferences:' above says why).");
        return code == ExitCodes.Success ? ExitCodes.Failed : code;
    }

    private static int Crash(GameSession session, Exception error, TextWriter errors)
    {
        bool saved;
        try
        {
            saved = session.Flush();
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            saved = false;
        }
        string folder = session.Progress.Folder ?? Path.GetTempPath();
        string? report = CrashReport.TryWrite(folder, error, session, DateTimeOffset.UtcNow, out string problem);
        string what = $"{error.GetType().Name}: {OneLine(error.Message)}";
        string progress = saved ? "progress was saved" : "progress could not be saved";
        string where = report is not null ? $"the report is {report}" : $"no report could be written ({problem}); {OneLine(error.ToString())}";
        errors.WriteLine($"Peregrine stopped on an unexpected error ({what}); {progress}; {where}.");
        return ExitCodes.Crashed;
    }

    private static string OneLine(string text) => text.ReplaceLineEndings(" | ");
}
