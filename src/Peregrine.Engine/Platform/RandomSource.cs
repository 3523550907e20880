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

    /// <summary>An integer in [min, max): the upper bound is excluded; an empty range gives min.</summary>
    public int Range(int min, int max) => max <= min ? min : random.Next(min, max);

    /// <summary>A float in [0, 1].</summary>
    public float Value => (float)random.NextDouble();
}
