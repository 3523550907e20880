using Peregrine.Engine.Core;

namespace Peregrine.Engine.Platform;

/// <summary>Calls out of the game: open an address, quit.</summary>
public sealed class PlatformServices
{
    internal PlatformServices(DebugLog log)
    {
        Urls = new UrlOpener(log, UrlOpener.CurrentOs);
    }

    /// <summary>The address opener: the game lists its hosts here, the desktop host installs the launcher.</summary>
    public UrlOpener Urls { get; }

    /// <summary>True once the game asked to quit; the host ends the run after the frame.</summary>
    public bool IsQuitRequested { get; private set; }

    /// <summary>Opens a store or promotion address in the browser; see <see cref="UrlOpener.Open"/>.</summary>
    public bool OpenUrl(string? address) => Urls.Open(address);

    public void Quit() => IsQuitRequested = true;

    /// <summary>For a host that starts the game afresh in the same process after it quit (the random-input run does).</summary>
    public void ClearQuitRequest() => IsQuitRequested = false;
}
