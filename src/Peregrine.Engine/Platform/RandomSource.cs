namespace Peregrine.Engine.Platform;

/// <summary>Seeded uniform random numbers.</summary>
public sealed class RandomSource
{
    private Random random;

    public RandomSource(int seed)
    {
        random = new Random(seed);
    }

    public void Reseed(int seed) => random = new Random(seed);

    /// <summary>A float in [min, max].</summary>
    public float Range(float min, float max) => min + (float)random.NextDouble() * (max - min);

    /// <summary>
    /// An integer from the lower bound up to, but not including, the higher one, whichever order
    /// the bounds come in (a camera kick drawn from 100 to −100 spreads both ways); equal bounds give that value.
    /// </summary>
    public int Range(int min, int max) => min == max ? min : random.Next(Math.Min(min, max), Math.Max(min, max));

    /// <summary>A float in [0, 1].</summary>
    public float Value => (float)random.NextDouble();
}
