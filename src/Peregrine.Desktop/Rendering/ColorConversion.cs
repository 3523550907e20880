/*
 * Converts engine colours for raylib, clamping before the byte cast and adding 0.5 to round to
 * nearest, so 0.5 becomes 128.
 */
using System.Numerics;
using Raylib_cs;

namespace Peregrine.Desktop.Rendering;

internal static class ColorConversion
{
    /// <summary>An engine colour (RGBA, 0 to 1) as raylib's bytes.</summary>
    public static Color ToColor(Vector4 c) => new(
        (byte)(Math.Clamp(c.X, 0f, 1f) * 255f + 0.5f),
        (byte)(Math.Clamp(c.Y, 0f, 1f) * 255f + 0.5f),
        (byte)(Math.Clamp(c.Z, 0f, 1f) * 255f + 0.5f),
        (byte)(Math.Clamp(c.W, 0f, 1f) * 255f + 0.5f));

    /// <summary>
    /// Drops alpha without clamping, so values above 1 survive.
    /// </summary>
    public static Vector3 Rgb(Vector4 c) => new(c.X, c.Y, c.Z);
}
