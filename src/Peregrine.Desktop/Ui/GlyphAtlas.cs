using System.Numerics;
using Raylib_cs;

namespace Peregrine.Desktop.Ui;

/// <summary>
/// One rasterised size of a face: where each glyph sits in the texture and how it is offset from
/// the pen. Kept on the managed side so a glyph is drawn by its index: raylib's own text call
/// copies the whole font and searches its glyph list on every character.
/// </summary>
internal sealed unsafe class GlyphAtlas
{
    private readonly Texture2D texture;
    private readonly Rectangle[] sources;
    private readonly Vector2[] offsets;

    public GlyphAtlas(Font font)
    {
        texture = font.Texture;
        BaseSize = font.BaseSize;
        float padding = font.GlyphPadding;
        sources = new Rectangle[font.GlyphCount];
        offsets = new Vector2[font.GlyphCount];
        for (int i = 0; i < font.GlyphCount; i++)
        {
            var rec = font.Recs[i];
            var glyph = font.Glyphs[i];
            sources[i] = new Rectangle(rec.X - padding, rec.Y - padding, rec.Width + 2f * padding, rec.Height + 2f * padding);
            offsets[i] = new Vector2(glyph.OffsetX - padding, glyph.OffsetY - padding);
        }
    }

    public float BaseSize { get; }

    /// <summary>Draws glyph <paramref name="glyph"/> with its pen at <paramref name="pen"/>, <paramref name="size"/> pixels high.</summary>
    public void Draw(int glyph, Vector2 pen, float size, Color tint)
    {
        float scale = size / BaseSize;
        var source = sources[glyph];
        var offset = offsets[glyph];
        var target = new Rectangle(pen.X + offset.X * scale, pen.Y + offset.Y * scale, source.Width * scale, source.Height * scale);
        Raylib.DrawTexturePro(texture, source, target, Vector2.Zero, 0f, tint);
    }
}
