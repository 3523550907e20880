/*
 * Gives shape drawing the rectangle of pixels worth testing, built from a circle, a pair of points
 * or a point list.
 */
using System.Numerics;

namespace Peregrine.Content.Textures.Drawing;

/// <summary>An axis-aligned pixel rectangle that a shape lies in.</summary>
public readonly record struct Bounds(float MinX, float MinY, float MaxX, float MaxY)
{
    public static Bounds Around(Vector2 centre, float radius) =>
        new(centre.X - radius, centre.Y - radius, centre.X + radius, centre.Y + radius);

    public static Bounds Of(Vector2 a, Vector2 b) =>
        new(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y), MathF.Max(a.X, b.X), MathF.Max(a.Y, b.Y));

    public static Bounds Of(ReadOnlySpan<Vector2> points)
    {
        // Starting from the first point keeps the origin out of the result; an empty span throws
        // here.
        var min = points[0];
        var max = points[0];
        foreach (var p in points)
        {
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }
        return new Bounds(min.X, min.Y, max.X, max.Y);
    }

    /// <summary>
    /// Strokes use this to make room for their width; a negative value shrinks the rectangle.
    /// </summary>
    public Bounds Grow(float by) => new(MinX - by, MinY - by, MaxX + by, MaxY + by);
}
