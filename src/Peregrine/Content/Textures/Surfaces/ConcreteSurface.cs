/*
 * Layers tone, stains and pores over a base colour, one pixel at a time. Sample is public because
 * paving slabs and the concrete facade build on it, so a change here shows in those too.
 */
using System.Numerics;
using Peregrine.Content.Textures.Drawing;
using Peregrine.Content.Textures.Noise;

namespace Peregrine.Content.Textures.Surfaces;

/// <summary>Cast concrete: broad cloudy tone, fine grain, air pores and faint water stains.</summary>
public static class ConcreteSurface
{
    private static readonly Vector4 Base = Colour.Hex(0x9C9B96);
    private static readonly Vector4 Stain = Colour.Hex(0x6F6E69);

    public static void Paint(Canvas canvas, int seed) => canvas.FillEach((x, y) => Sample(x, y, canvas.Width, seed));

    public static Vector4 Sample(int x, int y, int size, int seed)
    {
        float cloud = TileableNoise.FractalAt(x, y, size, 4, 5, seed);
        float grain = TileableNoise.Value((x + 0.5f) * 0.5f, (y + 0.5f) * 0.5f, size / 2, size / 2, seed + 1);
        float stain = TileableNoise.FractalAt(x, y, size, 3, 4, seed + 2);
        var pore = CellularNoise.SampleAt(x, y, size, size / 8, seed + 3);
        var c = Colour.Shade(Base, 0.82f + cloud * 0.3f + (grain - 0.5f) * 0.08f);
        // Only noise above 0.62 stains, and it fades in from nothing: 0.72 gives a weight of 0.16.
        c = Colour.Lerp(c, Stain, MathF.Max(0f, stain - 0.62f) * 1.6f);
        // The id test keeps pores to the cells whose low two bits are zero, so they look scattered
        // rather than evenly spaced.
        if (pore.Nearest < 0.09f && (pore.CellId & 3) == 0)
        {
            c = Colour.Shade(c, 0.6f);
        }
        return c;
    }
}
