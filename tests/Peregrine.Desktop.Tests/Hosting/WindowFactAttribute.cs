using Peregrine.Desktop.Hosting;

namespace Peregrine.Desktop.Tests.Hosting;

/// <summary>A test that opens a real window; skipped, with the reason, where no display exists.</summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute()
    {
        if (DisplayCheck.Problem() is { } problem)
        {
            Skip = problem;
        }
    }
}
