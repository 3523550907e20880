using System.Runtime.InteropServices;

namespace Peregrine.Desktop.Hosting;

/// <summary>
/// Whether a window can open here. On Linux the window library dies with a segmentation fault when
/// it cannot reach the X display, so the display is opened once beforehand, and the game and the
/// window tests refuse with a reason instead.
/// </summary>
internal static class DisplayCheck
{
    private const string X11Library = "libX11.so.6";

    private static readonly Lazy<string?> CurrentProblem = new(() => Problem(Environment.GetEnvironmentVariable("DISPLAY")));

    /// <summary>Why no window can open on this machine's display, or null; checked once per process.</summary>
    public static string? Problem() => CurrentProblem.Value;

    /// <summary>Why no window can open on <paramref name="display"/> (the value of DISPLAY), or null.</summary>
    internal static string? Problem(string? display)
    {
        if (!OperatingSystem.IsLinux())
        {
            return null;
        }
        if (string.IsNullOrEmpty(display))
        {
            return "No display: DISPLAY is not set, so no window can open. Run under a desktop session, use xvfb-run, or pass --headless.";
        }
        IntPtr connection;
        try
        {
            connection = OpenDisplay(display);
        }
        catch (DllNotFoundException)
        {
            return $"No display: the X11 client library ({X11Library}) is not installed, so no window can open. Install it, or pass --headless.";
        }
        if (connection == IntPtr.Zero)
        {
            return $"No display: DISPLAY is '{display}', but that display cannot be opened, so no window can open. Check DISPLAY, use xvfb-run, or pass --headless.";
        }
        CloseDisplay(connection);
        return null;
    }

    [DllImport(X11Library, EntryPoint = "XOpenDisplay")]
    private static extern IntPtr OpenDisplay([MarshalAs(UnmanagedType.LPUTF8Str)] string name);

    [DllImport(X11Library, EntryPoint = "XCloseDisplay")]
    private static extern int CloseDisplay(IntPtr display);
}
