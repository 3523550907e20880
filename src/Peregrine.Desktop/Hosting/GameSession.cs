using Peregrine.Content;
using Peregrine.Content.Missions;
using Peregrine.Desktop.CommandLine;
using Peregrine.Desktop.Input;
using Peregrine.Engine.Core;
using Peregrine.Engine.Platform;
using Peregrine.Menu;
using Peregrine.Platform.Ads;
using Peregrine.Scenes;
using Peregrine.Scenes.Samples;
using Peregrine.Settings;
using Peregrine.Settings.Controls;
using Peregrine.State;

namespace Peregrine.Desktop.Hosting;

/// <summary>The world of one run, built from the options, and the scene it starts in.</summary>
internal sealed class GameSession
{
    private readonly RepeatFoldingLog log;

    private GameSession(World world, int startScene, int seed, SavedProgress progress, RepeatFoldingLog log, StartupTimeline startup)
    {
        Startup = startup;
        World = world;
        StartScene = startScene;
        Seed = seed;
        Progress = progress;
        this.log = log;
    }

    public World World { get; }

    public int StartScene { get; }

    /// <summary>The seed of the world's randomness, for a crash report to be replayed with.</summary>
    public int Seed { get; }

    public SavedProgress Progress { get; }

    /// <summary>Where the time to the first drawn frame went.</summary>
    public StartupTimeline Startup { get; }

    public static IReadOnlyCollection<string> SceneNames => SampleScenes.Names;

    /// <param name="played">A checked mission file to play in place of the campaign's mission of its number.</param>
    /// <param name="startup">The timeline the start-up phases are marked on; a new one of this process when null.</param>
    public static GameSession Create(Options options, SavedProgress progress, MissionLoadResult? played = null, StartupTimeline? startup = null)
    {
        int seed = options.Seed ?? Environment.TickCount;
        var world = new World(progress.Store, seed);
        var log = new RepeatFoldingLog(Console.Error);
        world.Log.Sink = log.Write;
        AdClients.Install(world, new HouseAdClient(world, new AdSettings { AreAdsEnabled = !options.NoAds }));
        if (!options.Headless)
        {
            // The menu's store and promotion pages open in the player's browser.
            world.Platform.Urls.Launcher = new SystemProcessLauncher();
        }
        GraphicsQualityPreference.Restore(world);
        if (options.Quality is { } quality)
        {
            world.Graphics.Quality = quality;
        }
        var content = new ContentLibraries();
        SceneTable.Register(world, content, played);
        ControlBindings.Install(world);
        SettingsApplier.ApplyToWorld(world);
        if (options.Clicks.Count > 0)
        {
            ButtonPresser.Attach(world, options.Clicks);
        }
        int start = SceneNumbers.Menu;
        // The benchmark opens on the menu as a player does and loads its mission itself.
        if (options.Mission is { } mission && !options.Benchmark)
        {
            // The road a player takes: the menu's choice of mission, then the mission scene.
            MainMenue.LevelNo = mission;
            start = SceneNumbers.Mission;
        }
        if (played?.Mission?.Mission is { } playedMission)
        {
            MainMenue.LevelNo = playedMission;
            start = SceneNumbers.Mission;
        }
        if (options.SceneName is { } name)
        {
            start = SceneTable.SampleNumber(name);
        }
        if (start == SceneNumbers.Menu)
        {
            // Made on worker threads while the window and fonts open, so the first frame is not kept waiting.
            content.PrewarmMenu();
        }
        return new GameSession(world, start, seed, progress, log, startup ?? StartupTimeline.OfThisProcess());
    }

    /// <summary>
    /// Finishes the log and writes the saved progress out, as an orderly exit does; false when it
    /// did not reach the disk (the store has said why).
    /// </summary>
    public bool Flush()
    {
        log.Finish();
        return World.Preferences.Save();
    }
}
