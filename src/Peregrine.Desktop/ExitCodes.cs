namespace Peregrine.Desktop;

/// <summary>How a run ended, for the shell and for scripts that start the game; <c>--help</c> lists them.</summary>
internal static class ExitCodes
{
    public const int Success = 0;

    /// <summary>
    /// The run could not do what it was asked: no display, progress not saved, a screenshot not
    /// written whole, or a run that plays itself found a fault (a report, a stuck game, a damaged
    /// store, a growing working set) or lost a mission.
    /// </summary>
    public const int Failed = 1;

    /// <summary>A bad option or value, or an input script that was refused.</summary>
    public const int UsageError = 2;

    /// <summary>Another copy of the game is running on the same data folder.</summary>
    public const int DataFolderInUse = 3;

    /// <summary>An unexpected error ended the run; progress was flushed and a crash report written.</summary>
    public const int Crashed = 4;

    public const string Help = """
        Exit codes: 0 done; 1 failed (no display, progress not saved, screenshot not written,
        a --bot, --bench, --monkey or --soak-hours run found a fault or lost a mission);
        2 bad command line or input script; 3 another copy of the game uses the data folder;
        4 crashed (progress saved, crash report in the data folder).
        """;
}
