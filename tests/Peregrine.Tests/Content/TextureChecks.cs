using Peregrine.Engine.Rendering;

namespace Peregrine.Tests.Content;

/// <summary>Measurements on texture pixels.</summary>
internal static class TextureChecks
{
    /// <summary>
    /// How a tile's wrap seam compares with the image's own neighbour differences: the mean colour
    /// step across the seam over the largest step between any two adjacent lines inside. A tile
    /// that wraps is at most about 1; an image that does not jumps at its edge.
    /// </summary>
    public static double SeamRatio(Texture texture, bool acrossColumns)
    {
        int lines = acrossColumns ? texture.Width : texture.Height;
        double largestInside = 1e-9;
        for (int i = 0; i + 1 < lines; i++)
        {
            largestInside = Math.Max(largestInside, LineStep(texture, acrossColumns, i, i + 1));
        }
        return LineStep(texture, acrossColumns, lines - 1, 0) / largestInside;
    }

    public static double LuminanceDeviation(Texture texture)
    {
        double sum = 0, sumSquares = 0;
        int count = texture.Width * texture.Height;
        for (int i = 0; i < count; i++)
        {
            double l = Luminance(texture, i);
            sum += l;
            sumSquares += l * l;
        }
        double mean = sum / count;
        return Math.Sqrt(Math.Max(0, sumSquares / count - mean * mean));
    }

    public static int DistinctColours(Texture texture)
    {
        var colours = new HashSet<int>();
        for (int i = 0; i < texture.Width * texture.Height; i++)
        {
            colours.Add(BitConverter.ToInt32(texture.Rgba, i * 4));
        }
        return colours.Count;
    }

    public static byte Alpha(Texture texture, int x, int y) => texture.Rgba[(y * texture.Width + x) * 4 + 3];

    private static double LineStep(Texture texture, bool acrossColumns, int a, int b)
    {
        int length = acrossColumns ? texture.Height : texture.Width;
        double sum = 0;
        for (int k = 0; k < length; k++)
        {
            int pa = acrossColumns ? k * texture.Width + a : a * texture.Width + k;
            int pb = acrossColumns ? k * texture.Width + b : b * texture.Width + k;
            for (int c = 0; c < 3; c++)
            {
                sum += Math.Abs(texture.Rgba[pa * 4 + c] - texture.Rgba[pb * 4 + c]);
            }
        }
        return sum / length;
    }

    private static double Luminance(Texture texture, int pixel) =>
        (0.2126 * texture.Rgba[pixel * 4] + 0.7152 * texture.Rgba[pixel * 4 + 1] + 0.0722 * texture.Rgba[pixel * 4 + 2]) / 255.0;
}
