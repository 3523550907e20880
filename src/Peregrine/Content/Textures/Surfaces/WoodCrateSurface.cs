using System.Numerics;
using Peregrine.Content.Textures.Drawing;
using Peregrine.Content.Textures.Noise;

namespace Peregrine.Content.Textures.Surfaces;

/// <summary>
/// One face of a wooden crate: vertical boards inside a frame and a diagonal brace. The frame's
/// outer edges are bevelled dark, so neighbouring tiles meet at a board gap.
/// </summary>
public static class WoodCrateSurface
{
    private static readonly Vector4 Light = Colour.Hex(0xB08650);
    private static readonly Vector4 Dark = Colour.Hex(0x7A5530);
    private static readonly Vector4 Gap = Colour.Hex(0x2E2012);

    public static void Paint(Canvas canvas, int seed)
    {
        int size = canvas.Width;
        canvas.FillEach((x, y) => Sample(x, y, size, seed));
        float inset = size * 0.11f;
        var random = new SeededRandom(seed);
        foreach (var corner in (ReadOnlySpan<Vector2>)[new(inset / 2, inset / 2), new(size - inset / 2, inset / 2), new(inset / 2, size - inset / 2), new(size - inset / 2, size - inset / 2)])
        {
            canvas.FillCircle(corner + new Vector2(random.Range(-2f, 2f), random.Range(-2f, 2f)), size / 100f, Colour.Hex(0x3A3A3A));
        }
    }

    public static Vector4 Sample(int x, int y, int size, int seed)
    {
        float frame = size * 0.11f, px = x + 0.5f, py = y + 0.5f;
        // Which board a pixel is on decides the grain direction and where the board's edges are.
        if (px < frame || px > size - frame)
        {
            return Board(py, px < frame ? px : px - (size - frame), frame, 1, x, y, size, seed);
        }
        if (py < frame || py > size - frame)
        {
            return Board(px, py < frame ? py : py - (size - frame), frame, 2, x, y, size, seed);
        }
        // The brace runs from the lower left to the upper right corner of the inner area.
        float across = (px + py - size) / MathF.Sqrt(2f);
        float brace = frame * 0.6f;
        if (MathF.Abs(across) < brace)
        {
            return Board((px - py) / MathF.Sqrt(2f), across + brace, brace * 2f, 3, x, y, size, seed);
        }
        float plank = (size - 2 * frame) / 4f;
        int index = (int)((px - frame) / plank);
        return Board(py, px - frame - index * plank, plank, 4 + index, x, y, size, seed);
    }

    private static Vector4 Board(float along, float across, float width, int board, int x, int y, int size, int seed)
    {
        float waviness = TileableNoise.FractalAt(x, y, size, 4, 3, seed + board);
        float rings = across * 0.35f + waviness * 6f + board * 1.7f + MathF.Sin(along * 0.02f + board) * 0.8f;
        float grain = rings - MathF.Floor(rings);
        var c = Colour.Lerp(Light, Dark, grain * grain * 0.9f + (Hash.Of(board, 0, seed) & 0xFF) / 255f * 0.3f);
        float edge = MathF.Min(across, width - across);
        if (edge < 1.5f)
        {
            return Colour.Lerp(Gap, c, MathF.Max(0f, edge - 0.5f));
        }
        return edge < 4f ? Colour.Shade(c, 0.8f + edge * 0.05f) : c;
    }
}
