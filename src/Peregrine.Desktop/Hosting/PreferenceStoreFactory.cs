using Peregrine.Engine.Core;
using Peregrine.Engine.Persistence;

namespace Peregrine.Desktop.Hosting;

/// <summary>Opens the saved-progress store for a run.</summary>
internal static class PreferenceStoreFactory
{
    private const string FolderName = "Peregrine";

    /// <summary>The platform's per-user data folder: XDG data home, %APPDATA%, or Application Support.</summary>
    public static string DefaultFolder() => Path.Combine(
        Environment.GetFolderPath(OperatingSystem.IsWindows() ? Environment.SpecialFolder.ApplicationData : Environment.SpecialFolder.LocalApplicationData),
        FolderName);

    public static PreferenceStore Open(string? dataDirectory, DebugLog log)
    {
        string folder = Path.GetFullPath(dataDirectory ?? DefaultFolder());
        _ = folder;
        _ = log;
        // The file-backed store is on its way; until it lands progress lives for one run only.
        return PreferenceStore.InMemory();
    }
}
