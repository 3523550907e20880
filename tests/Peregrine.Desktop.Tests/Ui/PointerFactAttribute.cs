using Peregrine.Desktop.Hosting;

namespace Peregrine.Desktop.Tests.Ui;

/// <summary>A test that works a real window with the pointer; skipped, with the reason, without a display or the X automation tool.</summary>
public sealed class PointerFactAttribute : FactAttribute
{
    public PointerFactAttribute()
    {
        if (DisplayCheck.Problem() is { } problem)
        {
            Skip = problem;
        }
        else if (!Xdotool.IsInstalled)
        {
            Skip = "xdotool is not installed (apt-get install -y xdotool), so nothing can work the window's pointer.";
        }
    }
}
