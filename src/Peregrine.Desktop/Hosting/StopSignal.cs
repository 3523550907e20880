namespace Peregrine.Desktop.Hosting;

/// <summary>Turns Ctrl+C into an orderly stop at the end of the frame, so progress is flushed.</summary>
internal sealed class StopSignal : IDisposable
{
    private volatile bool requested;

    public StopSignal()
    {
        Console.CancelKeyPress += OnCancel;
    }

    public bool IsRequested => requested;

    public void Dispose() => Console.CancelKeyPress -= OnCancel;

    private void OnCancel(object? sender, ConsoleCancelEventArgs e)
    {
        e.Cancel = true;
        requested = true;
    }
}
