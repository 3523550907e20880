using Peregrine.Content.Audio;
using Peregrine.Content.Models;
using Peregrine.Content.Textures;
using Peregrine.Engine.Core;
using Peregrine.Engine.Persistence;
using Peregrine.Menu;
using Peregrine.Scenes.Menu;
using Peregrine.State;

namespace Peregrine.Benchmarks;

/// <summary>
/// The menu scene headless: building it, and one frame on each of its busy screens (the main
/// panel with its timers, the settings writing their keys, the map's breathing marker, the store's
/// turntable), with what each frame allocates.
/// </summary>
internal sealed class MenuSceneBenchmark : IBenchmark
{
    private const float Frame = 1f / 60f;

    public string Name => "Menu scene";

    public void Run(Report report)
    {
        var scene = new MenuScene(new TextureLibrary(), new ModelLibrary(), new SoundBank());
        var world = new World(PreferenceStore.InMemory(), seed: 3);
        world.Scenes.Register(SceneNumbers.Menu, scene);
        world.Scenes.LoadNow(SceneNumbers.Menu);
        void Build() => world.Scenes.LoadNow(SceneNumbers.Menu);
        report.Timings("menu scene build, content made already", Report.Time(Build, 40, warmup: 3), "< 20 ms");

        var menu = world.FindWithTag(MainMenue.ScriptManagerTag)!.GetComponent<MainMenue>()!;
        void Step() => world.Step(Frame);
        Measure(report, "main panel", Step);
        menu.SettingPanelFunc("MainPanel");
        Measure(report, "settings open", Step);
        menu.SettingPanelFunc("Back");
        menu.PlayFunc("MainPanelPlay");
        Measure(report, "mission map", Step);
        menu.WeaponsStoreFunc("MainPanel");
        menu.StoreTabFunc("Weapons");
        Measure(report, "weapons store", Step);
    }

    private static void Measure(Report report, string screen, Action step)
    {
        report.Timings($"menu frame, {screen}", Report.Time(step, 3000, warmup: 300), "< 0.2 ms");
        // Ten seconds of frames: the reward timers' labels change once a second.
        report.Figure($"menu frame allocation, {screen}", Report.AllocatedPerRun(step, 600, warmup: 1200), "B/frame", "< 2 (two timer labels a second)");
    }
}
