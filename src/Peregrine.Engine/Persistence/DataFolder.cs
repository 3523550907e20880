using System.Diagnostics.CodeAnalysis;

namespace Peregrine.Engine.Persistence;

/// <summary>Where the saved progress lives.</summary>
public static class DataFolder
{
    /// <summary>
    /// The folder the caller passes (the desktop's <c>--data-dir</c>), made absolute; otherwise the
    /// user's data folder: <c>$XDG_DATA_HOME/peregrine</c> or <c>~/.local/share/peregrine</c> on
    /// Linux, <c>%APPDATA%\Peregrine</c> on Windows, <c>~/Library/Application Support/Peregrine</c>
    /// on macOS. Null when the platform gives no home folder to put it in.
    /// </summary>
    public static string? Resolve(string? overrideFolder = null)
    {
        if (overrideFolder is not null)
        {
            return Path.GetFullPath(overrideFolder);
        }
        var platform = OperatingSystem.IsWindows() ? HostPlatform.Windows
            : OperatingSystem.IsMacOS() ? HostPlatform.MacOS
            : HostPlatform.Linux;
        return ForPlatform(
            platform,
            Environment.GetEnvironmentVariable("XDG_DATA_HOME"),
            Environment.GetFolderPath(Environment.SpecialFolder.UserProfile),
            Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData));
    }

    internal static string? ForPlatform(HostPlatform platform, string? xdgDataHome, string home, string applicationData)
    {
        switch (platform)
        {
            case HostPlatform.Windows:
                return IsAbsolute(applicationData) ? Path.Combine(applicationData, "Peregrine") : null;
            case HostPlatform.MacOS:
                return IsAbsolute(home) ? Path.Combine(home, "Library", "Application Support", "Peregrine") : null;
            default:
                // A relative XDG_DATA_HOME is invalid by the base-directory rules and is ignored.
                if (IsAbsolute(xdgDataHome))
                {
                    return Path.Combine(xdgDataHome, "peregrine");
                }
                return IsAbsolute(home) ? Path.Combine(home, ".local", "share", "peregrine") : null;
        }
    }

    private static bool IsAbsolute([NotNullWhen(true)] string? path) => !string.IsNullOrEmpty(path) && Path.IsPathFullyQualified(path);
}
