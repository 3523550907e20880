using System.Numerics;
using Peregrine.Content.Textures.Drawing;
using Peregrine.Content.Textures.Noise;

namespace Peregrine.Content.Textures.Surfaces;

/// <summary>Road asphalt: stone aggregate in dark binder, worn patches and sparse cracks; optionally lane paint.</summary>
public static class AsphaltSurface
{
    private static readonly Vector4 Binder = Colour.Hex(0x2E2E30);
    private static readonly Vector4 Stone = Colour.Hex(0x5B5A58);
    private static readonly Vector4 Paint = Colour.Hex(0xE8E6DC);

    public static void PaintPlain(Canvas canvas, int seed) => canvas.FillEach((x, y) => Sample(x, y, canvas.Width, seed));

    /// <summary>
    /// One tile spans a two-lane road across its width: solid edge lines and a dashed centre line
    /// running along the image's height, one dash per tile.
    /// </summary>
    public static void PaintWithLanes(Canvas canvas, int seed) => canvas.FillEach((x, y) =>
    {
        var ground = Sample(x, y, canvas.Width, seed);
        float u = (x + 0.5f) / canvas.Width, v = (y + 0.5f) / canvas.Height;
        bool edgeLine = MathF.Abs(u - 0.04f) < 0.012f || MathF.Abs(u - 0.96f) < 0.012f;
        bool centreDash = MathF.Abs(u - 0.5f) < 0.012f && v > 0.15f && v < 0.65f;
        if (!edgeLine && !centreDash)
        {
            return ground;
        }
        float wear = TileableNoise.FractalAt(x, y, canvas.Width, 16, 3, seed + 9);
        return Colour.Lerp(ground, Paint, wear > 0.3f ? 0.9f : 0.35f);
    });

    public static Vector4 Sample(int x, int y, int size, int seed)
    {
        var aggregate = CellularNoise.SampleAt(x, y, size, size / 4, seed);
        float stoneTone = (aggregate.CellId & 0xFF) / 255f;
        var c = Colour.Lerp(Binder, Stone, stoneTone * Math.Clamp(aggregate.Edge * 4f, 0f, 1f));
        float patch = TileableNoise.FractalAt(x, y, size, 3, 4, seed + 1);
        c = Colour.Shade(c, 0.85f + patch * 0.3f + (Hash.Unit(x, y, seed + 2) - 0.5f) * 0.1f);
        var crack = CellularNoise.SampleAt(x, y, size, 3, seed + 3);
        float crackMask = TileableNoise.FractalAt(x, y, size, 4, 2, seed + 4);
        if (crack.Edge < 0.012f && crackMask > 0.58f)
        {
            c = Colour.Shade(c, 0.45f);
        }
        return c;
    }
}
