using System.Numerics;
using Peregrine.Engine.Platform;

namespace Peregrine.Fx;

/// <summary>A smooth random signal in about −1 to 1: a point walking diagonally through Perlin noise.</summary>
public sealed class Noise
{
    private readonly float speed;
    private Vector2 seed;

    /// <param name="speed">How fast the signal changes, in noise units per second.</param>
    /// <param name="random">Places the starting point, so each source follows its own path.</param>
    public Noise(float speed, RandomSource random)
    {
        this.speed = speed;
        seed = new Vector2(random.Value, random.Value);
    }

    /// <summary>Moves on by one frame of <paramref name="frameTime"/> seconds and returns the value there.</summary>
    public float Next(float frameTime)
    {
        seed += Vector2.One * (speed * frameTime);
        return 2f * PerlinNoise.Sample(seed.X, seed.Y) - 1f;
    }
}
