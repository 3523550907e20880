using System.Numerics;

namespace Peregrine.Content.Textures.Drawing;

/// <summary>
/// A 5×7 block font for titles and badges, drawn as shapes so it can be scaled, outlined and
/// shaded. Letters are upper case only; anything it does not know is drawn as a space.
/// </summary>
public static class PixelFont
{
    public const int GlyphWidth = 5;
    public const int GlyphHeight = 7;

    /// <summary>Glyph cells per character including the gap after it.</summary>
    public const int Advance = GlyphWidth + 1;

    private const string Characters = "ABCDEFGHIJKLMNOPQRSTUVWXYZ0123456789!-.:'";

    // Seven rows of five bits per glyph, top row first, leftmost pixel in the high bit.
    private static readonly byte[][] Rows =
    [
        [0x0E, 0x11, 0x11, 0x1F, 0x11, 0x11, 0x11], [0x1E, 0x11, 0x11, 0x1E, 0x11, 0x11, 0x1E],
        [0x0E, 0x11, 0x10, 0x10, 0x10, 0x11, 0x0E], [0x1E, 0x11, 0x11, 0x11, 0x11, 0x11, 0x1E],
        [0x1F, 0x10, 0x10, 0x1E, 0x10, 0x10, 0x1F], [0x1F, 0x10, 0x10, 0x1E, 0x10, 0x10, 0x10],
        [0x0E, 0x11, 0x10, 0x17, 0x11, 0x11, 0x0F], [0x11, 0x11, 0x11, 0x1F, 0x11, 0x11, 0x11],
        [0x0E, 0x04, 0x04, 0x04, 0x04, 0x04, 0x0E], [0x07, 0x02, 0x02, 0x02, 0x02, 0x12, 0x0C],
        [0x11, 0x12, 0x14, 0x18, 0x14, 0x12, 0x11], [0x10, 0x10, 0x10, 0x10, 0x10, 0x10, 0x1F],
        [0x11, 0x1B, 0x15, 0x15, 0x11, 0x11, 0x11], [0x11, 0x11, 0x19, 0x15, 0x13, 0x11, 0x11],
        [0x0E, 0x11, 0x11, 0x11, 0x11, 0x11, 0x0E], [0x1E, 0x11, 0x11, 0x1E, 0x10, 0x10, 0x10],
        [0x0E, 0x11, 0x11, 0x11, 0x15, 0x12, 0x0D], [0x1E, 0x11, 0x11, 0x1E, 0x14, 0x12, 0x11],
        [0x0F, 0x10, 0x10, 0x0E, 0x01, 0x01, 0x1E], [0x1F, 0x04, 0x04, 0x04, 0x04, 0x04, 0x04],
        [0x11, 0x11, 0x11, 0x11, 0x11, 0x11, 0x0E], [0x11, 0x11, 0x11, 0x11, 0x11, 0x0A, 0x04],
        [0x11, 0x11, 0x11, 0x15, 0x15, 0x15, 0x0A], [0x11, 0x11, 0x0A, 0x04, 0x0A, 0x11, 0x11],
        [0x11, 0x11, 0x0A, 0x04, 0x04, 0x04, 0x04], [0x1F, 0x01, 0x02, 0x04, 0x08, 0x10, 0x1F],
        [0x0E, 0x11, 0x13, 0x15, 0x19, 0x11, 0x0E], [0x04, 0x0C, 0x04, 0x04, 0x04, 0x04, 0x0E],
        [0x0E, 0x11, 0x01, 0x02, 0x04, 0x08, 0x1F], [0x1F, 0x02, 0x04, 0x02, 0x01, 0x11, 0x0E],
        [0x02, 0x06, 0x0A, 0x12, 0x1F, 0x02, 0x02], [0x1F, 0x10, 0x1E, 0x01, 0x01, 0x11, 0x0E],
        [0x06, 0x08, 0x10, 0x1E, 0x11, 0x11, 0x0E], [0x1F, 0x01, 0x02, 0x04, 0x08, 0x08, 0x08],
        [0x0E, 0x11, 0x11, 0x0E, 0x11, 0x11, 0x0E], [0x0E, 0x11, 0x11, 0x0F, 0x01, 0x02, 0x0C],
        [0x04, 0x04, 0x04, 0x04, 0x04, 0x00, 0x04], [0x00, 0x00, 0x00, 0x1F, 0x00, 0x00, 0x00],
        [0x00, 0x00, 0x00, 0x00, 0x00, 0x0C, 0x0C], [0x00, 0x0C, 0x0C, 0x00, 0x0C, 0x0C, 0x00],
        [0x04, 0x04, 0x08, 0x00, 0x00, 0x00, 0x00],
    ];

    public static float MeasureWidth(string text, float cell) => text.Length == 0 ? 0 : (text.Length * Advance - 1) * cell;

    public static float MeasureHeight(float cell) => GlyphHeight * cell;

    /// <summary>True when the glyph cell (column, row) of <paramref name="c"/> is inked.</summary>
    public static bool IsInked(char c, int column, int row)
    {
        int index = Characters.IndexOf(char.ToUpperInvariant(c));
        if (index < 0 || (uint)column >= GlyphWidth || (uint)row >= GlyphHeight)
        {
            return false;
        }
        return (Rows[index][row] & (0x10 >> column)) != 0;
    }

    /// <summary>
    /// Draws <paramref name="text"/> with its top-left corner at <paramref name="origin"/>, each glyph
    /// cell <paramref name="cell"/> pixels wide, grown by <paramref name="grow"/> pixels (for outlines).
    /// </summary>
    public static void Draw(Canvas canvas, string text, Vector2 origin, float cell, Func<Vector2, Vector4> paint, float grow = 0f)
    {
        var bounds = new Bounds(origin.X, origin.Y, origin.X + MeasureWidth(text, cell), origin.Y + MeasureHeight(cell)).Grow(grow + cell);
        canvas.FillShape(bounds, p => Distance(text, origin, cell, p) - grow, paint);
    }

    public static void Draw(Canvas canvas, string text, Vector2 origin, float cell, Vector4 colour, float grow = 0f) =>
        Draw(canvas, text, origin, cell, _ => colour, grow);

    /// <summary>Draws text centred on <paramref name="centre"/> with a drop shadow and an outline, as titles are.</summary>
    public static void DrawTitle(Canvas canvas, string text, Vector2 centre, float cell, Vector4 fill, Vector4 outline)
    {
        var origin = centre - new Vector2(MeasureWidth(text, cell), MeasureHeight(cell)) / 2f;
        Draw(canvas, text, origin + new Vector2(cell * 0.5f, cell * 0.6f), cell, Colour.WithAlpha(Colour.Black, 0.45f), cell * 0.5f);
        Draw(canvas, text, origin, cell, outline, cell * 0.45f);
        Draw(canvas, text, origin, cell, p => Colour.Shade(fill, 1.15f - 0.35f * (p.Y - origin.Y) / MeasureHeight(cell)));
    }

    // Distance from p to the inked cells near it; negative inside ink.
    private static float Distance(string text, Vector2 origin, float cell, Vector2 p)
    {
        var local = (p - origin) / cell;
        int cx = (int)MathF.Floor(local.X), cy = (int)MathF.Floor(local.Y);
        bool inside = Inked(text, cx, cy);
        float nearest = 2f;
        for (int oy = -1; oy <= 1; oy++)
        {
            for (int ox = -1; ox <= 1; ox++)
            {
                int gx = cx + ox, gy = cy + oy;
                if (Inked(text, gx, gy) != inside)
                {
                    nearest = MathF.Min(nearest, Sdf.Box(local, gx, gy, gx + 1, gy + 1));
                }
            }
        }
        return (inside ? -nearest : nearest) * cell;
    }

    private static bool Inked(string text, int column, int row)
    {
        if (column < 0)
        {
            return false;
        }
        int glyph = column / Advance;
        return glyph < text.Length && IsInked(text[glyph], column % Advance, row);
    }
}
