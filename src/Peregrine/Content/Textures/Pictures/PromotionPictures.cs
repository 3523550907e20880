/*
 * Paints four 640 by 360 advertising pictures entirely from shapes, gradients and noise. Each
 * public method fills the whole canvas with a background, adds its subject from back to front,
 * calls FinishWithTitle and then makes the texture. The title and button must come last so that no
 * scenery covers them. Shapes given as functions return a signed distance, negative inside, and
 * are combined with Max, which keeps only what lies inside both. The noise and the random stars
 * use fixed seeds, so a picture comes out the same on every run.
 */
using System.Numerics;
using Peregrine.Content.Textures.Drawing;
using Peregrine.Content.Textures.Noise;
using Peregrine.Engine.Rendering;

namespace Peregrine.Content.Textures.Pictures;

/// <summary>Promotion pictures for the studio's other games: bold flat art with the title across the top.</summary>
public static class PromotionPictures
{
    public const int Width = 640;
    public const int Height = 360;

    public static Texture TurboBadger(string name)
    {
        var canvas = new Canvas(Width, Height, wraps: false);
        float horizon = Height * 0.55f;
        // Sky and ground have separate gradients, each running from 0 to 1 over its own part of
        // the height, so the colours break sharply at the horizon, y 198.
        canvas.FillEach((x, y) => y < horizon
            ? Colour.Lerp(Colour.Hex(0x3B1E5E), Colour.Hex(0xFF8A3D), y / horizon)
            : Colour.Lerp(Colour.Hex(0x2F6B2F), Colour.Hex(0x1E4A22), (y - horizon) / (Height - horizon)));
        var sun = new Vector2(Width / 2f, horizon - 10);
        // Below y 158 the sun is cut into bands 7 pixels high: returning 1 means outside, so rows
        // 168 to 174 (168 / 7 = 24, even) stay sky and rows 161 to 167 are filled. The Max with
        // p.Y - horizon removes the part below the horizon.
        canvas.FillShape(Bounds.Around(sun, 80), p => p.Y > sun.Y - 30 && (int)(p.Y / 7) % 2 == 0 ? 1f : MathF.Max(Sdf.Circle(p, sun, 80), p.Y - horizon), Colour.Hex(0xFFD447));
        canvas.FillPolygon([new(Width / 2f - 12, horizon), new(Width / 2f + 12, horizon), new(Width * 0.86f, Height), new(Width * 0.14f, Height)], Colour.Hex(0x3C3C44));
        for (int i = 0; i < 5; i++)
        {
            // Dashes get longer and wider towards the viewer, as the road does.
            float t0 = MathF.Pow(i / 5f, 1.6f), t1 = MathF.Pow((i + 0.5f) / 5f, 1.6f);
            float ya = horizon + (Height - horizon) * t0, yb = horizon + (Height - horizon) * t1;
            float wa = 1 + 10 * t0, wb = 1 + 10 * t1;
            canvas.FillPolygon([new(Width / 2f - wa, ya), new(Width / 2f + wa, ya), new(Width / 2f + wb, yb), new(Width / 2f - wb, yb)], Colour.Hex(0xF2F2F2));
        }
        // The car goes on after the road because it stands over the nearest dashes.
        DrawCarFromBehind(canvas, new Vector2(Width / 2f, Height - 70));
        FinishWithTitle(canvas, "TURBO BADGER", Colour.Hex(0xFFE14D), Colour.Hex(0x7A1F1F));
        return canvas.ToTexture(name);
    }

    public static Texture KoiPond(string name)
    {
        var canvas = new Canvas(Width, Height, wraps: false);
        canvas.FillEach((x, y) =>
        {
            float n = TileableNoise.FractalAt(x, y, Width, 4, 3, 31);
            return Colour.Lerp(Colour.Hex(0x0F4C5C), Colour.Hex(0x1F7A82), n);
        });
        foreach (var (centre, radius) in (ReadOnlySpan<(Vector2, float)>)[(new(470, 250), 60f), (new(150, 290), 50f), (new(330, 320), 40f)])
        {
            canvas.FillRing(centre, radius, radius - 3, Colour.WithAlpha(Colour.White, 0.25f));
            canvas.FillRing(centre, radius * 0.6f, radius * 0.6f - 3, Colour.WithAlpha(Colour.White, 0.2f));
        }
        foreach (var (centre, radius) in (ReadOnlySpan<(Vector2, float)>)[(new(90, 160), 42f), (new(560, 140), 50f), (new(420, 330), 34f)])
        {
            // Wedge gives 1 inside the notch, which Max turns into outside, and float.MinValue
            // elsewhere, which leaves the circle as it is. The notch opens to the right: an offset
            // of (10, 3) is cut out, since 3 is below 3.5.
            canvas.FillShape(Bounds.Around(centre, radius), p => MathF.Max(Sdf.Circle(p, centre, radius), Wedge(p - centre)), Colour.Hex(0x4E9A3A));
        }
        canvas.FillCircle(new Vector2(560, 140), 14, Colour.Hex(0xF4A6C6));
        canvas.FillCircle(new Vector2(560, 140), 6, Colour.Hex(0xFFE38A));
        // Headings are in radians with y pointing down, so 0.4 swims right and slightly down, and
        // -2.6 left and up.
        DrawKoi(canvas, new Vector2(250, 210), 0.4f, Colour.Hex(0xFF7B2E));
        DrawKoi(canvas, new Vector2(390, 160), -2.6f, Colour.Hex(0xF4F1EA));
        FinishWithTitle(canvas, "KOI POND", Colour.Hex(0xFFFFFF), Colour.Hex(0xD9501E));
        return canvas.ToTexture(name);
    }

    public static Texture RocketGoat(string name)
    {
        var canvas = new Canvas(Width, Height, wraps: false);
        // The cast keeps the fraction; dividing two integers would give 0 on every row and a flat
        // sky.
        canvas.FillEach((x, y) => Colour.Lerp(Colour.Hex(0x0B1030), Colour.Hex(0x2A1E5C), y / (float)Height));
        var random = new SeededRandom(77);
        for (int i = 0; i < 90; i++)
        {
            // The draws are taken in argument order: x, y, radius, opacity. Adding, removing or
            // reordering one changes the stars that follow.
            canvas.FillCircle(new Vector2(random.Range(0f, Width), random.Range(0f, Height)), random.Range(0.8f, 2.2f), Colour.WithAlpha(Colour.White, random.Range(0.5f, 1f)));
        }
        canvas.FillCircle(new Vector2(540, 290), 90, Colour.Hex(0xC8643C));
        canvas.FillCircle(new Vector2(515, 270), 18, Colour.Hex(0xA84E2E));
        canvas.FillCircle(new Vector2(575, 320), 12, Colour.Hex(0xA84E2E));
        var nose = new Vector2(250, 120);
        var axis = Vector2.Normalize(new Vector2(0.55f, -1f));
        var side = new Vector2(-axis.Y, axis.X);
        // Maps rocket coordinates to the canvas: along counts pixels back from the nose, across
        // counts sideways from the centre line. At(0, 0) is the nose and At(150, 0) the middle of
        // the tail, so moving nose or turning axis carries flames, fins, hull and window along.
        Vector2 At(float along, float across) => nose - axis * along + side * across;
        canvas.FillPolygon([At(150, -14), At(150, 14), At(230, 0)], Colour.Hex(0xFFB347));
        canvas.FillPolygon([At(150, -8), At(150, 8), At(195, 0)], Colour.Hex(0xFFF1A8));
        // The fins' inner edge, 28 across, is the hull's half width at that point, so they sit
        // flush against its side.
        canvas.FillPolygon([At(100, -28), At(150, -48), At(150, -28)], Colour.Hex(0xD7263D));
        canvas.FillPolygon([At(100, 28), At(150, 48), At(150, 28)], Colour.Hex(0xD7263D));
        // The box is centred halfway down the 150-pixel hull, so both ends, 75 away, fall within
        // its reach of 80.
        canvas.FillShape(Bounds.Around(At(75, 0), 80), p => RocketBody(p, nose, axis), Colour.Hex(0xECECEC));
        var window = At(70, 0);
        canvas.FillCircle(window, 20, Colour.Hex(0x5E6B7A));
        canvas.FillCircle(window, 16, Colour.Hex(0x8ED0F0));
        DrawGoatHead(canvas, window + new Vector2(0, 2), 11);
        FinishWithTitle(canvas, "ROCKET GOAT", Colour.Hex(0x9BFF6A), Colour.Hex(0x22155A));
        return canvas.ToTexture(name);
    }

    public static Texture DesertFort(string name)
    {
        var canvas = new Canvas(Width, Height, wraps: false);
        canvas.FillEach((x, y) =>
        {
            float far = 250 + 18 * MathF.Sin(x * 0.012f + 1f), near = 300 + 22 * MathF.Sin(x * 0.009f + 3f);
            // The near dune is tested first because it overlaps the far one in height: a point
            // below near (278 to 322) is also below far (232 to 268) and would otherwise take the
            // far colour.
            if (y > near)
            {
                return Colour.Hex(0xD9963F);
            }
            return y > far ? Colour.Hex(0xE9B45E) : Colour.Lerp(Colour.Hex(0x5FB7E8), Colour.Hex(0xFCE3A6), y / 260f);
        });
        canvas.FillCircle(new Vector2(548, 140), 42, Colour.Hex(0xFFF3B0));
        var wall = Colour.Hex(0xB8733A);
        canvas.FillRect(180, 180, 460, 262, wall);
        for (float x = 180; x < 460; x += 28)
        {
            // Battlements are 16 wide with gaps of 12, and reach 2 pixels into the wall, whose top
            // is y 180, so no seam shows.
            canvas.FillRect(x, 168, x + 16, 182, wall);
        }
        foreach (float cx in (ReadOnlySpan<float>)[190f, 450f])
        {
            // The towers come after the wall to cover its ends, and their darker shade sets them
            // apart from it.
            canvas.FillRect(cx - 34, 120, cx + 34, 268, Colour.Shade(wall, 0.9f));
            for (float x = cx - 34; x < cx + 34; x += 22)
            {
                canvas.FillRect(x, 106, x + 12, 122, Colour.Shade(wall, 0.9f));
            }
            canvas.FillRect(cx - 1.5f, 84, cx + 1.5f, 108, Colour.Hex(0x3B2A1E));
            canvas.FillPolygon([new(cx + 1.5f, 84), new(cx + 30, 92), new(cx + 1.5f, 101)], Colour.Hex(0xD7263D));
            canvas.FillRoundedRect(cx - 9, 150, cx + 9, 176, 9, Colour.Hex(0x3B2A1E));
        }
        canvas.FillRoundedRect(292, 206, 348, 262, 28, Colour.Hex(0x5A3A22));
        FinishWithTitle(canvas, "DESERT FORT", Colour.Hex(0xFFF3B0), Colour.Hex(0x6B2E12));
        return canvas.ToTexture(name);
    }

    private static void FinishWithTitle(Canvas canvas, string title, Vector4 fill, Vector4 outline)
    {
        // Leaves 30 pixels free on each side: a long title gets smaller cells until it fits 580
        // pixels, while a short one stops at 9.
        float cell = MathF.Min(9f, (Width - 60f) / (title.Length * PixelFont.Advance));
        PixelFont.DrawTitle(canvas, title, new Vector2(Width / 2f, 46), cell, fill, outline);
        canvas.FillRoundedRect(Width - 150, Height - 58, Width - 18, Height - 16, 12, Colour.Hex(0x2DBE4E));
        canvas.FillRoundedRect(Width - 150, Height - 30, Width - 18, Height - 16, 8, Colour.Hex(0x22993D));
        // The button spans 490 to 622, so its middle is Width - 84; taking off half the measured
        // text width centres the word there.
        PixelFont.Draw(canvas, "PLAY", new Vector2(Width - 84 - PixelFont.MeasureWidth("PLAY", 4) / 2, Height - 51), 4, Colour.White);
    }

    private static void DrawCarFromBehind(Canvas canvas, Vector2 at)
    {
        // The wheels go first so that the body, which ends at 46, hides their tops and leaves only
        // the lowest 16 pixels showing.
        canvas.FillRoundedRect(at.X - 92, at.Y + 26, at.X - 58, at.Y + 62, 6, Colour.Hex(0x111111));
        canvas.FillRoundedRect(at.X + 58, at.Y + 26, at.X + 92, at.Y + 62, 6, Colour.Hex(0x111111));
        canvas.FillRoundedRect(at.X - 70, at.Y - 40, at.X + 70, at.Y, 22, Colour.Hex(0x22242A));
        canvas.FillRoundedRect(at.X - 54, at.Y - 32, at.X + 54, at.Y - 6, 10, Colour.Hex(0x6FA3C8));
        canvas.FillRoundedRect(at.X - 100, at.Y - 6, at.X + 100, at.Y + 46, 14, Colour.Hex(0x22242A));
        canvas.FillRect(at.X - 12, at.Y - 40, at.X + 12, at.Y + 46, Colour.Hex(0xF2F2F2));
        canvas.FillRoundedRect(at.X - 94, at.Y + 6, at.X - 56, at.Y + 20, 5, Colour.Hex(0xFF3030));
        canvas.FillRoundedRect(at.X + 56, at.Y + 6, at.X + 94, at.Y + 20, 5, Colour.Hex(0xFF3030));
        canvas.FillRect(at.X - 26, at.Y + 26, at.X + 26, at.Y + 38, Colour.Hex(0xE8D44D));
    }

    private static void DrawKoi(Canvas canvas, Vector2 at, float heading, Vector4 colour)
    {
        var forward = new Vector2(MathF.Cos(heading), MathF.Sin(heading));
        var side = new Vector2(-forward.Y, forward.X);
        // The tail starts 50 behind the centre, inside the body's reach of 56, so the two join.
        // The point at 74 between the tips at 80 makes the fork.
        canvas.FillPolygon([at - forward * 50, at - forward * 80 + side * 24, at - forward * 74, at - forward * 80 - side * 24], colour);
        canvas.FillShape(Bounds.Around(at, 60), p =>
        {
            var d = p - at;
            // Stretching the sideways part by 2.4 turns a circle of radius 56 into an ellipse 56
            // long and about 23 wide from its centre. Dividing the result by 2.4 brings sideways
            // distances back to pixels.
            var local = new Vector2(Vector2.Dot(d, forward), Vector2.Dot(d, side) * 2.4f);
            return (local.Length() - 56f) / 2.4f;
        }, colour);
        canvas.FillCircle(at + forward * 8 + side * 6, 9, Colour.Hex(0xE03A1E));
        canvas.FillCircle(at - forward * 20 - side * 4, 7, Colour.Hex(0xE03A1E));
        canvas.FillCircle(at + forward * 38 + side * 9, 3, Colour.Black);
        canvas.FillCircle(at + forward * 38 - side * 9, 3, Colour.Black);
    }

    private static void DrawGoatHead(Canvas canvas, Vector2 at, float size)
    {
        // The horns are drawn before the head, which covers their roots. Only the vertical
        // positions of horns and chin follow size; the eyes and the sideways offsets are fixed
        // pixels and need adjusting by hand if size changes much.
        canvas.StrokeLine(at + new Vector2(-5, -size), at + new Vector2(-12, -size * 1.5f), 3, Colour.Hex(0x8A6A4A));
        canvas.StrokeLine(at + new Vector2(5, -size), at + new Vector2(12, -size * 1.5f), 3, Colour.Hex(0x8A6A4A));
        canvas.FillCircle(at, size, Colour.Hex(0xF7F3EA));
        canvas.FillCircle(at + new Vector2(-4, -2), 1.8f, Colour.Black);
        canvas.FillCircle(at + new Vector2(4, -2), 1.8f, Colour.Black);
        canvas.FillPolygon([at + new Vector2(-3, size - 2), at + new Vector2(3, size - 2), at + new Vector2(0, size + 6)], Colour.Hex(0xF7F3EA));
    }

    // Distance to a rounded rocket hull along the axis from the nose.
    private static float RocketBody(Vector2 p, Vector2 nose, Vector2 axis)
    {
        var d = p - nose;
        // The axis points towards the nose, so the dot product is negated to make along grow
        // towards the tail.
        float along = -Vector2.Dot(d, axis), across = MathF.Abs(d.X * axis.Y - d.Y * axis.X);
        if (along < 0)
        {
            // Ahead of the nose the distance to the tip is used; this also keeps a negative number
            // out of the square root below.
            return d.Length();
        }
        // The nose widens as a square root, which rounds it: 15 pixels back gives 28 * 0.5 = 14,
        // and from 60 on the hull keeps its full 28. The Max then cuts the tail off flat at 150.
        float halfWidth = along < 60 ? 28 * MathF.Sqrt(along / 60f) : 28;
        return MathF.Max(across - halfWidth, along - 150);
    }

    // A notch cut out of a lily pad: inside it, the pad is not.
    private static float Wedge(Vector2 d) => d.X > 0 && MathF.Abs(d.Y) < d.X * 0.35f ? 1f : float.MinValue;
}
