using Raylib_cs;

namespace Peregrine.Desktop.Ui;

/// <summary>
/// A typeface's glyphs rasterised and packed into one atlas picture per size, on the CPU alone,
/// so a worker thread can make them while the window opens; <see cref="UploadAtlases"/> then
/// turns them into fonts on the thread that owns the window. Owns its native memory until then.
/// </summary>
internal sealed unsafe class FaceGlyphs : IDisposable
{
    private static readonly int[] AtlasSizes = [24, 48, 96];
    private const long MaxFontFileBytes = 64L << 20;

    // Raylib's own padding round each glyph of a TrueType atlas.
    private const int GlyphPadding = 4;
    private const int SoftHyphen = 0xAD;

    private readonly Font[] sizes;
    private readonly Image[] atlases;
    private bool isUploaded;

    private FaceGlyphs(string name, int[] codepoints, List<int> missing, Font[] sizes, Image[] atlases)
    {
        Name = name;
        Codepoints = codepoints;
        Missing = missing;
        this.sizes = sizes;
        this.atlases = atlases;
    }

    /// <summary>The file's name, for the log.</summary>
    public string Name { get; }

    /// <summary>The game's characters the face has, in the atlases' order.</summary>
    public int[] Codepoints { get; }

    /// <summary>The game's characters the face lacks.</summary>
    public IReadOnlyList<int> Missing { get; }

    /// <summary>Rasterises the face in <paramref name="path"/>; null, with the reason in <paramref name="problem"/>, when it cannot be used.</summary>
    public static FaceGlyphs? Rasterise(string path, out string problem)
    {
        problem = "";
        byte[] bytes;
        try
        {
            if (new FileInfo(path).Length > MaxFontFileBytes)
            {
                problem = "too large to be a text face";
                return null;
            }
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = "unreadable: " + e.Message;
            return null;
        }
        var coverage = FontCoverage.Read(bytes);
        if (coverage is null)
        {
            problem = "no character map this game reads";
            return null;
        }
        var wanted = GlyphRanges.Codepoints();
        var covered = new List<int>(wanted.Length);
        var missing = new List<int>();
        foreach (int c in wanted)
        {
            (coverage.Covers(c) ? covered : missing).Add(c);
        }
        if (!covered.Contains(GlyphRanges.Replacement))
        {
            problem = "no basic Latin letters";
            return null;
        }
        var codepoints = covered.ToArray();
        var sizes = new Font[AtlasSizes.Length];
        var atlases = new Image[AtlasSizes.Length];
        for (int i = 0; i < AtlasSizes.Length; i++)
        {
            if (!TryPack(bytes, AtlasSizes[i], codepoints, out sizes[i], out atlases[i]))
            {
                Free(sizes.AsSpan(0, i + 1), atlases.AsSpan(0, i + 1));
                problem = $"could not be rasterised at {AtlasSizes[i]} px";
                return null;
            }
        }
        return new FaceGlyphs(Path.GetFileName(path), codepoints, missing, sizes, atlases);
    }

    /// <summary>The fonts, their atlases uploaded and filtered; call once, on the window's thread. The caller owns them from now on.</summary>
    public Font[] UploadAtlases()
    {
        if (isUploaded)
        {
            throw new InvalidOperationException($"The atlases of '{Name}' are uploaded already.");
        }
        isUploaded = true;
        var fonts = new Font[sizes.Length];
        for (int i = 0; i < sizes.Length; i++)
        {
            fonts[i] = sizes[i];
            fonts[i].Texture = Raylib.LoadTextureFromImage(atlases[i]);
            Raylib.UnloadImage(atlases[i]);
            Raylib.SetTextureFilter(fonts[i].Texture, TextureFilter.Bilinear);
        }
        return fonts;
    }

    public void Dispose()
    {
        if (!isUploaded)
        {
            isUploaded = true;
            Free(sizes, atlases);
        }
    }

    private static bool TryPack(byte[] bytes, int size, int[] codepoints, out Font font, out Image atlas)
    {
        GlyphInfo* glyphs;
        fixed (byte* data = bytes)
        fixed (int* wanted = codepoints)
        {
            glyphs = Raylib.LoadFontData(data, bytes.Length, size, wanted, codepoints.Length, FontType.Default);
        }
        font = new Font { BaseSize = size, GlyphCount = codepoints.Length, GlyphPadding = GlyphPadding, Glyphs = glyphs };
        atlas = default;
        if (glyphs == null)
        {
            return false;
        }
        Rectangle* recs = null;
        atlas = Raylib.GenImageFontAtlas(glyphs, &recs, codepoints.Length, size, GlyphPadding, 0);
        font.Recs = recs;
        return recs != null && atlas.Data != null && IsPacked(font);
    }

    /// <summary>Every glyph with ink found room in the atlas; a face too large for it comes back with empty rectangles.</summary>
    private static bool IsPacked(Font font)
    {
        for (int i = 0; i < font.GlyphCount; i++)
        {
            int value = font.Glyphs[i].Value;
            bool hasInk = !char.IsWhiteSpace((char)value) && value != SoftHyphen;
            if (hasInk && (font.Recs[i].Width <= 0 || font.Recs[i].Height <= 0))
            {
                return false;
            }
        }
        return true;
    }

    private static void Free(Span<Font> sizes, Span<Image> atlases)
    {
        for (int i = 0; i < sizes.Length; i++)
        {
            if (sizes[i].Glyphs != null)
            {
                Raylib.UnloadFontData(sizes[i].Glyphs, sizes[i].GlyphCount);
            }
            if (sizes[i].Recs != null)
            {
                Raylib.MemFree(sizes[i].Recs);
            }
            if (atlases[i].Data != null)
            {
                Raylib.UnloadImage(atlases[i]);
            }
        }
    }
}
