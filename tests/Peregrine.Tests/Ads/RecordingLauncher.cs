using System.Diagnostics;
using Peregrine.Engine.Platform;

namespace Peregrine.Tests.Ads;

/// <summary>Stands in for the browser: keeps the addresses it was asked to open.</summary>
internal sealed class RecordingLauncher : IProcessLauncher
{
    public List<string> Opened { get; } = new();

    public void Start(ProcessStartInfo startInfo) =>
        Opened.Add(startInfo.ArgumentList.Count > 0 ? startInfo.ArgumentList[^1] : startInfo.FileName);
}
