using System.Diagnostics;
using System.Globalization;

namespace Peregrine.Desktop.Tests.Ui;

/// <summary>
/// Drives a window from outside, as a person at the mouse would, through the X automation tool.
/// A click holds the button a moment, as a hand does; a quick click sends its press and release
/// at once, so both fall between two polls of the game.
/// </summary>
internal static class Xdotool
{
    private const int HoldMs = 100;
    private const int StepMs = 30;

    public static bool IsInstalled => File.Exists("/usr/bin/xdotool") || File.Exists("/usr/local/bin/xdotool");

    /// <summary>The game process's window, raised and focused.</summary>
    public static string FindWindow(int processId)
    {
        string window = Run("search", "--sync", "--onlyvisible", "--pid", processId.ToString(CultureInfo.InvariantCulture)).Split('\n')[0].Trim();
        Run("windowraise", window);
        Run("windowfocus", "--sync", window);
        return window;
    }

    public static void Click(string window, int x, int y)
    {
        MoveTo(window, x, y);
        Thread.Sleep(HoldMs);
        Run("mousedown", "1");
        Thread.Sleep(HoldMs);
        Run("mouseup", "1");
    }

    public static void QuickClick(string window, int x, int y)
    {
        MoveTo(window, x, y);
        Thread.Sleep(HoldMs);
        Run("click", "1");
    }

    public static void Drag(string window, (int X, int Y) from, (int X, int Y) to, int steps = 8)
    {
        MoveTo(window, from.X, from.Y);
        Thread.Sleep(HoldMs);
        Run("mousedown", "1");
        for (int i = 1; i <= steps; i++)
        {
            Thread.Sleep(StepMs);
            MoveTo(window, from.X + (to.X - from.X) * i / steps, from.Y + (to.Y - from.Y) * i / steps);
        }
        Thread.Sleep(HoldMs);
        Run("mouseup", "1");
    }

    /// <summary>Resizes the window as a person dragging its corner would, and waits until it has that size.</summary>
    public static void Resize(string window, int width, int height) =>
        Run("windowsize", "--sync", window, width.ToString(CultureInfo.InvariantCulture), height.ToString(CultureInfo.InvariantCulture));

    /// <summary>The size of the X screen the windows open on.</summary>
    public static (int Width, int Height) ScreenSize()
    {
        var size = Run("getdisplaygeometry").Trim().Split(' ');
        return (int.Parse(size[0], CultureInfo.InvariantCulture), int.Parse(size[1], CultureInfo.InvariantCulture));
    }

    private static void MoveTo(string window, int x, int y) =>
        Run("mousemove", "--window", window, x.ToString(CultureInfo.InvariantCulture), y.ToString(CultureInfo.InvariantCulture));

    private static string Run(params string[] args)
    {
        var start = new ProcessStartInfo("xdotool") { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var arg in args)
        {
            start.ArgumentList.Add(arg);
        }
        using var process = Process.Start(start)!;
        string output = process.StandardOutput.ReadToEnd();
        string errors = process.StandardError.ReadToEnd();
        if (!process.WaitForExit(TimeSpan.FromSeconds(30)) || process.ExitCode != 0)
        {
            throw new InvalidOperationException($"xdotool {string.Join(' ', args)} failed: {errors}");
        }
        return output;
    }
}
