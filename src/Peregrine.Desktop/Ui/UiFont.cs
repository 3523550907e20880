using Peregrine.Engine.Core;
using Raylib_cs;

namespace Peregrine.Desktop.Ui;

/// <summary>
/// One typeface rasterised at a few sizes (<see cref="FaceGlyphs"/>), with the characters of
/// <see cref="GlyphRanges"/> that it covers. Text is drawn from the smallest atlas at least as large as the wanted size (scaled
/// down, filtered), and laid out with the largest atlas's advances, so layout does not shift
/// between sizes. A character the face lacks is drawn as '?' and named once in the log.
/// Needs an open window.
/// </summary>
internal sealed unsafe class UiFont : IDisposable, IGlyphAdvances
{
    // Raylib's own font spaces its glyphs by a tenth of the size and has no advances of its own.
    private const float BuiltInSpacing = 0.1f;

    private readonly Font[] fonts;
    private readonly GlyphAtlas[] atlases;
    private readonly int[] codepointByGlyph;
    private readonly bool ownsAtlases;
    private readonly int[] glyphByCodepoint;
    private readonly float[] advanceByGlyph;
    private readonly int replacementGlyph;
    private readonly int spaceGlyph;
    private readonly HashSet<int> reportedMissing = new();
    private readonly DebugLog log;

    private UiFont(Font[] fonts, bool ownsAtlases, int[] codepoints, DebugLog log)
    {
        this.fonts = fonts;
        this.ownsAtlases = ownsAtlases;
        this.log = log;
        atlases = new GlyphAtlas[fonts.Length];
        for (int i = 0; i < fonts.Length; i++)
        {
            atlases[i] = new GlyphAtlas(fonts[i]);
        }
        var metrics = fonts[^1];
        int highest = 0;
        foreach (int c in codepoints)
        {
            highest = Math.Max(highest, c);
        }
        glyphByCodepoint = new int[highest + 1];
        Array.Fill(glyphByCodepoint, -1);
        advanceByGlyph = new float[metrics.GlyphCount];
        codepointByGlyph = new int[metrics.GlyphCount];
        for (int i = 0; i < metrics.GlyphCount; i++)
        {
            var glyph = metrics.Glyphs[i];
            codepointByGlyph[i] = glyph.Value;
            if ((uint)glyph.Value < (uint)glyphByCodepoint.Length)
            {
                glyphByCodepoint[glyph.Value] = i;
            }
            advanceByGlyph[i] = glyph.AdvanceX != 0
                ? glyph.AdvanceX / (float)metrics.BaseSize
                : metrics.Recs[i].Width / metrics.BaseSize + BuiltInSpacing;
        }
        replacementGlyph = Math.Max(GlyphOf(GlyphRanges.Replacement), 0);
        spaceGlyph = GlyphOf(' ') is >= 0 and int space ? space : replacementGlyph;
    }

    public string Name { get; private init; } = "";

    public bool IsBuiltIn => !ownsAtlases;

    /// <summary>The face whose glyphs <paramref name="glyphs"/> holds, its atlases uploaded now; needs the window's thread.</summary>
    public static UiFont FromGlyphs(FaceGlyphs glyphs, DebugLog log)
    {
        if (glyphs.Missing.Count > 0)
        {
            log.Write($"Font '{glyphs.Name}' lacks {glyphs.Missing.Count} of the game's characters ({Describe(glyphs.Missing)}); they show as '?'.");
        }
        return new UiFont(glyphs.UploadAtlases(), ownsAtlases: true, glyphs.Codepoints, log) { Name = glyphs.Name };
    }

    /// <summary>Raylib's built-in bitmap font: ASCII and a few Latin-1 letters, one size.</summary>
    public static UiFont BuiltIn(DebugLog log)
    {
        var font = Raylib.GetFontDefault();
        var codepoints = new int[font.GlyphCount];
        for (int i = 0; i < font.GlyphCount; i++)
        {
            codepoints[i] = font.Glyphs[i].Value;
        }
        return new UiFont([font], ownsAtlases: false, codepoints, log) { Name = "built-in" };
    }

    public float AdvanceOf(int codepoint) => advanceByGlyph[Resolve(codepoint)];

    /// <summary>The glyph drawn for <paramref name="codepoint"/>: its own, a space for a control character (a tab, a stray '\r'), or '?' when the face lacks it.</summary>
    public int Resolve(int codepoint)
    {
        int glyph = GlyphOf(codepoint);
        if (glyph >= 0)
        {
            return glyph;
        }
        if (codepoint < ' ')
        {
            return spaceGlyph;
        }
        if (reportedMissing.Add(codepoint))
        {
            log.Write($"Font '{Name}' has no glyph for U+{codepoint:X4}; it shows as '?'.");
        }
        return replacementGlyph;
    }

    /// <summary>The character a glyph stands for.</summary>
    public int CodepointOf(int glyph) => codepointByGlyph[glyph];

    public GlyphAtlas AtlasFor(float pixelSize)
    {
        for (int i = 0; i < atlases.Length - 1; i++)
        {
            if (atlases[i].BaseSize >= pixelSize)
            {
                return atlases[i];
            }
        }
        return atlases[^1];
    }

    public void Dispose()
    {
        if (ownsAtlases)
        {
            foreach (var font in fonts)
            {
                Raylib.UnloadFont(font);
            }
        }
    }

    private int GlyphOf(int codepoint) =>
        (uint)codepoint < (uint)glyphByCodepoint.Length ? glyphByCodepoint[codepoint] : -1;

    private static string Describe(IReadOnlyList<int> codepoints)
    {
        const int Shown = 8;
        var parts = new List<string>();
        for (int i = 0; i < Math.Min(codepoints.Count, Shown); i++)
        {
            parts.Add($"U+{codepoints[i]:X4}");
        }
        return string.Join(", ", parts) + (codepoints.Count > Shown ? ", …" : "");
    }
}
