/*
 * Fills the canvas with brushed, grimy steel cut into two by two plates, then stamps rivets along
 * both sides of the seams. The rivets must come after the fill, which would otherwise paint over
 * them. They rely on a wrapping canvas, as some centres lie outside it.
 */
using System.Numerics;
using Peregrine.Content.Textures.Drawing;
using Peregrine.Content.Textures.Noise;

namespace Peregrine.Content.Textures.Surfaces;

/// <summary>Brushed steel plates: horizontal brushing, seams with rivets and a little grime.</summary>
public static class MetalSurface
{
    private static readonly Vector4 Steel = Colour.Hex(0x80868C);
    private static readonly Vector4 Grime = Colour.Hex(0x5A4A38);
    private const int RivetSpacing = 16;

    public static void Paint(Canvas canvas, int seed)
    {
        int size = canvas.Width, plate = size / 2;
        canvas.FillEach((x, y) =>
        {
            // Four noise cells across but one per two rows down stretch the noise into horizontal
            // streaks.
            float brushed = TileableNoise.Value((x + 0.5f) * 4f / size, (y + 0.5f) * 0.5f, 4, size / 2, seed);
            float grime = TileableNoise.FractalAt(x, y, size, 4, 4, seed + 1);
            var c = Colour.Shade(Steel, 0.88f + brushed * 0.22f);
            c = Colour.Lerp(c, Grime, MathF.Max(0f, grime - 0.6f) * 1.3f);
            int sx = x % plate, sy = y % plate;
            if (sx < 2 || sy < 2)
            {
                return Colour.Shade(c, 0.45f);
            }
            // Pixels 0 and 1 have returned already, so this lights only the line at 2, the plate's
            // raised edge.
            return sx < 3 || sy < 3 ? Colour.Shade(c, 1.25f) : c;
        });
        // At size 256 the seams are at 0 and 128, and rivets sit at 8, 24 and so on up to 248.
        for (int seam = 0; seam < size; seam += plate)
        {
            for (int along = RivetSpacing / 2; along < size; along += RivetSpacing)
            {
                // Both plates at a seam are riveted down; the wrapping canvas carries the far row over.
                Rivet(canvas, new Vector2(seam + 7.5f, along));
                Rivet(canvas, new Vector2(seam - 6.5f, along));
                Rivet(canvas, new Vector2(along, seam + 7.5f));
                Rivet(canvas, new Vector2(along, seam - 6.5f));
            }
        }
    }

    private static void Rivet(Canvas canvas, Vector2 at)
    {
        // Drawn from the bottom up: shadow to the lower right, head, then a glint to the upper
        // left.
        canvas.FillCircle(at + new Vector2(0.8f, 0.8f), 2.6f, Colour.WithAlpha(Colour.Black, 0.5f));
        canvas.FillCircle(at, 2.4f, Colour.Hex(0x9AA0A6));
        canvas.FillCircle(at - new Vector2(0.8f, 0.8f), 0.9f, Colour.Hex(0xD8DCE0));
    }
}
