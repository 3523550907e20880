/*
 * Chooses gravel or bitumen for each pixel from cellular noise, then lays dirt and finally seams
 * over it. Seams come last so that dirt can't hide them.
 */
using System.Numerics;
using Peregrine.Content.Textures.Drawing;
using Peregrine.Content.Textures.Noise;

namespace Peregrine.Content.Textures.Surfaces;

/// <summary>Flat roof: bitumen sheets with lapped seams, gravel and weathering.</summary>
public static class RoofSurface
{
    private static readonly Vector4 Sheet = Colour.Hex(0x4C4B48);
    private static readonly Vector4 Gravel = Colour.Hex(0x8A857A);
    private static readonly Vector4 Dirt = Colour.Hex(0x3A342B);

    public static void Paint(Canvas canvas, int seed) => canvas.FillEach((x, y) => Sample(x, y, canvas.Width, seed));

    public static Vector4 Sample(int x, int y, int size, int seed)
    {
        var stones = CellularNoise.SampleAt(x, y, size, size / 3, seed);
        float weather = TileableNoise.FractalAt(x, y, size, 4, 5, seed + 1);
        // Three of the eight values of the low id bits become stones, and the Edge test leaves
        // bitumen showing between them. Bits 8 to 15 set a stone's brightness, separately from
        // that choice.
        var c = (stones.CellId & 7) < 3 && stones.Edge > 0.25f
            ? Colour.Shade(Gravel, 0.8f + (stones.CellId >> 8 & 0xFF) / 255f * 0.35f)
            : Colour.Shade(Sheet, 0.9f + Hash.Unit(x, y, seed + 2) * 0.15f);
        c = Colour.Lerp(c, Dirt, MathF.Max(0f, weather - 0.55f) * 1.4f);
        int seam = y % (size / 4);
        if (seam < 2)
        {
            // Row 0 is the dark lap and row 1 its lit lip; at size 256 they repeat every 64 rows.
            c = Colour.Shade(c, seam == 0 ? 0.6f : 1.25f);
        }
        return c;
    }
}
