namespace Peregrine.Engine.Platform;

/// <summary>
/// Deterministic 2D gradient noise: smooth, repeating every 256 units, 0.5 at whole-number points
/// and within 0 to 1 everywhere.
/// </summary>
public static class PerlinNoise
{
    private const int Period = 256;

    // Doubled so corner lookups never wrap an index.
    private static readonly byte[] Permutation = BuildPermutation();

    // Eight directions: the four diagonals and the four axes.
    private static readonly float[] GradientX = [1f, -1f, 1f, -1f, 1f, -1f, 0f, 0f];
    private static readonly float[] GradientY = [1f, 1f, -1f, -1f, 0f, 0f, 1f, -1f];

    public static float Sample(float x, float y)
    {
        float floorX = MathF.Floor(x);
        float floorY = MathF.Floor(y);
        int cellX = (int)floorX & (Period - 1);
        int cellY = (int)floorY & (Period - 1);
        float dx = x - floorX;
        float dy = y - floorY;
        float u = Fade(dx);
        var p = Permutation;
        int left = p[cellX] + cellY;
        int right = p[cellX + 1] + cellY;
        float bottom = Lerp(u, Gradient(p[left], dx, dy), Gradient(p[right], dx - 1f, dy));
        float top = Lerp(u, Gradient(p[left + 1], dx, dy - 1f), Gradient(p[right + 1], dx - 1f, dy - 1f));
        // The raw value lies in [-1, 1] for these gradients; the clamp only absorbs rounding.
        return Math.Clamp(0.5f + 0.5f * Lerp(Fade(dy), bottom, top), 0f, 1f);
    }

    private static float Fade(float t) => t * t * t * (t * (t * 6f - 15f) + 10f);

    private static float Lerp(float t, float a, float b) => a + t * (b - a);

    // PERF: a table, not a switch: the hash is random, so branches on it mispredict.
    private static float Gradient(int hash, float x, float y)
    {
        int i = hash & 7;
        return GradientX[i] * x + GradientY[i] * y;
    }

    private static byte[] BuildPermutation()
    {
        var table = new byte[Period * 2];
        for (int i = 0; i < Period; i++)
        {
            table[i] = (byte)i;
        }
        // A fixed xorshift shuffle: the same table in every run and on every machine.
        uint state = 0x9E3779B9u;
        for (int i = Period - 1; i > 0; i--)
        {
            state ^= state << 13;
            state ^= state >> 17;
            state ^= state << 5;
            int j = (int)(state % (uint)(i + 1));
            (table[i], table[j]) = (table[j], table[i]);
        }
        Array.Copy(table, 0, table, Period, Period);
        return table;
    }
}
