namespace Peregrine.Desktop.Rendering;

/// <summary>
/// An RGBA image followed by each of its halvings down to one pixel, laid out one level after
/// another as the texture upload reads them. Made on the CPU: the software renderer's own mipmap
/// generation costs tens of milliseconds a picture, and over 100 ms the first time it runs.
/// </summary>
internal static class MipChain
{
    /// <summary>Levels of a <paramref name="width"/> × <paramref name="height"/> image, each half the last (rounded down, at least 1), to 1 × 1.</summary>
    public static int LevelCount(int width, int height)
    {
        int levels = 1;
        while (width > 1 || height > 1)
        {
            width = Math.Max(1, width / 2);
            height = Math.Max(1, height / 2);
            levels++;
        }
        return levels;
    }

    /// <summary>Bytes of every level together.</summary>
    public static int TotalBytes(int width, int height)
    {
        int bytes = 0;
        int levels = LevelCount(width, height);
        for (int level = 0; level < levels; level++)
        {
            bytes += width * height * 4;
            width = Math.Max(1, width / 2);
            height = Math.Max(1, height / 2);
        }
        return bytes;
    }

    /// <summary>
    /// Fills the levels after the first in <paramref name="chain"/>, whose start holds the full
    /// image: each pixel the mean of the two by two it covers in the level above (an odd last
    /// row or column folds into its neighbour's pixel).
    /// </summary>
    public static void FillLevels(Span<byte> chain, int width, int height)
    {
        int source = 0;
        int levels = LevelCount(width, height);
        for (int level = 1; level < levels; level++)
        {
            int halfWidth = Math.Max(1, width / 2);
            int halfHeight = Math.Max(1, height / 2);
            int target = source + width * height * 4;
            Halve(chain.Slice(source, width * height * 4), width, height, chain.Slice(target, halfWidth * halfHeight * 4), halfWidth, halfHeight);
            source = target;
            width = halfWidth;
            height = halfHeight;
        }
    }

    private static void Halve(ReadOnlySpan<byte> above, int width, int height, Span<byte> below, int halfWidth, int halfHeight)
    {
        int stride = width * 4;
        for (int y = 0; y < halfHeight; y++)
        {
            int top = 2 * y;
            int rows = y == halfHeight - 1 ? height - top : 2;
            for (int x = 0; x < halfWidth; x++)
            {
                int left = 2 * x;
                int columns = x == halfWidth - 1 ? width - left : 2;
                int at = top * stride + left * 4;
                int to = (y * halfWidth + x) * 4;
                if (rows == 2 && columns == 2)
                {
                    for (int c = 0; c < 4; c++)
                    {
                        int sum = above[at + c] + above[at + 4 + c] + above[at + stride + c] + above[at + stride + 4 + c];
                        below[to + c] = (byte)((sum + 2) >> 2);
                    }
                    continue;
                }
                int count = rows * columns;
                for (int c = 0; c < 4; c++)
                {
                    int sum = 0;
                    for (int dy = 0; dy < rows; dy++)
                    {
                        for (int dx = 0; dx < columns; dx++)
                        {
                            sum += above[at + dy * stride + dx * 4 + c];
                        }
                    }
                    below[to + c] = (byte)((sum + count / 2) / count);
                }
            }
        }
    }
}
