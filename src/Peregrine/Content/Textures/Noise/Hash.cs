namespace Peregrine.Content.Textures.Noise;

/// <summary>Integer hashing for lattice noise: the same inputs give the same bits on every machine.</summary>
public static class Hash
{
    public static uint Of(int x, int y, int seed)
    {
        uint h = (uint)seed * 0x9E3779B9u;
        h ^= (uint)x * 0x85EBCA6Bu;
        h = (h << 13) | (h >> 19);
        h ^= (uint)y * 0xC2B2AE35u;
        return Mix(h);
    }

    /// <summary>A float in [0, 1).</summary>
    public static float Unit(int x, int y, int seed) => (Of(x, y, seed) >> 8) * (1f / 16777216f);

    private static uint Mix(uint h)
    {
        h ^= h >> 16;
        h *= 0x7FEB352Du;
        h ^= h >> 15;
        h *= 0x846CA68Bu;
        h ^= h >> 16;
        return h;
    }
}
