using System.Diagnostics;

namespace Peregrine.Engine.Platform;

/// <summary>Starts a program; the one seam between the address opener and the operating system.</summary>
public interface IProcessLauncher
{
    void Start(ProcessStartInfo startInfo);
}
