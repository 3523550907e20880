using Peregrine.Engine.Core;
using Peregrine.Engine.Persistence;

namespace Peregrine.Desktop.Hosting;

/// <summary>
/// The saved progress of one run: the store, the folder it lives in, and that folder's lock, held
/// until the run ends so that a second copy of the game cannot undo this one's progress.
/// </summary>
internal sealed class SavedProgress : IDisposable
{
    private readonly DataFolderLock? folderLock;

    private SavedProgress(PreferenceStore store, string? folder, DataFolderLock? folderLock)
    {
        Store = store;
        Folder = folder;
        this.folderLock = folderLock;
    }

    public PreferenceStore Store { get; }

    /// <summary>Where the store and crash reports go; null when the run keeps its progress in memory.</summary>
    public string? Folder { get; }

    /// <summary>
    /// Locks the given folder, else the platform's data folder, and opens the store in it. Null when
    /// another copy of the game holds the folder: <paramref name="refusal"/> then says so in one line.
    /// </summary>
    public static SavedProgress? Open(string? dataDirectory, DebugLog log, out string refusal)
    {
        refusal = "";
        string? folder = DataFolder.Resolve(dataDirectory);
        if (folder is null)
        {
            log.Write("Preferences: no home folder to keep progress in; this run's progress will not be saved.");
            return new SavedProgress(PreferenceStore.InMemory(), null, null);
        }
        DataFolderLock? held = null;
        try
        {
            held = DataFolderLock.TryAcquire(folder);
            if (held is null)
            {
                refusal = $"Another copy of Peregrine is running on the data folder {folder}; close it first, or give this one its own folder with --data-dir.";
                return null;
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A folder that cannot be made is reported by the store, which then keeps progress in memory.
            if (Directory.Exists(folder))
            {
                log.Write($"Preferences: cannot lock the data folder {folder} ({e.Message}); a second copy of the game started on it would not be kept out.");
            }
        }
        return new SavedProgress(PreferenceStore.Open(folder, log), folder, held);
    }

    public void Dispose() => folderLock?.Dispose();
}
