/*
 * Paints the play screen's overlay pictures in code and returns them as textures under the
 * caller's name. A method makes its own canvas, lays shapes on it from back to front and ends with
 * ToTexture, so the methods share no changing state. Where a shape is outlined, the dark version
 * goes down first and a slightly smaller light or coloured one on top; swapped, the outline would
 * hide the fill. OutlinedStroke does this for lines and IconCanvas.Outlined for shapes given as
 * distances.
 */
using System.Numerics;
using Peregrine.Content.Textures.Drawing;
using Peregrine.Engine.Rendering;

namespace Peregrine.Content.Textures.Pictures;

/// <summary>Overlays of the play screen: reticles, hitmarker, head-shot badge and objective marker.</summary>
public static class HudIcons
{
    public const int ReticleSize = 64;

    public static Texture Crosshair(string name)
    {
        var canvas = IconCanvas.Create(ReticleSize);
        var c = new Vector2(ReticleSize / 2f);
        foreach (var direction in (ReadOnlySpan<Vector2>)[Vector2.UnitX, -Vector2.UnitX, Vector2.UnitY, -Vector2.UnitY])
        {
            // The arms run from 8 to 24 pixels out, which leaves a gap for the dot: with the
            // centre at 32, the right arm spans x 40 to 56.
            OutlinedStroke(canvas, c + direction * 8, c + direction * 24, 3f);
        }
        canvas.FillCircle(c, 3f, IconCanvas.Outline);
        canvas.FillCircle(c, 1.6f, Colour.White);
        return canvas.ToTexture(name);
    }

    public static Texture Hitmarker(string name)
    {
        var canvas = IconCanvas.Create(ReticleSize);
        var c = new Vector2(ReticleSize / 2f);
        foreach (var direction in (ReadOnlySpan<Vector2>)[new(1, 1), new(-1, 1), new(1, -1), new(-1, -1)])
        {
            // Normalising makes 9 and 24 true lengths along the diagonal; without it, (1, 1) * 24
            // would reach about 34 pixels out.
            var d = Vector2.Normalize(direction);
            OutlinedStroke(canvas, c + d * 9, c + d * 24, 4f);
        }
        return canvas.ToTexture(name);
    }

    /// <summary>Something in reach can be taken: a ring with a dot.</summary>
    public static Texture PickUp(string name)
    {
        var canvas = IconCanvas.Create(ReticleSize);
        var c = new Vector2(ReticleSize / 2f);
        // The dark ring exceeds the white one by 1.5 pixels on both sides (19 against 17.5, 13
        // against 14.5), so the white band is edged inside and out.
        canvas.FillRing(c, 19f, 13f, IconCanvas.Outline);
        canvas.FillRing(c, 17.5f, 14.5f, Colour.White);
        canvas.FillCircle(c, 4.5f, IconCanvas.Outline);
        canvas.FillCircle(c, 3f, Colour.White);
        return canvas.ToTexture(name);
    }

    /// <summary>Taking the weapon in reach swaps it for the one in hand: two arrows chasing round a ring.</summary>
    public static Texture Swap(string name)
    {
        var canvas = IconCanvas.Create(ReticleSize);
        var c = new Vector2(ReticleSize / 2f);
        canvas.FillRing(c, 19f, 13f, IconCanvas.Outline);
        canvas.FillRing(c, 17.5f, 14.5f, Colour.White);
        foreach (float side in (ReadOnlySpan<float>)[1f, -1f])
        {
            // Radius 16 is the middle of the white band. Multiplying the y offsets by side flips
            // the second head: the right one points down and the left one up, so both run
            // clockwise.
            var tip = c + new Vector2(16f * side, 0f);
            Vector2[] head = [tip + new Vector2(-7f, -5f * side), tip + new Vector2(7f, -5f * side), tip + new Vector2(0f, 6f * side)];
            canvas.FillPolygon(head, IconCanvas.Outline);
        }
        return canvas.ToTexture(name);
    }

    /// <summary>What is in reach cannot be taken: a struck-through ring.</summary>
    public static Texture NoPickUp(string name)
    {
        var canvas = IconCanvas.Create(ReticleSize);
        var c = new Vector2(ReticleSize / 2f);
        canvas.FillRing(c, 19f, 13f, IconCanvas.Outline);
        canvas.FillRing(c, 17.5f, 14.5f, Colour.Hex(0xE53935));
        // Half of the bar, which rises from lower left to upper right. A length of 15 puts its
        // ends inside the red band (14.5 to 17.5), so bar and ring join.
        var d = Vector2.Normalize(new Vector2(1f, -1f)) * 15f;
        canvas.StrokeLine(c - d, c + d, 6f, IconCanvas.Outline);
        canvas.StrokeLine(c - d, c + d, 3f, Colour.Hex(0xE53935));
        return canvas.ToTexture(name);
    }

    public static Texture HeadshotBadge(string name)
    {
        var canvas = new Canvas(320, 96, wraps: false);
        // The box leaves room for its 4-pixel outline, which reaches 2 to 318 across and 6 to 90
        // down on the 320 by 96 canvas. The gradient divides by the box height, 76, to run from 0
        // to 1.
        IconCanvas.Outlined(canvas, new Bounds(6, 10, 314, 86), p => Sdf.RoundedBox(p, 6, 10, 314, 86, 20),
            p => Colour.Lerp(Colour.Hex(0xE53935), Colour.Hex(0x9A1B1B), (p.Y - 10) / 76), 4);
        var skull = new Vector2(50, 44);
        canvas.FillCircle(skull, 24, Colour.Hex(0xF5F1E8));
        canvas.FillRoundedRect(skull.X - 14, skull.Y + 10, skull.X + 14, skull.Y + 32, 5, Colour.Hex(0xF5F1E8));
        canvas.FillCircle(skull + new Vector2(-9, 2), 7, Colour.Hex(0x2A1A1A));
        canvas.FillCircle(skull + new Vector2(9, 2), 7, Colour.Hex(0x2A1A1A));
        canvas.FillPolygon([skull + new Vector2(0, 10), skull + new Vector2(4, 17), skull + new Vector2(-4, 17)], Colour.Hex(0x2A1A1A));
        for (int i = -1; i <= 1; i++)
        {
            canvas.FillRect(skull.X + i * 7 - 1, skull.Y + 24, skull.X + i * 7 + 1, skull.Y + 32, Colour.Hex(0x2A1A1A));
        }
        var text = new Vector2(103, 34);
        PixelFont.Draw(canvas, "HEADSHOT", text, 4, IconCanvas.Outline, 2.5f);
        PixelFont.Draw(canvas, "HEADSHOT", text, 4, Colour.White);
        return canvas.ToTexture(name);
    }

    public static Texture ObjectiveMarker(string name)
    {
        var canvas = IconCanvas.Create(ReticleSize);
        var c = new Vector2(ReticleSize / 2f);
        canvas.FillRing(c, 29, 25, IconCanvas.Outline);
        canvas.FillRing(c, 28, 26, Colour.Hex(0xFFC400));
        Vector2[] diamond = [c + new Vector2(0, -18), c + new Vector2(14, 0), c + new Vector2(0, 18), c + new Vector2(-14, 0)];
        // The gradient follows the diamond's height: its top is at 32 - 18 = 14 and it is 36 tall.
        IconCanvas.Outlined(canvas, Bounds.Of(diamond), p => Sdf.Polygon(p, diamond), p => Colour.Lerp(Colour.Hex(0xFFE066), Colour.Hex(0xF29D00), (p.Y - 14) / 36), 3);
        canvas.FillCircle(c, 4, IconCanvas.Outline);
        return canvas.ToTexture(name);
    }

    private static void OutlinedStroke(Canvas canvas, Vector2 a, Vector2 b, float width)
    {
        // The extra 3 is shared between the two sides, so 1.5 pixels of dark show along each edge.
        canvas.StrokeLine(a, b, width + 3f, IconCanvas.Outline);
        canvas.StrokeLine(a, b, width, Colour.White);
    }
}
