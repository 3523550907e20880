using System.Diagnostics;
using Peregrine.Engine.Platform;

namespace Peregrine.Desktop.Autoplay;

/// <summary>The browser of a run that plays itself: a page the game opens counts as opened, and nothing is started.</summary>
internal sealed class NoBrowser : IProcessLauncher
{
    public int PagesOpened { get; private set; }

    public void Start(ProcessStartInfo startInfo) => PagesOpened++;
}
