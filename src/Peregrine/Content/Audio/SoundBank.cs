using Peregrine.Content.Audio.Synthesis;
using Peregrine.Engine.Audio;

namespace Peregrine.Content.Audio;

/// <summary>
/// Every sound of the game, synthesised on first use and kept. Generation is CPU-only and
/// thread-safe, so <see cref="GenerateAll"/> may run on a worker while the game starts; the same
/// seed always gives the same samples.
/// </summary>
public sealed class SoundBank
{
    private readonly Dictionary<string, Entry> entries = new(StringComparer.Ordinal);

    public SoundBank(int seed = 0)
    {
        Seed = seed;
        var names = new string[SoundCatalogue.All.Count];
        for (int i = 0; i < names.Length; i++)
        {
            var definition = SoundCatalogue.All[i];
            names[i] = definition.Name;
            int entrySeed = SeedFor(definition.Name, seed);
            entries.Add(definition.Name, new Entry(
                definition,
                new Lazy<AudioClip>(() => Generate(definition, entrySeed), LazyThreadSafetyMode.ExecutionAndPublication)));
        }
        Names = names;
    }

    public int Seed { get; }

    public IReadOnlyList<string> Names { get; }

    public bool Contains(string name) => entries.ContainsKey(name);

    /// <summary>Whether the clip is made to repeat seamlessly (music, rotor, heartbeat).</summary>
    public bool IsLoop(string name) => Find(name).Definition.Loops;

    /// <exception cref="KeyNotFoundException">No sound has that name.</exception>
    public AudioClip Get(string name) => Find(name).Clip.Value;

    /// <summary>The clip if it is made already, without waiting for a thread that is making it.</summary>
    /// <exception cref="KeyNotFoundException">No sound has that name.</exception>
    public AudioClip? IfMade(string name)
    {
        var clip = Find(name).Clip;
        return clip.IsValueCreated ? clip.Value : null;
    }

    public void GenerateAll()
    {
        foreach (var entry in entries.Values)
        {
            _ = entry.Clip.Value;
        }
    }

    internal static AudioClip Generate(SoundDefinition definition, int seed)
    {
        var canvas = new SoundCanvas(definition.Frames, definition.Channels, seed);
        definition.Render(canvas);
        return ClipFinisher.Finish(definition, canvas);
    }

    // A name hash that is the same in every process (string.GetHashCode is randomised per run).
    internal static int SeedFor(string name, int bankSeed)
    {
        uint hash = 2166136261;
        foreach (char c in name)
        {
            hash = (hash ^ c) * 16777619;
        }
        return (int)(hash ^ (uint)bankSeed * 2654435761);
    }

    private Entry Find(string name) =>
        entries.TryGetValue(name, out var entry) ? entry : throw new KeyNotFoundException($"No sound is named '{name}'.");

    private sealed record Entry(SoundDefinition Definition, Lazy<AudioClip> Clip);
}
