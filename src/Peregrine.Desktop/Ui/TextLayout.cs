using System.Text;

namespace Peregrine.Desktop.Ui;

/// <summary>
/// Breaks a label's text into lines without allocating: at '\n', and, when wrapping, at the last
/// space that keeps the line within the width (inside a word only when the word alone is wider).
/// Spaces at a wrap belong to neither line, and trailing spaces add no width; control characters
/// count as spaces. A final '\n' starts one more, empty, line.
/// </summary>
internal static class TextLayout
{
    /// <summary>Line spacing in multiples of the font size, as the engine's headless measure assumes.</summary>
    public const float LineHeight = 1.2f;

    /// <summary>The line starting at <paramref name="position"/>, which moves on to the next one; false once the text is used up.</summary>
    public static bool NextLine(string text, ref int position, float size, float maxWidth, IGlyphAdvances glyphs, out TextLine line)
    {
        int start = position;
        if (start > text.Length || text.Length == 0)
        {
            line = default;
            return false;
        }
        float width = 0f;
        float contentWidth = 0f;
        bool hasContent = false;
        int breakAt = -1;
        float widthAtBreak = 0f;
        for (int i = start; i < text.Length;)
        {
            char c = text[i];
            if (c == '\n')
            {
                line = new TextLine(start, i, contentWidth);
                position = i + 1;
                return true;
            }
            Rune.DecodeFromUtf16(text.AsSpan(i), out var rune, out int length);
            float advance = glyphs.AdvanceOf(rune.Value) * size;
            if (IsBlank(c))
            {
                if (hasContent && !IsBlank(text[i - 1]))
                {
                    breakAt = i;
                    widthAtBreak = contentWidth;
                }
            }
            else if (hasContent && width + advance > maxWidth)
            {
                if (breakAt >= 0)
                {
                    line = new TextLine(start, breakAt, widthAtBreak);
                    position = SkipSpaces(text, breakAt);
                }
                else
                {
                    line = new TextLine(start, i, contentWidth);
                    position = i;
                }
                return true;
            }
            width += advance;
            if (!IsBlank(c))
            {
                hasContent = true;
                contentWidth = width;
            }
            i += length;
        }
        line = new TextLine(start, text.Length, contentWidth);
        position = text.Length + 1;
        return true;
    }

    /// <summary>How many lines <see cref="NextLine"/> gives for the text.</summary>
    public static int CountLines(string text, float size, float maxWidth, IGlyphAdvances glyphs)
    {
        int count = 0;
        int position = 0;
        while (NextLine(text, ref position, size, maxWidth, glyphs, out _))
        {
            count++;
        }
        return count;
    }

    /// <summary>A space, or a control character (a tab, a stray '\r'), which is drawn as one.</summary>
    private static bool IsBlank(char c) => c == ' ' || (c < ' ' && c != '\n');

    private static int SkipSpaces(string text, int i)
    {
        while (i < text.Length && IsBlank(text[i]))
        {
            i++;
        }
        return i;
    }
}
