/*
 * Sand and dirt share one sampler and differ in base colour, ripples and share of pebbles. Sample
 * shades the ground first, then lets a pebble replace the result.
 */
using System.Numerics;
using Peregrine.Content.Textures.Drawing;
using Peregrine.Content.Textures.Noise;

namespace Peregrine.Content.Textures.Surfaces;

/// <summary>Loose ground: sand with wind ripples, or dirt with pebbles.</summary>
public static class GroundSurface
{
    public static void PaintSand(Canvas canvas, int seed) =>
        canvas.FillEach((x, y) => Sample(x, y, canvas.Width, seed, Colour.Hex(0xC9B17C), ripples: true, pebbles: 0.05f));

    public static void PaintDirt(Canvas canvas, int seed) =>
        canvas.FillEach((x, y) => Sample(x, y, canvas.Width, seed, Colour.Hex(0x6C5236), ripples: false, pebbles: 0.35f));

    private static Vector4 Sample(int x, int y, int size, int seed, Vector4 baseColour, bool ripples, float pebbles)
    {
        float tone = TileableNoise.FractalAt(x, y, size, 4, 5, seed);
        var c = Colour.Shade(baseColour, 0.82f + tone * 0.32f + (Hash.Unit(x, y, seed + 1) - 0.5f) * 0.1f);
        if (ripples)
        {
            // Whole wave numbers across the tile keep the ripples seamless.
            float warp = TileableNoise.FractalAt(x, y, size, 2, 3, seed + 2) * 6f;
            // A step of one tile in x adds 10 whole turns and in y adds 4, so the wave meets
            // itself at the edges.
            float wave = MathF.Sin(2f * MathF.PI * (5f * x + 2f * y) / size * 2f + warp);
            c = Colour.Shade(c, 1f + wave * 0.06f);
        }
        var stone = CellularNoise.SampleAt(x, y, size, size / 10, seed + 3, 0.7f);
        // The low byte of the id decides whether a cell holds a pebble: 0.05 admits 0 to 12, 0.35
        // admits 0 to 89.
        if ((stone.CellId & 0xFF) / 255f < pebbles && stone.Nearest < 0.3f)
        {
            float lit = stone.Nearest < 0.12f ? 1.15f : 0.95f;
            // Starts from baseColour, not c, so ripples and ground tone don't show through a
            // pebble.
            c = Colour.Shade(Colour.Lerp(baseColour, Colour.Hex(0x8D8A84), 0.6f), lit);
        }
        return c;
    }
}
