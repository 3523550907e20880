/*
 * Paints textures pixel by pixel from small colour functions. The public methods describe a
 * pattern, and Make runs it over the image, adds repeatable grain and writes the alpha channel.
 * The cloud layer is the exception: it comes from the texture library and is kept after the first
 * request.
 */
using Peregrine.Content.Textures;
using Peregrine.Engine.Rendering;

namespace Peregrine.Scenes.Samples;

/// <summary>Small procedural textures for the sample scenes, made the same way on every run.</summary>
public static class SampleTextures
{
    /// <summary>
    /// Lazy puts off the work until a scene first asks for clouds.
    /// </summary>
    private static readonly Lazy<Texture> CloudLayer = new(() => new TextureLibrary().Get(TextureNames.Clouds));

    /// <summary>The game's cloud layer, made once for every sample.</summary>
    public static Texture Clouds => CloudLayer.Value;

    /// <summary>
    /// The integer division picks the cell: at size 32 with 4 cells, x = 0 to 7 is cell 0 and x = 8
    /// to 15 is cell 1. An even sum of both cell numbers gives colour a.
    /// </summary>
    public static Texture Checker(int size, int cells, (byte R, byte G, byte B) a, (byte R, byte G, byte B) b) =>
        Make("Checker", size, size, (x, y) => ((x * cells / size) + (y * cells / size)) % 2 == 0 ? a : b, noise: 10);

    /// <summary>Brick wall with one window per tile; tile it once per storey. The alpha channel marks the glass, which lights up at night.</summary>
    public static Texture Facade((byte R, byte G, byte B) brick) => Make("Facade", 64, 64, (x, y) =>
    {
        bool window = x is >= 18 and < 46 && y is >= 14 and < 44;
        if (window)
        {
            // Two pixels at each edge plus a middle bar at x = 31 and 32. The isWindow test at the
            // end repeats the glass area left over, so the two must change together.
            bool frame = x is < 20 or >= 44 || y is < 16 or >= 42 || x is 31 or 32;
            return frame ? ((byte)210, (byte)205, (byte)195) : ((byte)(60 + y), (byte)(80 + y), (byte)(105 + y));
        }
        int row = y / 6;
        // Courses are 6 pixels high and bricks 12 wide. Odd courses shift by half a brick: joints
        // fall at x = 0, 12, 24 in course 0 and at 6, 18, 30 in course 1.
        bool mortar = y % 6 == 0 || (x + (row % 2) * 6) % 12 == 0;
        return mortar ? ((byte)170, (byte)165, (byte)155) : brick;
    }, noise: 18, isWindow: (x, y) => x is >= 20 and < 44 && y is >= 16 and < 42 && x is not (31 or 32));

    public static Texture Asphalt() => Make("Asphalt", 64, 64, (x, _) => x is 31 or 32 ? ((byte)200, (byte)190, (byte)120) : ((byte)62, (byte)62, (byte)66), noise: 22);

    public static Texture Paving() => Make("Paving", 64, 64, (x, y) => x % 16 == 0 || y % 16 == 0 ? ((byte)120, (byte)118, (byte)112) : ((byte)158, (byte)154, (byte)146), noise: 14);

    private static Texture Make(string name, int width, int height, Func<int, int, (byte R, byte G, byte B)> pixel, int noise, Func<int, int, bool>? isWindow = null)
    {
        var rgba = new byte[width * height * 4];
        // A constant start makes the grain identical for each texture of the same size and noise.
        uint state = 0x9E3779B9u;
        for (int y = 0; y < height; y++)
        {
            for (int x = 0; x < width; x++)
            {
                var (r, g, b) = pixel(x, y);
                state = state * 1664525u + 1013904223u;
                // The top byte is folded into −noise to +noise: noise 10 gives a remainder of 0 to
                // 20, then −10 to 10. The three channels share the result, so grain changes
                // brightness rather than tint.
                int jitter = noise == 0 ? 0 : (int)(state >> 24) % (noise * 2 + 1) - noise;
                int i = (y * width + x) * 4;
                rgba[i] = (byte)Math.Clamp(r + jitter, 0, 255);
                rgba[i + 1] = (byte)Math.Clamp(g + jitter, 0, 255);
                rgba[i + 2] = (byte)Math.Clamp(b + jitter, 0, 255);
                rgba[i + 3] = isWindow?.Invoke(x, y) == true ? (byte)64 : (byte)255;
            }
        }
        return new Texture(name, width, height, rgba) { AlphaMarksWindows = isWindow is not null };
    }
}
