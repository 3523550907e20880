using Peregrine.Engine.Core;
using Peregrine.Engine.Rendering;
using Peregrine.Settings;
using Raylib_cs;

namespace Peregrine.Desktop.Hosting;

/// <summary>
/// Puts the game's display settings on the window: the window mode and size, the frame cap and
/// vertical sync, each the frame after it changes, and tells the game the monitor's size. The
/// command line's window (--fullscreen, --width, --height) stands for the run until the player
/// changes the setting. F11 and Alt+Enter switch between the window and full screen, and the
/// choice is saved like the page's.
/// </summary>
internal sealed class DisplayControls
{
    private readonly bool measuring;
    private WindowMode seenMode;
    private (int Width, int Height) seenSize;
    private int appliedCap = -1;
    private bool? appliedVsync;

    /// <param name="measuring">A benchmark run keeps frames unlimited and vertical sync off, whatever the settings say.</param>
    public DisplayControls(DisplaySettings display, bool measuring)
    {
        this.measuring = measuring;
        seenMode = WindowMode.Windowed;
        seenSize = (display.WindowWidth, display.WindowHeight);
    }

    /// <summary>Call once the window is open: the saved mode unless the command line asked for full screen.</summary>
    public void Start(DisplaySettings display, bool isFullscreenAsked)
    {
        if (isFullscreenAsked)
        {
            Raylib.ToggleBorderlessWindowed();
            seenMode = display.WindowMode;
        }
        Apply(display);
    }

    /// <summary>Call each frame after the world's step.</summary>
    public void Apply(DisplaySettings display)
    {
        int monitor = Raylib.GetCurrentMonitor();
        display.ReportMonitor(Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor));
        var size = (display.WindowWidth, display.WindowHeight);
        if (display.WindowMode != seenMode || size != seenSize)
        {
            SwitchTo(display.WindowMode, size);
            seenMode = display.WindowMode;
            seenSize = size;
        }
        if (measuring)
        {
            return;
        }
        if (display.FrameCap != appliedCap)
        {
            appliedCap = display.FrameCap;
            Raylib.SetTargetFPS(appliedCap);
        }
        if (display.VerticalSync != appliedVsync)
        {
            appliedVsync = display.VerticalSync;
            if (display.VerticalSync)
            {
                Raylib.SetWindowState(ConfigFlags.VSyncHint);
            }
            else
            {
                Raylib.ClearWindowState(ConfigFlags.VSyncHint);
            }
        }
    }

    /// <summary>F11 or Alt+Enter: from a window to the full screen last chosen (borderless if none), or back to a window; saved.</summary>
    public void ToggleFullScreen(World world)
    {
        var saved = GameSettings.WindowMode.Read(world);
        var next = IsWindowed ? (saved == WindowMode.Windowed ? WindowMode.Borderless : saved) : WindowMode.Windowed;
        GameSettings.WindowMode.Write(world, next);
        SettingsApplier.Apply(world);
        var display = world.Display;
        SwitchTo(next, (display.WindowWidth, display.WindowHeight));
        seenMode = next;
    }

    private static bool IsWindowed => !Raylib.IsWindowFullscreen() && !Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode);

    private static void SwitchTo(WindowMode mode, (int Width, int Height) size)
    {
        if (Raylib.IsWindowFullscreen())
        {
            Raylib.ToggleFullscreen();
        }
        if (Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode))
        {
            Raylib.ToggleBorderlessWindowed();
        }
        switch (mode)
        {
            case WindowMode.Borderless:
                Raylib.ToggleBorderlessWindowed();
                break;
            case WindowMode.Fullscreen:
                // The monitor takes the mode of the window's size.
                Raylib.SetWindowSize(size.Width, size.Height);
                Raylib.ToggleFullscreen();
                break;
            default:
                Raylib.SetWindowSize(size.Width, size.Height);
                WindowPlacement.FitOnMonitor();
                break;
        }
    }
}
