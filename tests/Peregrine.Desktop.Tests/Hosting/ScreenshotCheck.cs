using Raylib_cs;

namespace Peregrine.Desktop.Tests.Hosting;

/// <summary>Reads a screenshot and tells how varied it is: a blank or flat frame has few colours and one that covers it.</summary>
internal static class ScreenshotCheck
{
    public static (int Width, int Height, int DistinctColors, double LargestShare) Measure(string path)
    {
        var image = Raylib.LoadImage(path);
        try
        {
            var counts = new Dictionary<uint, int>();
            int samples = 0;
            for (int y = 0; y < image.Height; y += 3)
            {
                for (int x = 0; x < image.Width; x += 3)
                {
                    var c = Raylib.GetImageColor(image, x, y);
                    uint key = (uint)(c.R << 16 | c.G << 8 | c.B);
                    counts[key] = counts.GetValueOrDefault(key) + 1;
                    samples++;
                }
            }
            return (image.Width, image.Height, counts.Count, samples == 0 ? 1 : counts.Values.Max() / (double)samples);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    /// <summary>The share of pixels of two screenshots of one size whose colour differs by more than <paramref name="tolerance"/> in a channel.</summary>
    public static double ChangedShare(string first, string second, int tolerance)
    {
        var a = Raylib.LoadImage(first);
        var b = Raylib.LoadImage(second);
        try
        {
            Assert.Equal((a.Width, a.Height), (b.Width, b.Height));
            int changed = 0;
            for (int y = 0; y < a.Height; y++)
            {
                for (int x = 0; x < a.Width; x++)
                {
                    var p = Raylib.GetImageColor(a, x, y);
                    var q = Raylib.GetImageColor(b, x, y);
                    if (Math.Abs(p.R - q.R) > tolerance || Math.Abs(p.G - q.G) > tolerance || Math.Abs(p.B - q.B) > tolerance)
                    {
                        changed++;
                    }
                }
            }
            return changed / (double)(a.Width * a.Height);
        }
        finally
        {
            Raylib.UnloadImage(a);
            Raylib.UnloadImage(b);
        }
    }
}
