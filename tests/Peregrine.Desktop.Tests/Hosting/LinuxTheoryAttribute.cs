namespace Peregrine.Desktop.Tests.Hosting;

/// <summary>A table of tests of Linux behaviour; skipped, with the reason, elsewhere.</summary>
public sealed class LinuxTheoryAttribute : TheoryAttribute
{
    public LinuxTheoryAttribute()
    {
        if (!OperatingSystem.IsLinux())
        {
            Skip = "Needs Linux: it works with POSIX signals, special files or an X display.";
        }
    }
}
