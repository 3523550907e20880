using Raylib_cs;

namespace Peregrine.Desktop.Hosting;

/// <summary>
/// Keeps a window asked for larger than its monitor on the monitor: such a window takes the
/// monitor's size and is maximised, so that a window manager fits it, title bar included, between
/// its own panels instead of pushing the top of the picture off the screen.
/// </summary>
internal static class WindowPlacement
{
    public static void FitOnMonitor()
    {
        int monitor = Raylib.GetCurrentMonitor();
        var (width, height, maximise) = Fit(Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor));
        if (!maximise)
        {
            return;
        }
        var corner = Raylib.GetMonitorPosition(monitor);
        Raylib.SetWindowSize(width, height);
        Raylib.SetWindowPosition((int)corner.X, (int)corner.Y);
        Raylib.MaximizeWindow();
    }

    /// <summary>
    /// The size a window of <paramref name="width"/> × <paramref name="height"/> gets on a monitor of
    /// the given size, and whether it is maximised: a window as large as the monitor or larger in
    /// either direction. A monitor of unknown size (0) leaves the window as it is.
    /// </summary>
    public static (int Width, int Height, bool Maximise) Fit(int width, int height, int monitorWidth, int monitorHeight)
    {
        if (monitorWidth <= 0 || monitorHeight <= 0 || (width < monitorWidth && height < monitorHeight))
        {
            return (width, height, false);
        }
        return (Math.Min(width, monitorWidth), Math.Min(height, monitorHeight), true);
    }
}
