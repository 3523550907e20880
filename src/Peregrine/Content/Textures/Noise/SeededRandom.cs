namespace Peregrine.Content.Textures.Noise;

/// <summary>
/// A small deterministic generator (SplitMix64) for placing details. Its sequence is fixed by
/// the seed alone, unlike <see cref="Random"/>, whose algorithm may change between runtimes.
/// </summary>
public sealed class SeededRandom
{
    private ulong state;

    public SeededRandom(int seed)
    {
        state = (ulong)(uint)seed * 0x9E3779B97F4A7C15UL + 0x632BE59BD9B4E019UL;
    }

    public ulong NextBits()
    {
        ulong z = state += 0x9E3779B97F4A7C15UL;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        return z ^ (z >> 31);
    }

    /// <summary>A float in [0, 1).</summary>
    public float Next() => (NextBits() >> 40) * (1f / 16777216f);

    /// <summary>A float in [min, max).</summary>
    public float Range(float min, float max) => min + Next() * (max - min);

    /// <summary>An integer in [min, max); an empty range gives min.</summary>
    public int Range(int min, int max) => max <= min ? min : min + (int)(NextBits() % (ulong)(max - min));
}
