using Peregrine.Engine.Core;
using Peregrine.Engine.Persistence;

namespace Peregrine.Desktop.Hosting;

/// <summary>Opens the saved-progress store for a run: the given folder, else the platform's data folder.</summary>
internal static class PreferenceStoreFactory
{
    public static PreferenceStore Open(string? dataDirectory, DebugLog log)
    {
        string? folder = DataFolder.Resolve(dataDirectory);
        if (folder is null)
        {
            log.Write("Preferences: no home folder to keep progress in; this run's progress will not be saved.");
            return PreferenceStore.InMemory();
        }
        return PreferenceStore.Open(folder, log);
    }
}
