using System.ComponentModel;
using System.Diagnostics;
using Peregrine.Engine.Core;

namespace Peregrine.Engine.Platform;

/// <summary>
/// Opens store and promotion addresses in the user's browser. Addresses come from buttons and
/// configuration, so each one is checked (<see cref="AddressCheck"/>) and handed to the browser
/// launcher as one argument, never through a shell. A refused or failed address costs one log line.
/// </summary>
public sealed class UrlOpener
{
    private readonly DebugLog log;
    private readonly HostOs os;
    private readonly HashSet<string> allowedHosts = new(StringComparer.OrdinalIgnoreCase);

    public UrlOpener(DebugLog log, HostOs os)
    {
        this.log = log;
        this.os = os;
    }

    /// <summary>Starts the browser. Without one (headless runs, tests) nothing is started and opening reports false.</summary>
    public IProcessLauncher? Launcher { get; set; }

    public IReadOnlySet<string> AllowedHosts => allowedHosts;

    public static HostOs CurrentOs =>
        OperatingSystem.IsWindows() ? HostOs.Windows : OperatingSystem.IsMacOS() ? HostOs.MacOs : HostOs.Linux;

    /// <summary>Lets addresses on exactly this host be opened (no sub-domains).</summary>
    public void AllowHost(string host)
    {
        if (!AddressCheck.IsHostName(host))
        {
            throw new ArgumentException($"'{host}' is not a plain host name.", nameof(host));
        }
        allowedHosts.Add(host);
    }

    /// <summary>True when the address passed the check and the browser was started.</summary>
    public bool Open(string? address)
    {
        if (!AddressCheck.TryAccept(address, allowedHosts, out var uri, out var reason))
        {
            log.Write($"Address not opened ({reason}): {AddressCheck.ForLog(address)}");
            return false;
        }
        if (Launcher is null)
        {
            log.Write($"Address not opened (no browser launcher): {uri.AbsoluteUri}");
            return false;
        }
        try
        {
            Launcher.Start(StartInfoFor(uri));
            return true;
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException or PlatformNotSupportedException)
        {
            log.Write($"Address not opened ({e.Message}): {uri.AbsoluteUri}");
            return false;
        }
    }

    private ProcessStartInfo StartInfoFor(Uri uri)
    {
        if (os == HostOs.Windows)
        {
            // The shell's URL handler gets nothing but the checked https address.
            return new ProcessStartInfo(uri.AbsoluteUri) { UseShellExecute = true };
        }
        var info = new ProcessStartInfo(os == HostOs.MacOs ? "open" : "xdg-open") { UseShellExecute = false };
        info.ArgumentList.Add(uri.AbsoluteUri);
        return info;
    }
}
