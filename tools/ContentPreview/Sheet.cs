/*
 * Gathers images through Add and composes them in Write, filling a grid of square cells from left
 * to right and then downwards. Add keeps a reference to the pixel array, so a caller must leave it
 * unchanged until Write has run. Write blends each image over the checkerboard and hands the
 * opaque page to PngWriter.
 */
namespace ContentPreview;

/// <summary>Lays several images out on one page, so a whole group can be looked at at once.</summary>
internal sealed class Sheet
{
    private readonly int cell;
    private readonly int columns;
    private readonly List<(int Width, int Height, byte[] Rgba)> images = new();

    public Sheet(int cell, int columns)
    {
        this.cell = cell;
        this.columns = columns;
    }

    public void Add(int width, int height, byte[] rgba) => images.Add((width, height, rgba));

    /// <summary>Each image is scaled (nearest pixel) to fit its cell, over a checkerboard that shows transparency.</summary>
    public void Write(string path)
    {
        // Rounds up, so 11 images in 8 columns take 2 rows. With no images, the next line still
        // keeps one row of checkerboard.
        int rows = (images.Count + columns - 1) / columns;
        int width = columns * cell, height = Math.Max(1, rows) * cell;
        var page = new byte[width * height * 4];
        for (int y = 0; y < height; y++)
        {
            for (int x = 0; x < width; x++)
            {
                byte shade = ((x / 8 + y / 8) & 1) == 0 ? (byte)200 : (byte)160;
                page[(y * width + x) * 4] = page[(y * width + x) * 4 + 1] = page[(y * width + x) * 4 + 2] = shade;
                page[(y * width + x) * 4 + 3] = 255;
            }
        }
        for (int i = 0; i < images.Count; i++)
        {
            var (w, h, rgba) = images[i];
            // The smaller ratio keeps the proportions, and small images are enlarged too. A
            // 384-pixel square in a 192 cell gets 188 / 384, about 0.49.
            float scale = MathF.Min((cell - 4f) / w, (cell - 4f) / h);
            // Image 9 of a sheet with 8 columns of 192 starts at (194, 194), inside a 2-pixel
            // margin.
            int ox = i % columns * cell + 2, oy = i / columns * cell + 2;
            for (int y = 0; y < (int)(h * scale); y++)
            {
                for (int x = 0; x < (int)(w * scale); x++)
                {
                    int source = ((int)(y / scale) * w + (int)(x / scale)) * 4;
                    int target = ((oy + y) * width + ox + x) * 4;
                    float a = rgba[source + 3] / 255f;
                    for (int c = 0; c < 3; c++)
                    {
                        page[target + c] = (byte)(rgba[source + c] * a + page[target + c] * (1 - a));
                    }
                }
            }
        }
        PngWriter.Write(path, width, height, page);
    }
}
