using System.Numerics;
using Peregrine.Content.Textures.Drawing;
using Peregrine.Content.Textures.Noise;

namespace Peregrine.Content.Textures.Surfaces;

/// <summary>
/// Window glass reflecting the sky: a gradient down the pane, diagonal glints and clouds. Shared by
/// the curtain wall and the punched windows of brick and concrete facades.
/// </summary>
public static class GlassPane
{
    /// <summary>Alpha of glass pixels: facades mark their panes with it so the renderer can light them at night.</summary>
    public const float WindowMaskAlpha = 0.25f;

    private static readonly Vector4 SkyHigh = Colour.Hex(0xA9C6DA);
    private static readonly Vector4 SkyLow = Colour.Hex(0x2F5670);
    private static readonly Vector4 Blind = Colour.Hex(0xD8D0BC);

    /// <param name="v">0 at the pane's top, 1 at its bottom.</param>
    /// <param name="paneId">Stable per pane; picks its tint and whether a blind is drawn.</param>
    public static Vector4 Sample(int x, int y, int size, float v, uint paneId, int seed)
    {
        var c = Colour.Lerp(SkyHigh, SkyLow, 0.25f + v * 0.6f);
        // Integer wave numbers keep the glints tiling.
        float glint = MathF.Sin(2f * MathF.PI * (x + y) * 3f / size);
        if (glint > 0.82f)
        {
            c = Colour.Lerp(c, Colour.White, (glint - 0.82f) * 2.2f);
        }
        float cloud = TileableNoise.FractalAt(x, y, size, 3, 4, seed);
        c = Colour.Lerp(c, SkyHigh, MathF.Max(0f, cloud - 0.55f) * 1.5f);
        c = Colour.Shade(c, 0.92f + (paneId & 0xFF) / 255f * 0.16f);
        if ((paneId >> 8) % 5 == 0 && v < 0.3f)
        {
            c = Colour.Lerp(c, Blind, 0.7f);
        }
        return c with { W = WindowMaskAlpha };
    }
}
