/*
 * Paints in two passes: a noise ground over the whole canvas, then random blades stroked on top,
 * which the fill would cover if it ran later. The seed fixes both passes.
 */
using System.Numerics;
using Peregrine.Content.Textures.Drawing;
using Peregrine.Content.Textures.Noise;

namespace Peregrine.Content.Textures.Surfaces;

/// <summary>Lawn: a mottled green ground with dry patches, covered in short blades.</summary>
public static class GrassSurface
{
    private static readonly Vector4 Dark = Colour.Hex(0x2C5119);
    private static readonly Vector4 Light = Colour.Hex(0x5E8F2C);
    private static readonly Vector4 Dry = Colour.Hex(0x8E8A44);

    public static void Paint(Canvas canvas, int seed)
    {
        int size = canvas.Width;
        canvas.FillEach((x, y) =>
        {
            float tone = TileableNoise.FractalAt(x, y, size, 4, 5, seed);
            float dry = TileableNoise.FractalAt(x, y, size, 3, 3, seed + 1);
            var c = Colour.Lerp(Dark, Light, tone);
            return Colour.Lerp(c, Dry, MathF.Max(0f, dry - 0.6f) * 1.8f);
        });
        var random = new SeededRandom(seed + 2);
        // Scales with area to keep the density the same at any size; 256 gives 2978 blades.
        int blades = size * size / 22;
        for (int i = 0; i < blades; i++)
        {
            // The draws come from one sequence, so adding or reordering one changes the blades
            // that follow.
            var root = new Vector2(random.Range(0f, size), random.Range(0f, size));
            float angle = random.Range(-0.45f, 0.45f);
            float length = random.Range(3f, 8f);
            // Angle 0 points straight up, since y grows downwards.
            var tip = root + new Vector2(MathF.Sin(angle), -MathF.Cos(angle)) * length;
            var colour = Colour.Lerp(Dark, Light, random.Range(0.1f, 1.2f));
            canvas.StrokeLine(root, tip, random.Range(0.8f, 1.4f), Colour.WithAlpha(colour, 0.85f));
        }
    }
}
