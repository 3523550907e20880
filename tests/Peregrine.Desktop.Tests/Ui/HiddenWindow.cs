using Peregrine.Desktop.Hosting;
using Raylib_cs;

namespace Peregrine.Desktop.Tests.Ui;

/// <summary>A hidden window in the test process, for what needs a graphics context (font atlases); none opens without a display.</summary>
public sealed class HiddenWindow : IDisposable
{
    public HiddenWindow()
    {
        if (DisplayCheck.Problem() is not null)
        {
            return;
        }
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.HiddenWindow);
        Raylib.InitWindow(320, 200, "fonts");
        IsOpen = true;
    }

    public bool IsOpen { get; }

    public void Dispose()
    {
        if (IsOpen)
        {
            Raylib.CloseWindow();
        }
    }
}
