using System.Numerics;
using Peregrine.Content.Textures.Drawing;
using Peregrine.Content.Textures.Noise;

namespace Peregrine.Content.Textures.Surfaces;

/// <summary>
/// Curtain wall: one tile is one storey with two full-height panes between aluminium mullions
/// and a dark spandrel band at the floor slab.
/// </summary>
public static class GlassFacadeSurface
{
    /// <summary>Panes side by side in one tile, and the share of the tile's height the spandrel band at its top takes.</summary>
    public const int PanesPerTile = 2;
    public const int SpandrelDivisor = 10;

    private static readonly Vector4 Frame = Colour.Hex(0x8E959C);
    private static readonly Vector4 Spandrel = Colour.Hex(0x2C3640);

    public static void Paint(Canvas canvas, int seed) => canvas.FillEach((x, y) => Sample(x, y, canvas.Width, seed));

    public static Vector4 Sample(int x, int y, int size, int seed)
    {
        int slab = size / SpandrelDivisor, mullion = size / 64, pane = size / PanesPerTile;
        int lx = x % pane;
        float noise = TileableNoise.FractalAt(x, y, size, 8, 3, seed + 5);
        if (y < slab)
        {
            return Colour.Shade(Spandrel, 0.9f + noise * 0.2f);
        }
        int fromEdge = Math.Min(lx, pane - 1 - lx);
        if (fromEdge < mullion || y < slab + mullion)
        {
            // A lit left flank and a shaded right one give the frame depth.
            float relief = lx < pane / 2 ? 1.12f : 0.85f;
            return Colour.Shade(Frame, relief * (0.92f + noise * 0.16f));
        }
        float v = (y - slab - mullion) / (float)(size - slab - mullion);
        return GlassPane.Sample(x, y, size, v, Hash.Of(x / pane, 0, seed), seed);
    }
}
