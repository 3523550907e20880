namespace Peregrine.Content.Audio.Synthesis;

/// <summary>
/// A small seeded generator (xorshift64*): the same seed gives the same sound on every machine and
/// runtime, which <see cref="Random"/> does not promise, and it is cheap enough to call per sample.
/// </summary>
internal sealed class SynthRandom
{
    private ulong state;

    public SynthRandom(int seed)
    {
        // splitmix64 spreads neighbouring seeds apart and never yields the all-zero state.
        ulong z = (ulong)(uint)seed + 0x9E3779B97F4A7C15UL;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        state = (z ^ (z >> 31)) | 1UL;
    }

    public uint NextUInt()
    {
        state ^= state >> 12;
        state ^= state << 25;
        state ^= state >> 27;
        return (uint)((state * 0x2545F4914F6CDD1DUL) >> 32);
    }

    /// <summary>White noise sample in [-1, 1).</summary>
    public float Bipolar() => NextUInt() * (2f / 4294967296f) - 1f;

    /// <summary>A float in [0, 1).</summary>
    public float Unit() => NextUInt() * (1f / 4294967296f);

    public float Range(float min, float max) => min + Unit() * (max - min);
}
