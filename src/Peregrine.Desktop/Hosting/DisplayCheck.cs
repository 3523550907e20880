namespace Peregrine.Desktop.Hosting;

internal static class DisplayCheck
{
    /// <summary>Why no window can open here, or null. Opening one without a display kills the process on Linux.</summary>
    public static string? Problem()
    {
        if (OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            return "No display: DISPLAY is not set, so no window can open. Run under a desktop session, use xvfb-run, or pass --headless.";
        }
        return null;
    }
}
