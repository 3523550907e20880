/*
 * Maps short text names to scene builders. Names and IndexOf work from one array and Create from a
 * separate switch, so a new scene needs an entry in both.
 */
using Peregrine.Content.Lighting;
using Peregrine.Engine.Core;

namespace Peregrine.Scenes.Samples;

/// <summary>The sample scenes by name: each engine feature or look in a small scene of its own.</summary>
public static class SampleScenes
{
    /// <summary>
    /// The order matters to callers that keep a position from IndexOf; the effect samples follow
    /// the fixed names.
    /// </summary>
    private static readonly string[] NamedScenes = ["street", "mission", "lineup", "depth", "bench", "empty", "ui", "ui-bench", "range", "range-tour", "level", "level-scope", "night", .. FxSamples.Names];

    public static IReadOnlyList<string> Names => NamedScenes;

    /// <summary>The position of <paramref name="name"/> among <see cref="Names"/>, or −1.</summary>
    public static int IndexOf(string name) => Array.IndexOf(NamedScenes, name);

    /// <summary>
    /// Matching is exact and case-sensitive. Names without an arm of their own are tried as effect
    /// samples through FxSamples.Find, and a name nothing matches throws, whereas IndexOf answers
    /// −1 for a name not in the list.
    /// </summary>
    public static ISceneBuilder Create(string name) => name switch
    {
        "street" => new StreetSampleScene(),
        "mission" => new MissionSampleScene(),
        "night" => new StreetSampleScene(TimeOfDay.Night),
        "lineup" => new LineUpSampleScene(),
        "depth" => new DepthSampleScene(),
        "bench" => new BenchmarkSampleScene(empty: false),
        "ui" => new UiSampleScene(),
        "ui-bench" => new UiSampleBenchmarkScene(),
        "range" => new Range.RangeScene(withTour: false),
        "range-tour" => new Range.RangeScene(withTour: true),
        "level" => new LevelPreviewScene(scoped: false),
        "level-scope" => new LevelPreviewScene(scoped: true),
        _ when FxSamples.Find(name) is { } effects => effects,
        "empty" => new BenchmarkSampleScene(empty: true),
        _ => throw new ArgumentException($"There is no sample scene '{name}'.", nameof(name)),
    };
}
