/*
 * Builds the pattern by painting three blob layers in turn over a base colour, so a later layer
 * covers the earlier ones. Each layer has its own seeds, for the warp as well as for the blobs.
 */
using System.Numerics;
using Peregrine.Content.Textures.Drawing;
using Peregrine.Content.Textures.Noise;

namespace Peregrine.Content.Textures.Surfaces;

/// <summary>Woodland camouflage: hard-edged blobs in four colours from warped, thresholded noise.</summary>
public static class CamouflageSurface
{
    private static readonly Vector4[] Layers = [Colour.Hex(0x6D7A47), Colour.Hex(0x5B4431), Colour.Hex(0x2F3F25), Colour.Hex(0x1F1F1A)];
    /// <summary>
    /// Parallel to Layers. The loop starts at 1, so entry 0 only keeps the indexes aligned.
    /// </summary>
    private static readonly float[] Thresholds = [0f, 0.52f, 0.56f, 0.62f];

    public static void Paint(Canvas canvas, int seed) => canvas.FillEach((x, y) => Sample(x, y, canvas.Width, seed));

    private static Vector4 Sample(int x, int y, int size, int seed)
    {
        var c = Layers[0];
        for (int layer = 1; layer < Layers.Length; layer++)
        {
            float warpX = TileableNoise.FractalAt(x, y, size, 4, 2, seed + layer * 10);
            float warpY = TileableNoise.FractalAt(x, y, size, 4, 2, seed + layer * 10 + 1);
            float u = (x + 0.5f) * 3f / size + warpX * 0.6f, v = (y + 0.5f) * 3f / size + warpY * 0.6f;
            // The scale of 3 in u and v matches the 3 passed here; change them together or the
            // tile may stop repeating.
            float n = TileableNoise.Fractal(u, v, 3, 3, seed + layer);
            // A quarter pixel of noise range is enough to antialias the blob edges.
            c = Colour.Lerp(c, Layers[layer], (n - Thresholds[layer]) * 60f + 0.5f);
        }
        return Colour.Shade(c, 0.95f + Hash.Unit(x, y, seed) * 0.1f);
    }
}
