/*
 * Turns a label into glyph draws in one pass per call, keeping no layout between calls. Draw takes
 * its metrics from the UiFont for the label's weight, lets TextLayout break the lines, and hands
 * each visible glyph to the atlas chosen for the scaled size. Layout covers the whole text even
 * when only part is visible, so revealing more characters does not move those already shown.
 */
using System.Numerics;
using System.Text;
using Peregrine.Engine.UI;
using Raylib_cs;

namespace Peregrine.Desktop.Ui;

/// <summary>Draws a label's text in its rectangle: wrapped, aligned, each glyph on whole pixels so small text stays sharp.</summary>
internal sealed class TextPainter
{
    // Centres the face's ascent-to-descent height in the taller line box.
    private const float GlyphTop = 0.02f;

    private readonly UiFonts fonts;

    public TextPainter(UiFonts fonts)
    {
        this.fonts = fonts;
    }

    public void Draw(Text label, UiRect rect, Color color, float scale)
    {
        string text = label.Value;
        int visible = Math.Clamp(label.VisibleCharacters, 0, text.Length);
        float size = label.FontSize * scale;
        if (visible == 0 || size < 1f || color.A == 0)
        {
            return;
        }
        var font = fonts.For(label.Bold);
        var atlas = font.AtlasFor(size);
        // An infinite width can't be exceeded, so without wrapping only '\n' ends a line.
        float maxWidth = label.Wrap ? rect.Width : float.PositiveInfinity;
        float lineHeight = size * TextLayout.LineHeight;
        float height = TextLayout.CountLines(text, size, maxWidth, font) * lineHeight;
        var (column, row) = Placement(label.Alignment);
        // At size 20 two lines take 48 pixels, so a middle row in a 100-pixel rectangle starts 26
        // down. Taller text gives a negative offset and starts above the rectangle.
        float y = rect.Y + (rect.Height - height) * row;
        int position = 0;
        while (position < visible && TextLayout.NextLine(text, ref position, size, maxWidth, font, out var line))
        {
            int end = Math.Min(line.End, visible);
            // Uses the full line's width, not that of its visible part.
            float x = MathF.Round(rect.X + (rect.Width - line.Width) * column);
            float top = MathF.Round(y + size * GlyphTop);
            for (int i = line.Start; i < end;)
            {
                Rune.DecodeFromUtf16(text.AsSpan(i, end - i), out var rune, out int length);
                int glyph = font.Resolve(rune.Value);
                if (rune.Value > ' ')
                {
                    // Only the drawn position is rounded; x keeps its fraction, so rounding errors
                    // don't add up along the line.
                    atlas.Draw(glyph, new Vector2(MathF.Round(x), top), size, color);
                }
                x += font.AdvanceOf(rune.Value) * size;
                i += length;
            }
            y += lineHeight;
        }
    }

    /// <summary>Where the text block sits: 0 at the left or top edge, 0.5 centred, 1 at the right or bottom.</summary>
    private static (float Column, float Row) Placement(TextAlignment alignment) => alignment switch
    {
        TextAlignment.UpperLeft => (0f, 0f),
        TextAlignment.UpperCenter => (0.5f, 0f),
        TextAlignment.UpperRight => (1f, 0f),
        TextAlignment.MiddleLeft => (0f, 0.5f),
        TextAlignment.MiddleRight => (1f, 0.5f),
        TextAlignment.LowerLeft => (0f, 1f),
        TextAlignment.LowerCenter => (0.5f, 1f),
        TextAlignment.LowerRight => (1f, 1f),
        _ => (0.5f, 0.5f),
    };
}
