using System.Numerics;

namespace Peregrine.Content.Textures.Drawing;

// Shapes are drawn from signed distances (negative inside, in pixels), which gives one pixel of
// antialiasing for free and lets a shape's colour depend on where in it a pixel lies.
public sealed partial class Canvas
{
    /// <summary>Fills every pixel within <paramref name="bounds"/> where <paramref name="distance"/> is below 0.5, coloured by <paramref name="paint"/>.</summary>
    public void FillShape(Bounds bounds, Func<Vector2, float> distance, Func<Vector2, Vector4> paint)
    {
        int x0 = (int)MathF.Floor(bounds.MinX) - 1, x1 = (int)MathF.Ceiling(bounds.MaxX) + 1;
        int y0 = (int)MathF.Floor(bounds.MinY) - 1, y1 = (int)MathF.Ceiling(bounds.MaxY) + 1;
        if (!Wraps)
        {
            x0 = Math.Max(x0, 0);
            y0 = Math.Max(y0, 0);
            x1 = Math.Min(x1, Width - 1);
            y1 = Math.Min(y1, Height - 1);
        }
        for (int y = y0; y <= y1; y++)
        {
            for (int x = x0; x <= x1; x++)
            {
                var p = new Vector2(x + 0.5f, y + 0.5f);
                float coverage = Math.Clamp(0.5f - distance(p), 0f, 1f);
                if (coverage > 0f)
                {
                    Blend(x, y, paint(p), coverage);
                }
            }
        }
    }

    public void FillShape(Bounds bounds, Func<Vector2, float> distance, Vector4 colour) =>
        FillShape(bounds, distance, _ => colour);

    public void FillCircle(Vector2 centre, float radius, Vector4 colour) =>
        FillShape(Bounds.Around(centre, radius), p => Sdf.Circle(p, centre, radius), colour);

    public void FillRing(Vector2 centre, float outer, float inner, Vector4 colour) =>
        FillShape(Bounds.Around(centre, outer), p => Sdf.Ring(p, centre, outer, inner), colour);

    public void FillRect(float x0, float y0, float x1, float y1, Vector4 colour) =>
        FillShape(new Bounds(x0, y0, x1, y1), p => Sdf.Box(p, x0, y0, x1, y1), colour);

    public void FillRoundedRect(float x0, float y0, float x1, float y1, float radius, Vector4 colour) =>
        FillShape(new Bounds(x0, y0, x1, y1), p => Sdf.RoundedBox(p, x0, y0, x1, y1, radius), colour);

    public void StrokeLine(Vector2 a, Vector2 b, float width, Vector4 colour) =>
        FillShape(Bounds.Of(a, b).Grow(width), p => Sdf.Segment(p, a, b) - width / 2f, colour);

    public void FillPolygon(Vector2[] points, Vector4 colour) =>
        FillShape(Bounds.Of(points), p => Sdf.Polygon(p, points), colour);
}
