/*
 * Finds the two nearest feature points to a position by searching the cell it falls in and the
 * eight around it. SampleAt maps a pixel centre to cell coordinates and passes it to Sample, where
 * Hash fixes each cell's point.
 */
namespace Peregrine.Content.Textures.Noise;

/// <summary>Worley (cellular) noise on a wrapping grid: one jittered feature point per cell.</summary>
public static class CellularNoise
{
    public static CellSample Sample(float x, float y, int period, int seed, float jitter = 1f)
    {
        int cx = (int)MathF.Floor(x), cy = (int)MathF.Floor(y);
        float nearest = float.MaxValue, second = float.MaxValue;
        uint id = 0;
        for (int oy = -1; oy <= 1; oy++)
        {
            for (int ox = -1; ox <= 1; ox++)
            {
                int gx = cx + ox, gy = cy + oy;
                // Hashing uses the wrapped cell but the position uses the unwrapped one. With
                // period 4 and x = 0.2, column -1 borrows column 3's jitter yet stays just left of
                // the sample, so the seam matches.
                int wx = TileableNoise.Wrap(gx, period), wy = TileableNoise.Wrap(gy, period);
                float fx = gx + 0.5f + (Hash.Unit(wx, wy, seed) - 0.5f) * jitter;
                float fy = gy + 0.5f + (Hash.Unit(wx, wy, seed + 1) - 0.5f) * jitter;
                float d = MathF.Sqrt((fx - x) * (fx - x) + (fy - y) * (fy - y));
                if (d < nearest)
                {
                    second = nearest;
                    nearest = d;
                    id = Hash.Of(wx, wy, seed + 2);
                }
                else if (d < second)
                {
                    second = d;
                }
            }
        }
        return new CellSample(nearest, second, id);
    }

    /// <summary>Samples a whole image of <paramref name="size"/> pixels holding <paramref name="period"/> cells across.</summary>
    public static CellSample SampleAt(int px, int py, int size, int period, int seed, float jitter = 1f) =>
        Sample((px + 0.5f) * period / size, (py + 0.5f) * period / size, period, seed, jitter);
}
