using Peregrine.Desktop.Hosting;
using Peregrine.Engine.Core;
using Peregrine.Engine.Persistence;

namespace Peregrine.Desktop.Autoplay;

/// <summary>After a long run: the progress is flushed and read back as the next start would read it.</summary>
internal static class StoreCheck
{
    /// <summary>Null when the saved file loads without a word and holds what the game holds; otherwise what is wrong.</summary>
    public static string? Verify(GameSession session)
    {
        var store = session.World.Preferences;
        if (!store.Save())
        {
            return "the progress could not be saved";
        }
        if (session.Progress.Folder is not { } folder)
        {
            return null;
        }
        var log = new DebugLog();
        var reloaded = PreferenceStore.Open(folder, log);
        if (log.Count > 0)
        {
            return "reading it back said: " + string.Join(" | ", log.Recent);
        }
        return reloaded.HasSameContent(store) ? null : $"it read back {reloaded.Count} keys that differ from the {store.Count} the game holds";
    }
}
