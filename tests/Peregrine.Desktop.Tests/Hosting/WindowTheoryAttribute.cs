using Peregrine.Desktop.Hosting;

namespace Peregrine.Desktop.Tests.Hosting;

/// <summary>A table of window tests; skipped, with the reason, where no display exists.</summary>
public sealed class WindowTheoryAttribute : TheoryAttribute
{
    public WindowTheoryAttribute()
    {
        if (DisplayCheck.Problem() is { } problem)
        {
            Skip = problem;
        }
    }
}
