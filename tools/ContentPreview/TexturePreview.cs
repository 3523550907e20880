/*
 * Saves each named texture as a PNG and sorts it onto one of two sheets, repeating textures on one
 * and the rest on the other. A repeating texture also gets a second file, which Repeat builds as a
 * 2×2 tiling. The sheets are written after the loop, once they hold all the images.
 */
using Peregrine.Content.Textures;
using Peregrine.Engine.Rendering;

namespace ContentPreview;

internal static class TexturePreview
{
    public static int WriteAll(string folder)
    {
        var library = new TextureLibrary();
        int count = 0;
        var surfaces = new Sheet(256, 5);
        var pictures = new Sheet(192, 5);
        foreach (string name in TextureLibrary.Names)
        {
            var texture = library.Get(name);
            PngWriter.Write(Path.Combine(folder, FileNames.For(name)), texture.Width, texture.Height, texture.Rgba);
            count++;
            (texture.Repeats ? surfaces : pictures).Add(texture.Width, texture.Height, texture.Rgba);
            if (texture.Repeats)
            {
                var (width, height, rgba) = Repeat(texture, 2);
                PngWriter.Write(Path.Combine(folder, FileNames.For(name, "_tiled")), width, height, rgba);
                count++;
            }
        }
        surfaces.Write(Path.Combine(folder, "sheet_surfaces.png"));
        pictures.Write(Path.Combine(folder, "sheet_pictures.png"));
        // Adds the two sheets: three textures, one of them repeating, return 3 + 1 + 2 = 6.
        return count + 2;
    }

    private static (int Width, int Height, byte[] Rgba) Repeat(Texture texture, int times)
    {
        int width = texture.Width * times, height = texture.Height * times;
        var rgba = new byte[width * height * 4];
        for (int y = 0; y < height; y++)
        {
            for (int x = 0; x < width; x++)
            {
                // The remainders bring each target pixel back into the texture: at width 4, column
                // 5 copies column 1.
                Array.Copy(texture.Rgba, ((y % texture.Height) * texture.Width + x % texture.Width) * 4, rgba, (y * width + x) * 4, 4);
            }
        }
        return (width, height, rgba);
    }
}
