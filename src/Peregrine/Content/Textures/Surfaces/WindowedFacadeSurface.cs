using System.Numerics;
using Peregrine.Content.Textures.Drawing;
using Peregrine.Content.Textures.Noise;

namespace Peregrine.Content.Textures.Surfaces;

/// <summary>
/// A wall with one punched window per tile (one storey by one bay): frame, glazing bar, sill
/// below and a lintel above, over a wall surface given as a sampler.
/// </summary>
public static class WindowedFacadeSurface
{
    /// <summary>The window's edges as shares of the tile, from its left and from its top.</summary>
    public const float WindowLeft = 0.27f, WindowRight = 0.73f, WindowTop = 0.25f, WindowBottom = 0.78f;

    private static readonly Vector4 FrameColour = Colour.Hex(0xE4E2DA);
    private static readonly Vector4 StoneColour = Colour.Hex(0xC9C3B5);

    public static void Paint(Canvas canvas, int seed, Func<int, int, int, int, Vector4> wall) =>
        canvas.FillEach((x, y) => Sample(x, y, canvas.Width, seed, wall));

    public static Vector4 Sample(int x, int y, int size, int seed, Func<int, int, int, int, Vector4> wall)
    {
        float left = size * WindowLeft, right = size * WindowRight, top = size * WindowTop, bottom = size * WindowBottom;
        float frame = size / 48f, stone = size / 28f;
        float px = x + 0.5f, py = y + 0.5f;
        bool inWindowColumn = px >= left && px < right;
        if (px >= left - stone && px < right + stone && py >= bottom && py < bottom + stone)
        {
            return Colour.Shade(StoneColour, py < bottom + 2 ? 1.1f : 0.95f);
        }
        if (inWindowColumn && py >= top - stone && py < top)
        {
            return Colour.Shade(StoneColour, 0.9f);
        }
        if (!inWindowColumn || py < top || py >= bottom)
        {
            var c = wall(x, y, size, seed);
            // Soft shadow under the sill.
            bool underSill = px >= left - stone && px < right + stone && py >= bottom + stone && py < bottom + stone * 1.6f;
            return underSill ? Colour.Shade(c, 0.75f) : c;
        }
        bool onFrame = px < left + frame || px >= right - frame || py < top + frame || py >= bottom - frame
            || MathF.Abs(px - (left + right) / 2f) < frame / 2f;
        if (onFrame)
        {
            return Colour.Shade(FrameColour, py < top + frame ? 0.8f : 1f);
        }
        float v = (py - top) / (bottom - top);
        uint paneId = Hash.Of(px < (left + right) / 2f ? 0 : 1, 0, seed);
        return GlassPane.Sample(x, y, size, v, paneId, seed + 1);
    }
}
