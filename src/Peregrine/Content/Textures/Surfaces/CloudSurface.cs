using Peregrine.Content.Textures.Drawing;
using Peregrine.Content.Textures.Noise;

namespace Peregrine.Content.Textures.Surfaces;

/// <summary>
/// Billowing cloud density in grey, tiling: a few broad octaves of noise with their crests
/// rounded, so the sky can cut clouds of any cover from it with one threshold.
/// </summary>
public static class CloudSurface
{
    public static void Paint(Canvas canvas, int seed) => canvas.FillEach((x, y) =>
    {
        float broad = TileableNoise.FractalAt(x, y, canvas.Width, 4, 5, seed, 0.55f);
        // Folding the noise makes rounded heaps instead of smooth waves.
        float heaps = 1f - MathF.Abs(TileableNoise.FractalAt(x, y, canvas.Width, 8, 3, seed + 31) * 2f - 1f);
        float density = Math.Clamp(broad * 0.75f + heaps * 0.35f - 0.05f, 0f, 1f);
        return new System.Numerics.Vector4(density, density, density, 1f);
    });
}
