using System.Numerics;
using Peregrine.Content.Textures.Drawing;
using Peregrine.Engine.Rendering;

namespace Peregrine.Content.Textures.Pictures;

/// <summary>
/// The full-screen pictures a hit flashes, white on clear so the flash colour tints them: a ragged
/// rim for a wound, and the cells of a shield breaking up at the edges for a hit on armour.
/// </summary>
public static class PainPictures
{
    public const int Size = 256;

    public static Texture Wound(string name) => Paint(name, (p, radius) =>
    {
        float angle = MathF.Atan2(p.Y, p.X);
        // A rim that reaches in further in a few ragged tongues.
        float reach = 0.78f + 0.07f * MathF.Sin(angle * 7f) + 0.05f * MathF.Sin(angle * 13f + 1.3f) + 0.03f * MathF.Sin(angle * 29f + 0.4f);
        return SmoothStep(reach - 0.12f, reach + 0.28f, radius);
    });

    public static Texture ShieldHit(string name) => Paint(name, (p, radius) =>
    {
        float line = 1f - SmoothStep(0.02f, 0.06f, HexEdgeDistance(p * 5f));
        float rim = SmoothStep(0.5f, 1.05f, radius);
        return MathF.Max(line * rim, 0.35f * SmoothStep(0.85f, 1.2f, radius));
    });

    /// <summary>Paints white with the coverage <paramref name="coverage"/> gives for each point, centred, from −1 to 1 on both axes.</summary>
    private static Texture Paint(string name, Func<Vector2, float, float> coverage)
    {
        var canvas = new Canvas(Size, Size, wraps: false);
        float half = Size / 2f;
        for (int y = 0; y < Size; y++)
        {
            for (int x = 0; x < Size; x++)
            {
                var p = new Vector2((x + 0.5f - half) / half, (y + 0.5f - half) / half);
                canvas.Blend(x, y, Colour.White, Math.Clamp(coverage(p, p.Length()), 0f, 1f));
            }
        }
        return canvas.ToTexture(name);
    }

    /// <summary>Distance from <paramref name="p"/> to the nearest edge of a grid of unit hexagons.</summary>
    private static float HexEdgeDistance(Vector2 p)
    {
        var a = new Vector2(1f, MathF.Sqrt(3f));
        var half = a * 0.5f;
        var first = Mod(p, a) - half;
        var second = Mod(p - half, a) - half;
        var local = first.LengthSquared() < second.LengthSquared() ? first : second;
        local = Vector2.Abs(local);
        float toEdge = MathF.Max(Vector2.Dot(local, Vector2.Normalize(new Vector2(1f, MathF.Sqrt(3f)))), local.X);
        return 0.5f - toEdge;
    }

    private static Vector2 Mod(Vector2 p, Vector2 m) => new(p.X - m.X * MathF.Floor(p.X / m.X), p.Y - m.Y * MathF.Floor(p.Y / m.Y));

    private static float SmoothStep(float edge0, float edge1, float x)
    {
        float t = Math.Clamp((x - edge0) / (edge1 - edge0), 0f, 1f);
        return t * t * (3f - 2f * t);
    }
}
