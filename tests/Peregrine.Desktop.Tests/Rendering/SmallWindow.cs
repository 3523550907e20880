using Raylib_cs;

namespace Peregrine.Desktop.Tests.Rendering;

/// <summary>A small real window in this process, for tests that need its GL context; not opened where no display exists (those tests skip).</summary>
public sealed class SmallWindow : IDisposable
{
    public const int Size = 64;

    private readonly bool isOpen;

    public SmallWindow()
    {
        // Opening a window without a display kills the process.
        if (Peregrine.Desktop.Hosting.DisplayCheck.Problem() is not null)
        {
            return;
        }
        isOpen = true;
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(Size, Size, "GL context");
    }

    public void Dispose()
    {
        if (isOpen)
        {
            Raylib.CloseWindow();
        }
    }
}
