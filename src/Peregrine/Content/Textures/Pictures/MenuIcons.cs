/*
 * Paints a padlock and a five-armed star for the menus, laying shapes from back to front on a
 * 128-pixel canvas; the padlock's bow comes from a distance function of its own, Shackle.
 */
using System.Numerics;
using Peregrine.Content.Textures.Drawing;
using Peregrine.Engine.Rendering;

namespace Peregrine.Content.Textures.Pictures;

/// <summary>The lock over unbought weapons and locked missions, and the reward star.</summary>
public static class MenuIcons
{
    public const int Size = 128;

    public static Texture Lock(string name)
    {
        var canvas = IconCanvas.Create(Size);
        var shackleCentre = new Vector2(64, 54);
        // The shackle is the upper half of a ring, with straight legs down into the body.
        canvas.FillShape(new Bounds(26, 12, 102, 70), p => Shackle(p, shackleCentre) - 4, IconCanvas.Outline);
        // Shackle gives the legs no lower end, so the bounds cut them at y 70. The body, which
        // starts at y 56, hides that cut and must therefore be painted afterwards.
        canvas.FillShape(new Bounds(26, 12, 102, 70), p => Shackle(p, shackleCentre), p => Colour.Lerp(Colour.Hex(0xD9DDE2), Colour.Hex(0x8C949C), (p.X - 30) / 68));
        IconCanvas.Outlined(canvas, new Bounds(22, 56, 106, 118), p => Sdf.RoundedBox(p, 22, 56, 106, 118, 10),
            p => Colour.Lerp(Colour.Hex(0xFFD24D), Colour.Hex(0xD2901A), (p.Y - 56) / 62), 4);
        canvas.FillRect(22, 62, 106, 68, Colour.WithAlpha(Colour.White, 0.35f));
        canvas.FillCircle(new Vector2(64, 82), 9, Colour.Hex(0x3A2A10));
        canvas.FillPolygon([new(59, 86), new(69, 86), new(72, 104), new(56, 104)], Colour.Hex(0x3A2A10));
        return canvas.ToTexture(name);
    }

    public static Texture Star(string name)
    {
        var canvas = IconCanvas.Create(Size);
        var centre = new Vector2(64, 68);
        var points = IconCanvas.Star(centre, 58, 24, 5);
        canvas.FillShape(Bounds.Of(points).Grow(4), p => Sdf.Polygon(p, points) - 4, IconCanvas.Outline);
        // Each arm is split along its spine into a lit and a shaded half.
        for (int i = 0; i < points.Length; i++)
        {
            var a = points[i];
            var b = points[(i + 1) % points.Length];
            // An even i runs from an outer corner to the next inner one and an odd i back out, so
            // the colours alternate across each spine. The modulo joins the last corner to corner
            // 0.
            canvas.FillPolygon([centre, a, b], Colour.Hex(i % 2 == 0 ? 0xFFD84Au : 0xF2A81Du));
        }
        return canvas.ToTexture(name);
    }

    private static float Shackle(Vector2 p, Vector2 centre)
    {
        const float Outer = 32, Inner = 20;
        if (p.Y > centre.Y)
        {
            // The legs carry on the ring's band: with the centre at x 64 their middles are 38 and
            // 90 and their half width is 6, so they cover 32 to 44 and 84 to 96, where the half
            // ring ends.
            float leg = MathF.Min(MathF.Abs(p.X - (centre.X - (Outer + Inner) / 2)), MathF.Abs(p.X - (centre.X + (Outer + Inner) / 2)));
            return leg - (Outer - Inner) / 2;
        }
        return Sdf.Ring(p, centre, Outer, Inner);
    }
}
