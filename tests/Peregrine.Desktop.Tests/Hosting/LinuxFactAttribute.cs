namespace Peregrine.Desktop.Tests.Hosting;

/// <summary>A test of Linux behaviour (signals, FIFOs, X displays, device files); skipped, with the reason, elsewhere.</summary>
public sealed class LinuxFactAttribute : FactAttribute
{
    public LinuxFactAttribute()
    {
        if (!OperatingSystem.IsLinux())
        {
            Skip = "Needs Linux: it works with POSIX signals, special files or an X display.";
        }
    }
}
