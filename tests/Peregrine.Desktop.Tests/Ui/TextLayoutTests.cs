using Peregrine.Desktop.Ui;

namespace Peregrine.Desktop.Tests.Ui;

public class TextLayoutTests
{
    private const float Size = 10f; // every character 5 px, 'W' 10 px

    private static readonly FixedAdvances Glyphs = new();

    private static List<(string Text, float Width)> Lines(string text, float maxWidth)
    {
        var lines = new List<(string, float)>();
        int position = 0;
        while (TextLayout.NextLine(text, ref position, Size, maxWidth, Glyphs, out var line))
        {
            lines.Add((text[line.Start..line.End], line.Width));
        }
        return lines;
    }

    public static TheoryData<string, float, string> Breaks => new()
    {
        { "", 100f, "" },
        { "short", 100f, "short" },
        { "one two three", 30f, "one|two|three" },
        { "one two three", 40f, "one two|three" },
        // Exactly filling the width still fits.
        { "abcd efgh", 20f, "abcd|efgh" },
        { "abc def ghi", 35f, "abc def|ghi" },
        { "ab cd ef", 25f, "ab cd|ef" },
        // Several spaces at a wrap belong to neither line.
        { "ab    cd", 20f, "ab|cd" },
        // A word wider than the line breaks inside itself, and only there.
        { "abcdefgh ij", 20f, "abcd|efgh|ij" },
        { "WWW", 15f, "W|W|W" },
        { "a\nb", 100f, "a|b" },
        { "a\n\nb", 100f, "a||b" },
        { "a\n", 100f, "a|" },
        { "\n", 100f, "|" },
        // Leading spaces are the writer's indent and stay.
        { "  ab", 100f, "  ab" },
        // A line never comes out empty, however narrow the box.
        { "ab", 1f, "a|b" },
        { "ab cd", float.PositiveInfinity, "ab cd" },
        { "ab\tcd", 15f, "ab|cd" },
    };

    [Theory]
    [MemberData(nameof(Breaks))]
    public void Lines_break_at_newlines_and_at_the_last_space_that_fits(string text, float maxWidth, string expected)
    {
        var lines = Lines(text, maxWidth);

        Assert.Equal(expected, string.Join("|", lines.Select(l => l.Text)));
        Assert.Equal(lines.Count, TextLayout.CountLines(text, Size, maxWidth, Glyphs));
    }

    [Theory]
    [InlineData("abc", 15f)]
    [InlineData("abc   ", 15f)]
    [InlineData("W a", 20f)]
    [InlineData("  a", 15f)]
    public void Width_counts_the_line_up_to_its_last_visible_character(string text, float width)
    {
        Assert.Equal(width, Lines(text, 1000f).Single().Width);
    }

    [Fact]
    public void A_character_outside_the_basic_plane_is_one_glyph_and_is_never_split()
    {
        // U+1F600 is two UTF-16 units; a split between them would draw two broken halves.
        string text = "a\U0001F600b";

        var lines = Lines(text, 5f);

        Assert.Equal(["a", "\U0001F600", "b"], lines.Select(l => l.Text));
        Assert.Equal(5f, lines[1].Width);
    }
}
