/*
 * Draws three currency icons as textures of the same square size. Each method makes its own canvas
 * through IconCanvas, paints from back to front and converts the result, so reordering the calls
 * changes what stays visible. They share only Size and can be called in any order.
 */
using System.Numerics;
using Peregrine.Content.Textures.Drawing;
using Peregrine.Engine.Rendering;

namespace Peregrine.Content.Textures.Pictures;

/// <summary>The coin, cash and diamond icons of the balance labels.</summary>
public static class CurrencyIcons
{
    public const int Size = 128;

    public static Texture Coin(string name)
    {
        var canvas = IconCanvas.Create(Size);
        var centre = new Vector2(Size / 2f);
        float r = Size * 0.42f;
        // The gradient factor runs from 0 at the coin's top, centre.Y - r, to 1 at its bottom.
        IconCanvas.Outlined(canvas, Bounds.Around(centre, r), p => Sdf.Circle(p, centre, r),
            p => Colour.Lerp(Colour.Hex(0xFFE27A), Colour.Hex(0xD08A12), (p.Y - centre.Y + r) / (2 * r)), 4);
        canvas.FillRing(centre, r * 0.8f, r * 0.72f, Colour.Hex(0xB8770E));
        var star = IconCanvas.Star(centre, r * 0.5f, r * 0.22f, 5);
        canvas.FillPolygon(star, Colour.Hex(0xB8770E));
        // Shifted 1.5 pixels up and left, this star leaves the darker one showing as a shadow at
        // its lower right.
        canvas.FillPolygon(IconCanvas.Star(centre - new Vector2(1.5f, 1.5f), r * 0.5f, r * 0.22f, 5), Colour.Hex(0xFFD54A));
        // Max intersects the ring with a half-plane, keeping the shine where the offset right
        // minus the offset down is below 0.2r, towards the lower left.
        canvas.FillShape(Bounds.Around(centre, r), p => MathF.Max(Sdf.Ring(p, centre, r * 0.92f, r * 0.84f), p.X - p.Y - r * 0.2f + centre.Y - centre.X), Colour.WithAlpha(Colour.White, 0.6f));
        return canvas.ToTexture(name);
    }

    public static Texture Cash(string name)
    {
        var canvas = IconCanvas.Create(Size);
        // Counts down so the front note is painted last. Each note further back moves 6 pixels
        // left and 8 down: i = 2 starts at (12, 40), i = 0 at (24, 24).
        for (int i = 2; i >= 0; i--)
        {
            var offset = new Vector2(-i * 6, i * 8);
            float x0 = 18 + offset.X + 6, y0 = 32 + offset.Y - 8, x1 = 114 + offset.X, y1 = 84 + offset.Y - 8;
            var green = Colour.Shade(Colour.Hex(0x4CAF50), 1f - i * 0.12f);
            IconCanvas.Outlined(canvas, new Bounds(x0, y0, x1, y1), p => Sdf.RoundedBox(p, x0, y0, x1, y1, 4), green, 3);
            // Abs(distance) - 1 is negative within 1 pixel of the inset edge, which leaves a
            // 2-pixel frame.
            canvas.FillShape(new Bounds(x0, y0, x1, y1), p => MathF.Abs(Sdf.RoundedBox(p, x0 + 6, y0 + 6, x1 - 6, y1 - 6, 3)) - 1f, Colour.Hex(0x2E7D32));
            var middle = new Vector2((x0 + x1) / 2, (y0 + y1) / 2);
            canvas.FillCircle(middle, 13, Colour.Hex(0x2E7D32));
            canvas.FillCircle(middle, 10, Colour.Hex(0x81C784));
        }
        return canvas.ToTexture(name);
    }

    public static Texture Diamond(string name)
    {
        var canvas = IconCanvas.Create(Size);
        Vector2 P(float x, float y) => new(x, y);
        // Crown: a table and four upper facets; pavilion: three long facets down to the point.
        Vector2[] outline = [P(36, 28), P(92, 28), P(116, 52), P(64, 112), P(12, 52)];
        // The facets below fill the outline exactly, so only the 4 grown pixels remain as a rim.
        // The bounds grow equally to contain it.
        canvas.FillShape(Bounds.Of(outline).Grow(4), p => Sdf.Polygon(p, outline) - 4, IconCanvas.Outline);
        (Vector2[] Facet, uint Colour)[] facets =
        [
            ([P(36, 28), P(50, 52), P(12, 52)], 0x7FE3F5), ([P(36, 28), P(92, 28), P(78, 52), P(50, 52)], 0xBDF4FC),
            ([P(92, 28), P(116, 52), P(78, 52)], 0x55C8E6), ([P(12, 52), P(50, 52), P(64, 112)], 0x3FB2D8),
            ([P(50, 52), P(78, 52), P(64, 112)], 0x8BE6F7), ([P(78, 52), P(116, 52), P(64, 112)], 0x2A93BF),
        ];
        foreach (var (facet, colour) in facets)
        {
            canvas.FillPolygon(facet, Colour.Hex(colour));
        }
        canvas.FillPolygon(IconCanvas.Star(P(44, 38), 9, 2, 4), Colour.White);
        return canvas.ToTexture(name);
    }
}
