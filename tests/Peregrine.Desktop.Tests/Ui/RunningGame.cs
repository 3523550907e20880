using System.Diagnostics;

namespace Peregrine.Desktop.Tests.Ui;

/// <summary>The built game running as its own process, with its log lines collected as they come, so a test can act and wait for the answer.</summary>
internal sealed class RunningGame : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    private readonly Process process;
    private readonly List<string> lines = new();

    private RunningGame(Process process)
    {
        this.process = process;
    }

    public int Id => process.Id;

    public static RunningGame Start(IEnumerable<string> args)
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
        var game = new RunningGame(new Process { StartInfo = start });
        game.process.ErrorDataReceived += (_, e) => game.Add(e.Data);
        game.process.OutputDataReceived += (_, e) => game.Add(e.Data);
        game.process.Start();
        game.process.BeginErrorReadLine();
        game.process.BeginOutputReadLine();
        return game;
    }

    /// <summary>Waits for a log line that passes <paramref name="test"/> and returns it.</summary>
    public string WaitForLine(Func<string, bool> test, string what)
    {
        var deadline = DateTime.UtcNow + Patience;
        lock (lines)
        {
            while (true)
            {
                foreach (var line in lines)
                {
                    if (test(line))
                    {
                        return line;
                    }
                }
                var left = deadline - DateTime.UtcNow;
                if (left <= TimeSpan.Zero || process.HasExited && !Monitor.Wait(lines, 200))
                {
                    throw new TimeoutException($"No {what} in the game's log:\n{string.Join("\n", lines)}");
                }
                Monitor.Wait(lines, left);
            }
        }
    }

    public string WaitForLine(string text) => WaitForLine(line => line == text, $"line '{text}'");

    public int WaitForExit()
    {
        if (!process.WaitForExit(Patience))
        {
            throw new TimeoutException("The game did not exit.");
        }
        process.WaitForExit();
        return process.ExitCode;
    }

    public void Dispose()
    {
        if (!process.HasExited)
        {
            process.Kill(entireProcessTree: true);
            process.WaitForExit();
        }
        process.Dispose();
    }

    private void Add(string? line)
    {
        if (line is null)
        {
            return;
        }
        lock (lines)
        {
            lines.Add(line);
            Monitor.PulseAll(lines);
        }
    }
}
