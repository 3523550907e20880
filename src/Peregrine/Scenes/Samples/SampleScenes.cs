using Peregrine.Engine.Core;

namespace Peregrine.Scenes.Samples;

/// <summary>
/// The sample scenes: until the menu and mission scenes exist they stand in as scene 0 and
/// scene 1; every sample can also be started by name, from a number above the game's own.
/// </summary>
public static class SampleScenes
{
    public const int MenuStandIn = 0;
    public const int MissionStandIn = 1;
    private const int FirstNamed = 100;

    private static readonly string[] NamedScenes = ["street", "mission", "lineup", "depth", "bench", "empty", "ui", "ui-bench", "range", "range-tour", "level", "level-scope", .. FxSamples.Names];

    public static IReadOnlyCollection<string> Names => NamedScenes;

    /// <summary>Registers scene 0, scene 1 (showing <paramref name="mission"/>) and every named sample.</summary>
    public static void Register(World world, int mission = 1)
    {
        world.Scenes.Register(MenuStandIn, new StreetSampleScene());
        world.Scenes.Register(MissionStandIn, new MissionSampleScene(mission));
        for (int i = 0; i < NamedScenes.Length; i++)
        {
            world.Scenes.Register(FirstNamed + i, Create(NamedScenes[i], mission));
        }
    }

    /// <summary>The scene number a named sample was registered under.</summary>
    public static int IndexOf(string name)
    {
        int i = Array.IndexOf(NamedScenes, name);
        return i < 0 ? throw new ArgumentException($"There is no sample scene '{name}'.", nameof(name)) : FirstNamed + i;
    }

    private static ISceneBuilder Create(string name, int mission) => name switch
    {
        "street" => new StreetSampleScene(),
        "mission" => new MissionSampleScene(mission),
        "lineup" => new LineUpSampleScene(),
        "depth" => new StreetSampleScene(showDepth: true),
        "bench" => new BenchmarkSampleScene(empty: false),
        "ui" => new UiSampleScene(),
        "ui-bench" => new UiSampleBenchmarkScene(),
        "range" => new Range.RangeScene(withTour: false),
        "range-tour" => new Range.RangeScene(withTour: true),
        "level" => new LevelPreviewScene(mission, scoped: false),
        "level-scope" => new LevelPreviewScene(mission, scoped: true),
        _ when FxSamples.Find(name) is { } effects => effects,
        _ => new BenchmarkSampleScene(empty: true),
    };
}
