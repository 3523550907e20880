using System.Numerics;

namespace Peregrine.Content.Textures.Drawing;

/// <summary>Colour helpers over straight (not premultiplied) RGBA in 0 to 1.</summary>
public static class Colour
{
    public static readonly Vector4 White = new(1, 1, 1, 1);
    public static readonly Vector4 Black = new(0, 0, 0, 1);

    /// <summary>From 0xRRGGBB.</summary>
    public static Vector4 Hex(uint rgb, float alpha = 1f) =>
        new(((rgb >> 16) & 0xFF) / 255f, ((rgb >> 8) & 0xFF) / 255f, (rgb & 0xFF) / 255f, alpha);

    public static Vector4 Lerp(Vector4 a, Vector4 b, float t) => Vector4.Lerp(a, b, Math.Clamp(t, 0f, 1f));

    /// <summary>Scales the colour channels, keeping alpha.</summary>
    public static Vector4 Shade(Vector4 c, float factor) =>
        new(Math.Clamp(c.X * factor, 0f, 1f), Math.Clamp(c.Y * factor, 0f, 1f), Math.Clamp(c.Z * factor, 0f, 1f), c.W);

    public static Vector4 WithAlpha(Vector4 c, float alpha) => new(c.X, c.Y, c.Z, alpha);
}
