using System.Numerics;
using Peregrine.Content.Textures.Drawing;
using Peregrine.Engine.Rendering;

namespace Peregrine.Content.Textures.Pictures;

/// <summary>
/// The markers over characters, told apart by shape and by the style of their edge as much as by
/// the colour they are tinted with (the white parts take the tint, the dark edges stay dark): a
/// gangster is a triangle pointing down with a heavy edge, a hostage a hollow ring, a civilian a
/// diamond with a double edge, a police officer a square with a thin one.
/// </summary>
public static class RoleMarkerIcons
{
    public const int Size = 64;
    private static readonly Vector2 Centre = new(Size / 2f);

    public static Texture Gangster(string name)
    {
        var canvas = IconCanvas.Create(Size);
        Vector2[] triangle = [Centre + new Vector2(-22f, -18f), Centre + new Vector2(22f, -18f), Centre + new Vector2(0f, 22f)];
        IconCanvas.Outlined(canvas, Bounds.Of(triangle), p => Sdf.Polygon(p, triangle), Colour.White, 6f);
        return canvas.ToTexture(name);
    }

    public static Texture Hostage(string name)
    {
        var canvas = IconCanvas.Create(Size);
        canvas.FillRing(Centre, 26f, 11f, IconCanvas.Outline);
        canvas.FillRing(Centre, 23f, 14f, Colour.White);
        return canvas.ToTexture(name);
    }

    public static Texture Civilian(string name)
    {
        var canvas = IconCanvas.Create(Size);
        Vector2[] outer = Diamond(26f);
        Vector2[] gap = Diamond(22f);
        Vector2[] inner = Diamond(19f);
        Vector2[] fill = Diamond(15f);
        canvas.FillPolygon(outer, IconCanvas.Outline);
        canvas.FillPolygon(gap, Colour.White);
        canvas.FillPolygon(inner, IconCanvas.Outline);
        canvas.FillPolygon(fill, Colour.White);
        return canvas.ToTexture(name);
    }

    public static Texture Police(string name)
    {
        var canvas = IconCanvas.Create(Size);
        canvas.FillRoundedRect(Centre.X - 18f, Centre.Y - 18f, Centre.X + 18f, Centre.Y + 18f, 4f, IconCanvas.Outline);
        canvas.FillRoundedRect(Centre.X - 16f, Centre.Y - 16f, Centre.X + 16f, Centre.Y + 16f, 3f, Colour.White);
        // A badge's star, cut out of the square.
        canvas.FillPolygon(IconCanvas.Star(Centre, 10f, 4.5f, 5), IconCanvas.Outline);
        return canvas.ToTexture(name);
    }

    private static Vector2[] Diamond(float radius) =>
        [Centre + new Vector2(0f, -radius), Centre + new Vector2(radius, 0f), Centre + new Vector2(0f, radius), Centre + new Vector2(-radius, 0f)];
}
