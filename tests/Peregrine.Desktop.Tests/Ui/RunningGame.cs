using System.Diagnostics;
using System.Runtime.InteropServices;
using Peregrine.Desktop.Tests.Hosting;

namespace Peregrine.Desktop.Tests.Ui;

/// <summary>The built game running as its own process, with its log lines collected as they come, so a test can act and wait for the answer.</summary>
internal sealed class RunningGame : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    private readonly Process process;
    private readonly List<string> lines = new();
    private readonly TemporaryFolder data;

    private RunningGame(Process process, TemporaryFolder data)
    {
        this.process = process;
        this.data = data;
    }

    public int Id => process.Id;

    /// <summary>Every line the game has written so far, standard output and errors together.</summary>
    public IReadOnlyList<string> Lines
    {
        get
        {
            lock (lines)
            {
                return lines.ToArray();
            }
        }
    }

    /// <summary>Starts the game; without a <c>--data-dir</c> among <paramref name="args"/> it gets a folder of its own, removed with the game.</summary>
    public static RunningGame Start(IEnumerable<string> args)
    {
        var data = new TemporaryFolder();
        var game = new RunningGame(new Process { StartInfo = GameProcess.StartInfo(args, data.Path) }, data);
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

    /// <summary>Sends the game a POSIX signal (SIGTERM is 15, SIGKILL 9), as a terminal, a service manager or a user's kill does.</summary>
    public void Signal(int signal) => Assert.Equal(0, Kill(process.Id, signal));

    public void Dispose()
    {
        if (!process.HasExited)
        {
            process.Kill(entireProcessTree: true);
            process.WaitForExit();
        }
        process.Dispose();
        data.Dispose();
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

    [DllImport("libc", EntryPoint = "kill", SetLastError = true)]
    private static extern int Kill(int process, int signal);
}
