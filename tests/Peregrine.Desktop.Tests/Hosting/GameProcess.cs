using System.Diagnostics;

namespace Peregrine.Desktop.Tests.Hosting;

/// <summary>
/// Runs the built game as its own process, as a player would start it. A run whose arguments name
/// no data folder gets a fresh one of its own, so no test ever touches the user's saved progress.
/// </summary>
internal static class GameProcess
{
    /// <summary>For <c>display</c>: start the game with DISPLAY unset.</summary>
    public const string NoDisplay = "";

    private static readonly TimeSpan DefaultLimit = TimeSpan.FromMinutes(2);

    /// <param name="limit">How long the run may take before it counts as frozen; two minutes unless given.</param>
    public static (int ExitCode, string Output, string Errors) Run(IEnumerable<string> args, string? display = null, TimeSpan? limit = null)
    {
        var wait = limit ?? DefaultLimit;
        using var data = new TemporaryFolder();
        using var process = Process.Start(StartInfo(args, data.Path, display))!;
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(wait))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"The game did not exit within {wait}; it looks frozen.");
        }
        return (process.ExitCode, output.Result, errors.Result);
    }

    /// <summary>
    /// The game with <paramref name="args"/>, and with <c>--data-dir</c> <paramref name="dataFolder"/>
    /// unless the arguments give one; <paramref name="display"/> replaces DISPLAY when given.
    /// </summary>
    public static ProcessStartInfo StartInfo(IEnumerable<string> args, string dataFolder, string? display = null)
    {
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            WorkingDirectory = AppContext.BaseDirectory,
        };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Peregrine.Desktop.dll"));
        foreach (var arg in args)
        {
            start.ArgumentList.Add(arg);
        }
        if (!start.ArgumentList.Any(arg => arg == "--data-dir" || arg.StartsWith("--data-dir=", StringComparison.Ordinal)))
        {
            start.ArgumentList.Add("--data-dir");
            start.ArgumentList.Add(dataFolder);
        }
        if (display == NoDisplay)
        {
            start.Environment.Remove("DISPLAY");
        }
        else if (display is not null)
        {
            start.Environment["DISPLAY"] = display;
        }
        return start;
    }
}
