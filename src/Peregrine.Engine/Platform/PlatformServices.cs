using Peregrine.Engine.Core;

namespace Peregrine.Engine.Platform;

/// <summary>Calls out of the game: open an address, quit.</summary>
public sealed class PlatformServices
{
    private readonly DebugLog log;

    internal PlatformServices(DebugLog log)
    {
        this.log = log;
    }

    /// <summary>True once the game asked to quit; the host ends the run after the frame.</summary>
    public bool IsQuitRequested { get; private set; }

    public void Quit()
    {
        _ = log;
        IsQuitRequested = true;
    }
}
