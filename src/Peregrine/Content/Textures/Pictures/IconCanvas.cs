/*
 * Gives the icon painters a blank square canvas, a way to fill a shape with a dark rim, and the
 * corner points of a star.
 */
using System.Numerics;
using Peregrine.Content.Textures.Drawing;

namespace Peregrine.Content.Textures.Pictures;

/// <summary>Drawing helpers the icons share: a transparent square canvas and outlined shapes.</summary>
public static class IconCanvas
{
    public static readonly Vector4 Outline = Colour.Hex(0x1E1B18);

    public static Canvas Create(int size) => new(size, size, wraps: false);

    /// <summary>Fills a shape with a dark outline of <paramref name="outline"/> pixels around it.</summary>
    public static void Outlined(Canvas canvas, Bounds bounds, Func<Vector2, float> distance, Func<Vector2, Vector4> paint, float outline)
    {
        // Subtracting the outline pushes the edge outwards: with 4, a point 3 pixels outside gives
        // 3 - 4 = -1 and counts as inside. The bounds must grow by as much, or the rim would be
        // clipped.
        canvas.FillShape(bounds.Grow(outline), p => distance(p) - outline, Outline);
        canvas.FillShape(bounds, distance, paint);
    }

    public static void Outlined(Canvas canvas, Bounds bounds, Func<Vector2, float> distance, Vector4 colour, float outline) =>
        Outlined(canvas, bounds, distance, _ => colour, outline);

    public static Vector2[] Star(Vector2 centre, float outer, float inner, int points)
    {
        var result = new Vector2[points * 2];
        for (int i = 0; i < result.Length; i++)
        {
            // Corners start at the top, as y grows downwards, and go clockwise: 5 points give 10
            // corners 36 degrees apart, with the outer ones at even indices.
            float angle = MathF.PI * i / points - MathF.PI / 2f;
            float r = i % 2 == 0 ? outer : inner;
            result[i] = centre + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * r;
        }
        return result;
    }
}
