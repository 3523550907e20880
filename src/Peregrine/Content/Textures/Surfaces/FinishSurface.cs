using System.Numerics;
using Peregrine.Content.Textures.Drawing;
using Peregrine.Content.Textures.Noise;

namespace Peregrine.Content.Textures.Surfaces;

/// <summary>
/// Near-white detail for the finishes of small parts (weapons, hands, clothes): the part's own
/// vertex colour carries the hue, this carries the grain, and its shading doubles as relief.
/// </summary>
public static class FinishSurface
{
    /// <summary>Blued or parkerised steel: fine brushing along u, specks, a few bright scratches where it wore.</summary>
    public static void PaintMetal(Canvas canvas, int seed)
    {
        int size = canvas.Width;
        canvas.FillEach((x, y) =>
        {
            float brushed = TileableNoise.Value((x + 0.5f) * 2f / size, (y + 0.5f) * 0.75f, 2, size * 3 / 4, seed);
            float mottle = TileableNoise.FractalAt(x, y, size, 6, 3, seed + 1);
            float grain = Hash.Unit(x, y, seed + 2);
            float v = 0.84f + brushed * 0.08f + mottle * 0.06f + (grain > 0.97f ? 0.06f : 0f);
            return Grey(v);
        });
        var random = new SeededRandom(seed + 3);
        for (int i = 0; i < 14; i++)
        {
            var from = new Vector2(random.Range(0, size), random.Range(0, size));
            var along = new Vector2(random.Range(4f, 22f), random.Range(-3f, 3f));
            canvas.StrokeLine(from, from + along, 0.8f, Colour.WithAlpha(Colour.White, 0.55f));
        }
    }

    /// <summary>Moulded polymer: a fine stipple over a faint mottle.</summary>
    public static void PaintPolymer(Canvas canvas, int seed)
    {
        int size = canvas.Width;
        canvas.FillEach((x, y) =>
        {
            var cell = CellularNoise.Sample((x + 0.5f) * 48f / size, (y + 0.5f) * 48f / size, 48, seed);
            float stipple = Math.Clamp(cell.Nearest * 1.6f, 0f, 1f);
            float mottle = TileableNoise.FractalAt(x, y, size, 4, 3, seed + 1);
            return Grey(0.8f + stipple * 0.12f + mottle * 0.06f);
        });
    }

    /// <summary>Oiled wood: long grain lines along u with a few knots of darker rings.</summary>
    public static void PaintWood(Canvas canvas, int seed)
    {
        int size = canvas.Width;
        canvas.FillEach((x, y) =>
        {
            float wobble = TileableNoise.FractalAt(x, y, size, 2, 3, seed) * 6f;
            float rings = 0.5f + 0.5f * MathF.Sin((y + 0.5f) * MathF.Tau * 14f / size + wobble);
            float fibre = TileableNoise.Value((x + 0.5f) * 3f / size, (y + 0.5f) * 0.5f, 3, size / 2, seed + 1);
            return Grey(0.72f + rings * rings * 0.18f + fibre * 0.1f);
        });
    }

    /// <summary>Leather or synthetic gloves: a pebbled grain.</summary>
    public static void PaintLeather(Canvas canvas, int seed)
    {
        int size = canvas.Width;
        canvas.FillEach((x, y) =>
        {
            var cell = CellularNoise.Sample((x + 0.5f) * 32f / size, (y + 0.5f) * 32f / size, 32, seed);
            float pebble = Math.Clamp((cell.SecondNearest - cell.Nearest) * 3f, 0f, 1f);
            return Grey(0.78f + pebble * 0.16f + Hash.Unit(x, y, seed) * 0.04f);
        });
    }

    /// <summary>Woven cloth: a twill of fine diagonal ribs.</summary>
    public static void PaintCloth(Canvas canvas, int seed)
    {
        int size = canvas.Width;
        canvas.FillEach((x, y) =>
        {
            float twill = 0.5f + 0.5f * MathF.Sin((x + y) * MathF.Tau * 32f / size);
            float weft = 0.5f + 0.5f * MathF.Sin((x - y) * MathF.Tau * 64f / size);
            float mottle = TileableNoise.FractalAt(x, y, size, 8, 2, seed);
            return Grey(0.76f + twill * 0.12f + weft * 0.04f + mottle * 0.06f);
        });
    }

    private static Vector4 Grey(float v)
    {
        v = Math.Clamp(v, 0f, 1f);
        return new Vector4(v, v, v, 1f);
    }
}
