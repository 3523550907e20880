namespace Peregrine.Engine.Tests.Persistence;

/// <summary>A test of Unix file modes or the Unix sync calls; skipped, with the reason, on Windows.</summary>
public sealed class UnixFactAttribute : FactAttribute
{
    public UnixFactAttribute()
    {
        if (OperatingSystem.IsWindows())
        {
            Skip = "Unix file modes and the Unix sync calls do not exist on Windows.";
        }
    }
}
