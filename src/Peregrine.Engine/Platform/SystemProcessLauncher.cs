using System.Diagnostics;

namespace Peregrine.Engine.Platform;

/// <summary>Starts the program for real and lets it run on its own.</summary>
public sealed class SystemProcessLauncher : IProcessLauncher
{
    public void Start(ProcessStartInfo startInfo) => Process.Start(startInfo)?.Dispose();
}
