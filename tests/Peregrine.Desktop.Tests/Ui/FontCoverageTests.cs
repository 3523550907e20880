/*
 * Checks how FontCoverage reads a font's character map and answers whether a character has a
 * glyph. Tiny hand-built fonts from TinyFontFile exercise the two map formats, cut and foreign
 * data test refusal, and an installed face confirms the result on a real file.
 */
using Peregrine.Desktop.Ui;

namespace Peregrine.Desktop.Tests.Ui;

public class FontCoverageTests
{
    /// <summary>
    /// U+FFFF falls in the closing segment, whose delta of 1 wraps it to glyph 0, so being inside a
    /// segment is not enough to be covered.
    /// </summary>
    [Theory]
    [InlineData('A', true)]
    [InlineData('C', true)]
    [InlineData('D', false)]
    [InlineData('P', false)]
    [InlineData('—', true)]
    [InlineData('†', true)]
    [InlineData('‡', false)]
    [InlineData('\uFFFF', false)]
    public void The_basic_plane_map_tells_characters_with_glyphs_from_those_without(char c, bool covered)
    {
        var coverage = FontCoverage.Read(TinyFontFile.WithFormat4())!;

        Assert.Equal(covered, coverage.Covers(c));
    }

    /// <summary>
    /// Both ends of a range count, 0x5B lies one past it, and 0x2026 has a group but maps to glyph
    /// 0.
    /// </summary>
    [Theory]
    [InlineData(0x41, true)]
    [InlineData(0x5A, true)]
    [InlineData(0x5B, false)]
    [InlineData(0x2026, false)]
    [InlineData(0x1F600, true)]
    [InlineData(-1, false)]
    public void The_full_map_reaches_beyond_the_basic_plane(int codepoint, bool covered)
    {
        var coverage = FontCoverage.Read(TinyFontFile.WithFormat12())!;

        Assert.Equal(covered, coverage.Covers(codepoint));
    }

    [Fact]
    public void A_cut_short_or_foreign_file_is_refused_or_reads_as_missing_glyphs_and_never_throws()
    {
        var whole = TinyFontFile.WithFormat4();
        for (int length = 0; length < whole.Length; length++)
        {
            // The range copies the bytes, so the array really ends at the cut.
            var coverage = FontCoverage.Read(whole[..length]);
            // Reading past the end would throw; a cut map may only lose characters.
            foreach (char c in "AP—†")
            {
                coverage?.Covers(c);
            }
            Assert.False(coverage?.Covers('‡') ?? false);
        }
        Assert.Null(FontCoverage.Read("ttcf\0\0\0\0"u8.ToArray()));
        Assert.Null(FontCoverage.Read(new byte[4096]));
    }

    [SystemFontFact]
    public void The_system_face_covers_the_game_s_punctuation()
    {
        // Regular is not null here, since the attribute skips the test when no face is found.
        var coverage = FontCoverage.Read(File.ReadAllBytes(FontLocator.Find().Regular!))!;

        Assert.All("Aé×—…€", c => Assert.True(coverage.Covers(c), $"no glyph for '{c}'"));
    }
}
