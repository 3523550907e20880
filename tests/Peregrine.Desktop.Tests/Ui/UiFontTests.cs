/*
 * Checks UiFonts in a real graphics context: replacement of missing characters, the contents of
 * the atlas, the fallback font and text measurement. Tests load the fonts with a DebugLog, then
 * compare measured sizes and logged lines. The collection shares one hidden window among them, and
 * the attributes skip tests whose display or face is absent.
 */
using System.Numerics;
using Peregrine.Desktop.Tests.Hosting;
using Peregrine.Desktop.Ui;
using Peregrine.Engine.Core;

namespace Peregrine.Desktop.Tests.Ui;

[Collection(GraphicsContextCollection.Name)]
public class UiFontTests
{
    /// <summary>
    /// xUnit creates a new instance for each test, so log lines do not carry over.
    /// </summary>
    private readonly DebugLog log = new();

    [SystemFontWindowFact]
    public void A_character_the_face_lacks_is_drawn_as_a_question_mark_and_named_once()
    {
        using var fonts = UiFonts.Load(log);
        var font = fonts.Regular;
        // Drops whatever loading logged, so the single line expected below comes from Resolve.
        log.Clear();

        int missing = font.Resolve(0x4E00);
        font.Resolve(0x4E00);

        Assert.Equal('?', font.CodepointOf(missing));
        Assert.Contains("has no glyph for U+4E00; it shows as '?'", Assert.Single(log.Recent));
        Assert.Equal(fonts.Measure("a?b", 20f, false), fonts.Measure("a\u4E00b", 20f, false));
        // A tab or a stray carriage return is blank, not a question mark, and not worth a line.
        Assert.Equal(fonts.Measure("a b", 20f, false), fonts.Measure("a\tb", 20f, false));
        Assert.Equal(fonts.Measure("a ", 20f, false), fonts.Measure("a\r", 20f, false));
        // Still one line, although the missing character was measured again and two control
        // characters came through.
        Assert.Single(log.Recent);
    }

    [SystemFontWindowFact]
    public void The_game_s_characters_are_all_in_the_atlas_and_have_width()
    {
        using var fonts = UiFonts.Load(log);

        // Checked before any lookup, so it covers what loading itself reported.
        Assert.DoesNotContain(log.Recent, l => l.Contains("lacks", StringComparison.Ordinal));
        foreach (char c in "éßñ×—…€“”‘’•°£")
        {
            Assert.NotEqual('?', fonts.Regular.CodepointOf(fonts.Regular.Resolve(c)));
            Assert.True(fonts.Bold.AdvanceOf(c) > 0f, $"'{c}' has no width in bold");
        }
        Assert.True(fonts.Measure("W", 20f, true).X > fonts.Measure("W", 20f, false).X, "bold is the bold face");
    }

    [WindowFact]
    public void Without_a_usable_face_text_falls_back_to_the_built_in_font_in_one_line()
    {
        string fake = Path.Combine(Path.GetTempPath(), $"fake-{Guid.NewGuid():N}.ttf");
        // The file exists but holds no character map, so loading has to fail on content rather
        // than on a missing path.
        File.WriteAllBytes(fake, new byte[2048]);
        try
        {
            using var fonts = UiFonts.Load(new FontFiles(fake, null), log);

            Assert.True(fonts.Regular.IsBuiltIn);
            var line = Assert.Single(log.Recent);
            Assert.Contains($"No TrueType font '{fake}' (no character map this game reads)", line);
            Assert.True(fonts.Measure("Hello", 20f, false).X > 0f);
        }
        finally
        {
            File.Delete(fake);
        }
    }

    [SystemFontWindowFact]
    public void Measured_text_is_as_wide_as_its_widest_line_and_as_tall_as_its_lines()
    {
        using var fonts = UiFonts.Load(log);

        var one = fonts.Measure("abc", 20f, false);
        var two = fonts.Measure("abc\nab", 20f, false);

        // The shorter second line adds height but no width.
        Assert.Equal(new Vector2(one.X, 2 * 20f * TextLayout.LineHeight), two);
        Assert.Equal(2f * one.X, fonts.Measure("abc", 40f, false).X, 3);
        // Empty text has no height either, not the height of one blank line.
        Assert.Equal(Vector2.Zero, fonts.Measure("", 20f, false));
    }
}
