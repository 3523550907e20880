using System.Runtime.InteropServices;

namespace Peregrine.Desktop.Hosting;

/// <summary>
/// Turns Ctrl+C, SIGTERM and SIGHUP (a closed terminal, a logout, a service manager's stop) into an
/// orderly stop at the end of the frame, so progress is flushed. A second signal while the first is
/// still being served ends the process at once, as a stuck game's player would want.
/// </summary>
internal sealed class StopSignal : IDisposable
{
    private readonly List<PosixSignalRegistration> registrations = new();
    private volatile bool requested;

    public StopSignal()
    {
        // On Windows the runtime maps these to Ctrl+C, closing the console and logging off.
        foreach (var signal in (ReadOnlySpan<PosixSignal>)[PosixSignal.SIGINT, PosixSignal.SIGTERM, PosixSignal.SIGHUP])
        {
            registrations.Add(PosixSignalRegistration.Create(signal, OnSignal));
        }
    }

    public bool IsRequested => requested;

    /// <summary>For runs with no frame loop of their own to leave (the benchmark): their frames end them here.</summary>
    public void ThrowIfRequested()
    {
        if (requested)
        {
            throw new OperationCanceledException("Stopped by a signal.");
        }
    }

    public void Dispose()
    {
        foreach (var registration in registrations)
        {
            registration.Dispose();
        }
    }

    private void OnSignal(PosixSignalContext context)
    {
        context.Cancel = !requested;
        requested = true;
    }
}
