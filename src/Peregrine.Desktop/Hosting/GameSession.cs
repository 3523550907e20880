using Peregrine.Content;
using Peregrine.Desktop.CommandLine;
using Peregrine.Engine.Core;
using Peregrine.Engine.Platform;
using Peregrine.Platform.Ads;
using Peregrine.Platform.Kit.Rig;
using Peregrine.Scenes.Menu;
using Peregrine.Scenes.Mission;
using Peregrine.Scenes.Samples;

namespace Peregrine.Desktop.Hosting;

/// <summary>The world of one run, built from the options, and the scene it starts in.</summary>
internal sealed class GameSession
{
    private GameSession(World world, int startScene)
    {
        World = world;
        StartScene = startScene;
    }

    public World World { get; }

    public int StartScene { get; }

    public static IReadOnlyCollection<string> SceneNames => SampleScenes.Names;

    public static GameSession Create(Options options)
    {
        var startupLog = new DebugLog { Sink = Console.Error.WriteLine };
        var preferences = PreferenceStoreFactory.Open(options.DataDirectory, startupLog);
        var world = new World(preferences, options.Seed ?? Environment.TickCount);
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
            world.Scenes.Register(MissionScene.BuildIndex, new MissionScene(new HostageStreetLevel(), new KitAssets(content.Models, content.Textures, content.Sounds)));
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
        return new GameSession(world, start);
    }

    /// <summary>Writes the saved progress out, as an orderly exit does.</summary>
    public void Flush()
    {
        if (!World.Preferences.Save())
        {
            Console.Error.WriteLine("Saving progress failed; see the log above.");
        }
    }
}
