using System.Diagnostics;
using Peregrine.Engine.Core;
using Peregrine.Engine.Persistence;
using Peregrine.StoreKillTarget;

namespace Peregrine.Engine.Tests.Persistence;

/// <summary>
/// One cycle of the kill test: start the saving child on a folder, wait for its first confirmed
/// save, kill it after a random pause, and check what the file holds.
/// </summary>
internal static class KillCycle
{
    private const int MaxPauseMilliseconds = 40;
    private static readonly TimeSpan StartGuard = TimeSpan.FromSeconds(60);

    /// <summary>Null when the file holds the state the child last confirmed, or the one after; otherwise what is wrong.</summary>
    public static string? Run(string folder, string mode, Random random)
    {
        var start = new ProcessStartInfo(DotnetHost())
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(typeof(KillTargetState).Assembly.Location);
        start.ArgumentList.Add(folder);
        start.ArgumentList.Add(mode);
        using var child = Process.Start(start) ?? throw new InvalidOperationException("the kill target did not start");
        int confirmed;
        try
        {
            var errors = child.StandardError.ReadToEndAsync();
            string? first = child.StandardOutput.ReadLineAsync().WaitAsync(StartGuard).GetAwaiter().GetResult();
            if (first is null)
            {
                child.WaitForExit();
                return "the child stopped before its first save: " + errors.GetAwaiter().GetResult();
            }
            var rest = child.StandardOutput.ReadToEndAsync();
            Thread.Sleep(random.Next(MaxPauseMilliseconds + 1));
            child.Kill();
            child.WaitForExit();
            confirmed = LastConfirmed(first, rest.GetAwaiter().GetResult());
        }
        finally
        {
            if (!child.HasExited)
            {
                child.Kill();
            }
        }
        return Check(folder, confirmed);
    }

    private static string? Check(string folder, int confirmed)
    {
        var log = new DebugLog();
        var store = PreferenceStore.Open(folder, log);
        if (log.Count > 0)
        {
            return string.Join(" | ", log.Recent);
        }
        int? state = KillTargetState.Read(store, out string problem);
        if (state is null)
        {
            return problem;
        }
        return state == confirmed || state == confirmed + 1
            ? null
            : $"the file holds state {state} but the child last confirmed {confirmed}";
    }

    /// <summary>The last whole line: a line the kill cut short was never confirmed.</summary>
    private static int LastConfirmed(string first, string rest)
    {
        string[] lines = (first + "\n" + rest).Split('\n');
        return int.Parse(lines[^2]);
    }

    private static string DotnetHost()
    {
        string? host = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH");
        if (!string.IsNullOrEmpty(host) && File.Exists(host))
        {
            return host;
        }
        string? current = Environment.ProcessPath;
        return current is not null && Path.GetFileNameWithoutExtension(current) == "dotnet" ? current : "dotnet";
    }
}
