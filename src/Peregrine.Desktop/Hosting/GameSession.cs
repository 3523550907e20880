using Peregrine.Content;
using Peregrine.Desktop.CommandLine;
using Peregrine.Engine.Core;
using Peregrine.Engine.Platform;
using Peregrine.Platform.Ads;
using Peregrine.Scenes.Menu;
using Peregrine.Scenes.Mission;
using Peregrine.Scenes.Samples;

namespace Peregrine.Desktop.Hosting;

/// <summary>The world of one run, built from the options, and the scene it starts in.</summary>
internal sealed class GameSession
{
    private GameSession(World world, int startScene, int seed, SavedProgress progress)
    {
        World = world;
        StartScene = startScene;
        Seed = seed;
        Progress = progress;
    }

    public World World { get; }

    public int StartScene { get; }

    /// <summary>The seed of the world's randomness, for a crash report to be replayed with.</summary>
    public int Seed { get; }

    public SavedProgress Progress { get; }

    public static IReadOnlyCollection<string> SceneNames => SampleScenes.Names;

    public static GameSession Create(Options options, SavedProgress progress)
    {
        int seed = options.Seed ?? Environment.TickCount;
        var world = new World(progress.Store, seed);
        world.Log.Sink = Console.Error.WriteLine;
        AdClients.Install(world, new HouseAdClient(world, new AdSettings { AreAdsEnabled = !options.NoAds }));
        if (!options.Headless)
        {
            // The menu's store and promotion pages open in the player's browser.
            world.Platform.Urls.Launcher = new SystemProcessLauncher();
        }
        SampleScenes.Register(world, options.Mission ?? 1);
        var content = new ContentLibraries();
        world.Scenes.Register(MenuScene.BuildIndex, new MenuScene(content.Textures, content.Models, content.Sounds));
        if (options.Mission is null && options.SceneName is null)
        {
            world.Scenes.Register(PlaceholderMissionScene.BuildIndex, new PlaceholderMissionScene());
        }
        if (options.Clicks.Count > 0)
        {
            ButtonPresser.Attach(world, options.Clicks);
        }
        int start = options.SceneName is { } name ? SampleScenes.IndexOf(name)
            : options.Mission is not null ? SampleScenes.MissionStandIn
            : MenuScene.BuildIndex;
        if (start == MenuScene.BuildIndex)
        {
            // Made on worker threads while the window and fonts open, so the first frame is not kept waiting.
            content.PrewarmMenu();
        }
        return new GameSession(world, start, seed, progress);
    }

    /// <summary>Writes the saved progress out, as an orderly exit does; false when it did not reach the disk (the store has said why).</summary>
    public bool Flush() => World.Preferences.Save();
}
