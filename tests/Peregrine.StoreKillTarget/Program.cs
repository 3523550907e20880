using Peregrine.Engine.Core;
using Peregrine.Engine.Persistence;

namespace Peregrine.StoreKillTarget;

/// <summary>
/// Saves the store in a loop until it is killed, printing each state number on standard output
/// once its save has returned true. The test that starts it kills it at random moments and checks
/// what the file holds afterwards.
/// </summary>
internal static class Program
{
    private const int MaxSaves = 1_000_000;

    private static int Main(string[] args)
    {
        if (args.Length != 2 || args[1] is not ("atomic" or "in-place"))
        {
            Console.Error.WriteLine("usage: Peregrine.StoreKillTarget FOLDER atomic|in-place");
            return 2;
        }
        // The test holds standard input open; when it goes away, so do we.
        var watcher = new Thread(() =>
        {
            Console.In.ReadToEnd();
            Environment.Exit(0);
        })
        { IsBackground = true };
        watcher.Start();

        var log = new DebugLog { Sink = Console.Error.WriteLine };
        var store = PreferenceStore.Open(args[0], log, args[1] == "in-place" ? new InPlaceFileSystem() : null);
        int state = store.GetInt(KillTargetState.StateKey);
        for (int saves = 0; saves < MaxSaves; saves++)
        {
            KillTargetState.Write(store, ++state);
            if (store.Save())
            {
                // One write per line, so a kill never leaves half a number behind.
                Console.Out.Write(state + "\n");
            }
        }
        return 0;
    }
}
