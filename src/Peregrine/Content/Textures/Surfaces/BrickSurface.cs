/*
 * Computes brick pixel by pixel from the coordinates and the seed alone, so a pixel's colour
 * doesn't depend on its neighbours. Sample finds the course and brick, returns early for mortar,
 * and otherwise shades the brick's tone. Paint runs it over a canvas, and the texture library also
 * passes it as the wall of a windowed facade.
 */
using System.Numerics;
using Peregrine.Content.Textures.Drawing;
using Peregrine.Content.Textures.Noise;

namespace Peregrine.Content.Textures.Surfaces;

/// <summary>Running-bond brick: courses offset by half a brick, recessed mortar, per-brick tone.</summary>
public static class BrickSurface
{
    // Image sizes must be multiples of these for the bond to wrap.
    public const int BrickWidth = 32;
    public const int CourseHeight = 16;
    private const int MortarWidth = 2;

    private static readonly Vector4[] BrickTones = [Colour.Hex(0x8E3B2A), Colour.Hex(0xA5533A), Colour.Hex(0x7A3324), Colour.Hex(0x96492F)];
    private static readonly Vector4 MortarColour = Colour.Hex(0xB5AEA2);

    public static void Paint(Canvas canvas, int seed) => canvas.FillEach((x, y) => Sample(x, y, canvas.Width, seed));

    public static Vector4 Sample(int x, int y, int size, int seed)
    {
        int course = y / CourseHeight;
        int shifted = x + (course % 2) * (BrickWidth / 2);
        // Wrapping gives a brick cut by the tile's edge one id on both sides: at size 256 in an
        // odd course, x = 250 shifts to 266, brick 8, which wraps to 0 like x = 0.
        int brick = TileableNoise.Wrap(shifted / BrickWidth, size / BrickWidth);
        int lx = TileableNoise.Wrap(shifted, BrickWidth), ly = y % CourseHeight;
        float grain = TileableNoise.FractalAt(x, y, size, size / 16, 4, seed);
        if (lx < MortarWidth || ly < MortarWidth)
        {
            // The mortar under a brick's top edge sits in its shadow.
            float shadow = ly == MortarWidth - 1 ? 0.8f : 1f;
            return Colour.Shade(MortarColour, (0.85f + grain * 0.25f) * shadow);
        }
        uint id = Hash.Of(brick, course, seed);
        // The mask yields 0 to 3, so the table must keep four tones.
        var tone = BrickTones[id & 3];
        float brightness = 0.88f + (id >> 8 & 0xFF) / 255f * 0.22f;
        float edge = MathF.Min(MathF.Min(lx - MortarWidth, BrickWidth - 1 - lx), MathF.Min(ly - MortarWidth, CourseHeight - 1 - ly));
        // Edge distance 0 gives 0.82, 1 gives 0.92, and from 2 on the face is flat.
        float bevel = edge < 1.5f ? 0.82f + edge * 0.1f : 1f;
        float speckle = 0.94f + Hash.Unit(x, y, seed + 3) * 0.12f;
        return Colour.Shade(tone, brightness * bevel * speckle * (0.8f + grain * 0.4f));
    }
}
