namespace Peregrine.Content.Textures.Noise;

/// <summary>
/// Lattice noise whose lattice wraps every <c>period</c> cells, so a texture that samples one
/// period across its width tiles without a seam. Coordinates are in lattice cells.
/// </summary>
public static class TileableNoise
{
    /// <summary>Value noise in [0, 1].</summary>
    public static float Value(float x, float y, int periodX, int periodY, int seed)
    {
        int x0 = (int)MathF.Floor(x), y0 = (int)MathF.Floor(y);
        float fx = Fade(x - x0), fy = Fade(y - y0);
        int ax = Wrap(x0, periodX), bx = Wrap(x0 + 1, periodX);
        int ay = Wrap(y0, periodY), by = Wrap(y0 + 1, periodY);
        float top = Lerp(Hash.Unit(ax, ay, seed), Hash.Unit(bx, ay, seed), fx);
        float bottom = Lerp(Hash.Unit(ax, by, seed), Hash.Unit(bx, by, seed), fx);
        return Lerp(top, bottom, fy);
    }

    /// <summary>Gradient (Perlin) noise, roughly in [-1, 1].</summary>
    public static float Gradient(float x, float y, int periodX, int periodY, int seed)
    {
        int x0 = (int)MathF.Floor(x), y0 = (int)MathF.Floor(y);
        float dx = x - x0, dy = y - y0;
        int ax = Wrap(x0, periodX), bx = Wrap(x0 + 1, periodX);
        int ay = Wrap(y0, periodY), by = Wrap(y0 + 1, periodY);
        float n00 = Dot(ax, ay, dx, dy, seed);
        float n10 = Dot(bx, ay, dx - 1, dy, seed);
        float n01 = Dot(ax, by, dx, dy - 1, seed);
        float n11 = Dot(bx, by, dx - 1, dy - 1, seed);
        float fx = Fade(dx), fy = Fade(dy);
        return Lerp(Lerp(n00, n10, fx), Lerp(n01, n11, fx), fy) * 1.41421356f;
    }

    /// <summary>
    /// Fractal sum of gradient noise in [0, 1]: each octave doubles the frequency and the period,
    /// so every octave wraps at the same place.
    /// </summary>
    public static float Fractal(float x, float y, int period, int octaves, int seed, float persistence = 0.5f)
    {
        float sum = 0, amplitude = 1, total = 0;
        int p = period;
        for (int i = 0; i < octaves; i++)
        {
            sum += Gradient(x, y, p, p, seed + i * 7919) * amplitude;
            total += amplitude;
            amplitude *= persistence;
            x *= 2;
            y *= 2;
            p *= 2;
        }
        return Math.Clamp(sum / total * 0.5f + 0.5f, 0f, 1f);
    }

    /// <summary>Fractal noise over a whole image of <paramref name="size"/> pixels with <paramref name="period"/> base cells.</summary>
    public static float FractalAt(int px, int py, int size, int period, int octaves, int seed, float persistence = 0.5f) =>
        Fractal((px + 0.5f) * period / size, (py + 0.5f) * period / size, period, octaves, seed, persistence);

    public static int Wrap(int value, int period)
    {
        int r = value % period;
        return r < 0 ? r + period : r;
    }

    private static float Dot(int ix, int iy, float dx, float dy, int seed)
    {
        // Eight evenly spread gradient directions.
        float angle = (Hash.Of(ix, iy, seed) & 7) * (MathF.PI / 4f);
        return MathF.Cos(angle) * dx + MathF.Sin(angle) * dy;
    }

    private static float Fade(float t) => t * t * t * (t * (t * 6 - 15) + 10);

    private static float Lerp(float a, float b, float t) => a + (b - a) * t;
}
