/*
 * Paints the city map into a texture, giving the same picture for the same seed. Create fills the
 * canvas with water, bank or land, then lays blocks, roads and the compass on top; later steps
 * cover earlier ones, so their order matters. RiverDistance alone defines the river, and the
 * ground, sidewalks, lots and roads consult it. DrawBlocks and DrawRoads both read RoadsX, RoadsY
 * and RoadHalfWidth, which keeps blocks and roads aligned.
 */
using System.Numerics;
using Peregrine.Content.Textures.Drawing;
using Peregrine.Content.Textures.Noise;
using Peregrine.Engine.Rendering;

namespace Peregrine.Content.Textures.Pictures;

/// <summary>
/// The mission map's background: a stylised city seen from above, with a road grid, blocks of
/// roofs, a park and a river crossed by bridges. <see cref="MissionMarkers"/> are spots on land
/// for the twenty mission markers, in the picture's 0-to-1 coordinates (y down).
/// </summary>
public static class CityMapPicture
{
    public const int Width = 1024;
    public const int Height = 576;

    private static readonly Vector4 Land = Colour.Hex(0xD8D3C2);
    private static readonly Vector4 Water = Colour.Hex(0x4B8FC6);
    private static readonly Vector4 Bank = Colour.Hex(0x8DBE6A);
    private static readonly Vector4 ParkGreen = Colour.Hex(0x7DB85C);
    private static readonly Vector4 Road = Colour.Hex(0x6E7176);
    private static readonly Vector4 Sidewalk = Colour.Hex(0xBFBAAE);
    private static readonly Vector4[] Roofs =
    [
        Colour.Hex(0x9A9EA6), Colour.Hex(0xB5654A), Colour.Hex(0x7F8C99), Colour.Hex(0xC9C2B0),
        Colour.Hex(0x6D747D), Colour.Hex(0xA88E6C), Colour.Hex(0x8FA3B5),
    ];

    // Road centre lines; every third one is a wide avenue with a centre line.
    private static readonly float[] RoadsX = [70, 196, 318, 452, 574, 700, 826, 950];
    /// <summary>
    /// Both arrays must ascend, because neighbouring entries bound a block. Eight X roads and six Y
    /// roads make nine columns and seven rows.
    /// </summary>
    private static readonly float[] RoadsY = [52, 150, 246, 350, 452, 540];

    /// <summary>Blocks (column, row) between roads that are parkland instead of buildings.</summary>
    private static readonly (int Column, int Row)[] ParkBlocks = [(4, 0), (4, 1), (5, 1)];

    /// <summary>
    /// These are constants that do not follow RiverDistance or the roads, so recheck them after
    /// changing the river's course.
    /// </summary>
    public static readonly IReadOnlyList<Vector2> MissionMarkers =
    [
        new(0.07f, 0.17f), new(0.13f, 0.36f), new(0.25f, 0.17f), new(0.37f, 0.09f), new(0.37f, 0.34f),
        new(0.25f, 0.52f), new(0.11f, 0.53f), new(0.50f, 0.19f), new(0.63f, 0.09f), new(0.74f, 0.19f),
        new(0.87f, 0.10f), new(0.93f, 0.33f), new(0.74f, 0.36f), new(0.62f, 0.50f), new(0.50f, 0.40f),
        new(0.19f, 0.87f), new(0.38f, 0.88f), new(0.57f, 0.88f), new(0.75f, 0.88f), new(0.93f, 0.87f),
    ];

    // Bottom left, the one corner without mission markers; small and tight in the corner, so that
    // on the main menu, where the city lies stretched behind the buttons, it stays clear of them.
    private const float CompassRadius = 20f;
    private static readonly Vector2 CompassCentre = new(24, Height - 24);
    /// <summary>
    /// Static fields initialise in textual order, so this must stay below CompassCentre. It comes
    /// to (19, 516): at cell size 2 the N is 10 by 14 pixels, so it is centred on x = 24 and ends 2
    /// pixels above the circle.
    /// </summary>
    private static readonly Vector2 CompassLetter = CompassCentre + new Vector2(-5, -CompassRadius - 16);

    /// <summary>The compass and its N, in pixels of the picture.</summary>
    public static Bounds CompassBounds => new(CompassCentre.X - CompassRadius, CompassLetter.Y, CompassCentre.X + CompassRadius, CompassCentre.Y + CompassRadius);

    public static Texture Create(string name, int seed)
    {
        var canvas = new Canvas(Width, Height, wraps: false);
        // This replaces every pixel outright, so it has to run before anything is blended on top.
        canvas.FillEach((x, y) => Ground(x, y, seed));
        DrawBlocks(canvas, seed);
        DrawRoads(canvas);
        DrawCompass(canvas);
        return canvas.ToTexture(name);
    }

    /// <summary>True where the river runs, in pixels of the picture.</summary>
    public static bool IsWater(float x, float y) => RiverDistance(x, y) < 0f;

    // Vertical distance from the river's bank, negative on the water.
    private static float RiverDistance(float x, float y)
    {
        float t = x / Width * 2f * MathF.PI;
        // The sines move the centre by at most 0.11 of the height and the half width stays between
        // 18 and 30, so the water lies within about y = 263 to 451.
        float centre = Height * (0.62f + 0.08f * MathF.Sin(t * 1.3f + 0.6f) + 0.03f * MathF.Sin(t * 3.1f + 1.7f));
        float halfWidth = 24f + 6f * MathF.Sin(t * 2f);
        return MathF.Abs(y - centre) - halfWidth;
    }

    private static Vector4 Ground(int x, int y, int seed)
    {
        float river = RiverDistance(x + 0.5f, y + 0.5f);
        if (river < 0f)
        {
            float ripple = MathF.Sin((x * 0.15f) + MathF.Sin(y * 0.3f) * 2f);
            // The last term lightens the 6 pixels next to the bank: at river = -1 it adds 0.10,
            // and from -6 inwards nothing.
            return Colour.Shade(Water, 0.95f + ripple * 0.04f + MathF.Max(0f, 6f + river) * 0.02f);
        }
        // DrawLots uses the same 14 pixels, so sidewalks leave this green strip showing.
        if (river < 14f)
        {
            return Colour.Shade(Bank, 0.95f + Hash.Unit(x, y, seed) * 0.08f);
        }
        return Colour.Shade(Land, 0.97f + Hash.Unit(x, y, seed) * 0.04f);
    }

    private static void DrawBlocks(Canvas canvas, int seed)
    {
        // All blocks draw from this one generator in loop order, so an extra or missing draw in
        // one block changes the details of those after it.
        var random = new SeededRandom(seed);
        for (int column = 0; column <= RoadsX.Length; column++)
        {
            for (int row = 0; row <= RoadsY.Length; row++)
            {
                // Blocks stop 4 pixels short of the road edge, and outer ones run to the picture's
                // edge. Column 1 spans 70 + 5 + 4 = 79 to 196 - 9 - 4 = 183.
                float x0 = column == 0 ? 0 : RoadsX[column - 1] + RoadHalfWidth(column - 1) + 4;
                float x1 = column == RoadsX.Length ? Width : RoadsX[column] - RoadHalfWidth(column) - 4;
                float y0 = row == 0 ? 0 : RoadsY[row - 1] + RoadHalfWidth(row - 1) + 4;
                float y1 = row == RoadsY.Length ? Height : RoadsY[row] - RoadHalfWidth(row) - 4;
                if (Array.IndexOf(ParkBlocks, (column, row)) >= 0)
                {
                    DrawPark(canvas, x0, y0, x1, y1, random);
                }
                else
                {
                    DrawLots(canvas, x0, y0, x1, y1, random);
                }
            }
        }
    }

    private static void DrawLots(Canvas canvas, float x0, float y0, float x1, float y1, SeededRandom random)
    {
        // Returning 1 puts a point outside the shape, which cuts the river and its bank out of the
        // sidewalk.
        canvas.FillShape(new Bounds(x0, y0, x1, y1), p => RiverDistance(p.X, p.Y) < 14f ? 1f : Sdf.Box(p, x0, y0, x1, y1), Sidewalk);
        // Column 1 is 104 pixels wide and so gets two lots across; column 0 is 61 wide and gets
        // one.
        int across = x1 - x0 > 70 ? 2 : 1, down = y1 - y0 > 60 ? 2 : 1;
        float w = (x1 - x0) / across, h = (y1 - y0) / down;
        for (int i = 0; i < across; i++)
        {
            for (int j = 0; j < down; j++)
            {
                float lx0 = x0 + i * w + 4, ly0 = y0 + j * h + 4, lx1 = x0 + (i + 1) * w - 4, ly1 = y0 + (j + 1) * h - 4;
                // The extra 4 pixels take in the shadow drawn below. Skipped lots consume no
                // random numbers, so moving the river also changes later roofs.
                if (!IsLand(lx0, ly0, lx1 + 4, ly1 + 4, margin: 16f))
                {
                    continue;
                }
                var roof = Roofs[random.Range(0, Roofs.Length)];
                canvas.FillRect(lx0 + 4, ly0 + 4, lx1 + 4, ly1 + 4, Colour.WithAlpha(Colour.Black, 0.25f));
                canvas.FillRect(lx0, ly0, lx1, ly1, roof);
                canvas.FillRect(lx0 + 3, ly0 + 3, lx1 - 3, ly1 - 3, Colour.Shade(roof, 1.08f));
                if (random.Next() < 0.5f)
                {
                    // A rooftop plant room.
                    float cx = random.Range(lx0 + 8, lx1 - 14), cy = random.Range(ly0 + 8, ly1 - 14);
                    canvas.FillRect(cx, cy, cx + 8, cy + 6, Colour.Shade(roof, 0.8f));
                }
            }
        }
    }

    private static void DrawPark(Canvas canvas, float x0, float y0, float x1, float y1, SeededRandom random)
    {
        canvas.FillRoundedRect(x0, y0, x1, y1, 6, ParkGreen);
        var pond = new Vector2((x0 + x1) / 2, (y0 + y1) / 2);
        // Stretching the vertical offset by 1.6 flattens the circle into an ellipse. In a park 76
        // pixels high it reaches 26.6 pixels sideways but only 16.6 up and down.
        canvas.FillShape(new Bounds(x0, y0, x1, y1), p => Sdf.Circle(new Vector2(p.X, pond.Y + (p.Y - pond.Y) * 1.6f), pond, (y1 - y0) * 0.35f), Water);
        canvas.StrokeLine(new Vector2(x0, y1 - 6), new Vector2(x1, y0 + 6), 4, Colour.Hex(0xE3D9BD));
        for (int i = 0; i < 14; i++)
        {
            var at = new Vector2(random.Range(x0 + 8, x1 - 8), random.Range(y0 + 8, y1 - 8));
            // Trees landing near the pond are dropped rather than placed again, so 14 is an upper
            // limit.
            if (Vector2.Distance(at, pond) < (y1 - y0) * 0.45f)
            {
                continue;
            }
            float r = random.Range(5f, 9f);
            canvas.FillCircle(at + new Vector2(2, 2), r, Colour.WithAlpha(Colour.Black, 0.25f));
            canvas.FillCircle(at, r, Colour.Hex(0x3F7E36));
            canvas.FillCircle(at - new Vector2(r * 0.3f, r * 0.3f), r * 0.5f, Colour.Hex(0x5B9C45));
        }
    }

    private static void DrawRoads(Canvas canvas)
    {
        for (int i = 0; i < RoadsY.Length; i++)
        {
            float y = RoadsY[i], half = RoadHalfWidth(i);
            // Cross streets stop at the river; only the north-south roads bridge it.
            canvas.FillShape(new Bounds(0, y - half, Width, y + half), p => IsWater(p.X, p.Y) ? 1f : Sdf.Box(p, 0, y - half, Width, y + half), Road);
            if (i % 3 == 1)
            {
                // A remainder above 12 falls in a gap, giving dashes and gaps of 12 pixels each.
                canvas.FillShape(new Bounds(0, y - 1, Width, y + 1), p => IsWater(p.X, p.Y) || p.X % 24 > 12 ? 1f : Sdf.Box(p, 0, y - 1, Width, y + 1), Colour.White);
            }
        }
        // These roads come second so that they cover the cross streets, centre lines included,
        // where the two meet.
        for (int i = 0; i < RoadsX.Length; i++)
        {
            float x = RoadsX[i], half = RoadHalfWidth(i);
            // The bridge deck exists only over water and is 3 pixels wider on each side than the
            // road painted next, which leaves a dark edge along the bridge.
            canvas.FillShape(new Bounds(x - half - 3, 0, x + half + 3, Height), p => IsWater(p.X, p.Y) ? Sdf.Box(p, x - half - 3, 0, x + half + 3, Height) : 1f, Colour.Hex(0x4A4C50));
            canvas.FillRect(x - half, 0, x + half, Height, Road);
            if (i % 3 == 1)
            {
                canvas.FillShape(new Bounds(x - 1, 0, x + 1, Height), p => p.Y % 24 > 12 ? 1f : Sdf.Box(p, x - 1, 0, x + 1, Height), Colour.White);
            }
        }
    }

    private static void DrawCompass(Canvas canvas)
    {
        var centre = CompassCentre;
        const float R = CompassRadius;
        canvas.FillCircle(centre, R, Colour.WithAlpha(Colour.White, 0.8f));
        canvas.FillRing(centre, R, R * 0.9f, Colour.Hex(0x3A3F47));
        // With y running down, centre - tip is the north end. Both needles share the left and
        // right points, which sit 2.6 pixels below the centre.
        var tip = new Vector2(0, R * 0.75f);
        var left = centre + new Vector2(-R * 0.27f, R * 0.13f);
        var right = centre + new Vector2(R * 0.27f, R * 0.13f);
        canvas.FillPolygon([centre - tip, right, left], Colour.Hex(0xC8372D));
        canvas.FillPolygon([centre + tip, right, left], Colour.Hex(0x3A3F47));
        PixelFont.Draw(canvas, "N", CompassLetter, 2, Colour.Hex(0x3A3F47));
    }

    /// <summary>
    /// Indices 1, 4 and 7 are the avenues; DrawRoads repeats this test for its centre lines, so
    /// change them together.
    /// </summary>
    private static float RoadHalfWidth(int index) => index % 3 == 1 ? 9f : 5f;

    private static bool IsLand(float x0, float y0, float x1, float y1, float margin)
    {
        // Samples a 5 by 5 grid that includes the corners. Lots are small enough that the samples
        // lie closer together than the river's least width of 36 pixels, so it cannot slip between
        // them.
        for (int i = 0; i <= 4; i++)
        {
            for (int j = 0; j <= 4; j++)
            {
                if (RiverDistance(x0 + (x1 - x0) * i / 4, y0 + (y1 - y0) * j / 4) < margin)
                {
                    return false;
                }
            }
        }
        return true;
    }
}
