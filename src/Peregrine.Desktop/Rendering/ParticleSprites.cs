/*
 * Paints small square textures from formulas, with a soft disc for shapes that have no painter of
 * their own. Make calls the chosen painter once for each pixel with x and y between -1 and 1, y
 * growing with the row, and packs the returned shade and alpha into RGBA bytes. The puff and flame
 * painters roughen their outlines with Noise, which blends hashed Lattice values.
 */
using Peregrine.Engine.Rendering;

namespace Peregrine.Desktop.Rendering;

/// <summary>
/// The picture of each <see cref="ParticleShape"/>: white (the particle's colour tints it) with
/// alpha for its outline, made once as data.
/// </summary>
internal static class ParticleSprites
{
    public static Texture Create(ParticleShape shape) => shape switch
    {
        ParticleShape.Flash => Make("Particle/Flash", 64, Flash),
        ParticleShape.Puff => Make("Particle/Puff", 64, Puff),
        ParticleShape.Flame => Make("Particle/Flame", 64, Flame),
        ParticleShape.Streak => Make("Particle/Streak", 32, Streak),
        ParticleShape.Chunk => Make("Particle/Chunk", 16, Chunk),
        _ => SoftDiscTexture.Create("Particle", 32, 0.1f),
    };

    // Five uneven petals round a white-hot core.
    private static (float Shade, float Alpha) Flash(float x, float y)
    {
        float r = MathF.Sqrt(x * x + y * y);
        float a = MathF.Atan2(y, x);
        // |cos(2.5a)| peaks every 72 degrees, which gives five petals, and it is 0 at both ends of
        // Atan2's range, so no seam shows there. The sine factor runs from 0.5 to 1 and makes the
        // petals differ in length.
        float petals = MathF.Pow(MathF.Abs(MathF.Cos(a * 2.5f)), 6f) * (0.75f + 0.25f * MathF.Sin(a * 7f));
        float reach = 0.25f + 0.75f * petals;
        float body = Math.Clamp(1f - r / reach, 0f, 1f);
        float core = Math.Clamp(1f - r / 0.3f, 0f, 1f);
        return (1f, Math.Clamp(body * body + core, 0f, 1f));
    }

    // A billow: lumpy edge, darker underside.
    private static (float Shade, float Alpha) Puff(float x, float y)
    {
        float r = MathF.Sqrt(x * x + y * y);
        float lumps = Noise(x * 3.1f + 7f, y * 3.1f + 3f) * 0.35f + Noise(x * 7f, y * 7f + 11f) * 0.15f;
        // Lumps lie between 0 and 0.5, so alpha runs out somewhere between r = 0.75 and r = 1.25
        // depending on the noise.
        float edge = Math.Clamp((1f - r + lumps - 0.25f) * 2.2f, 0f, 1f);
        float shade = 0.72f + 0.28f * Math.Clamp(0.5f - y * 0.5f + lumps, 0f, 1f);
        return (shade, edge * edge * (3f - 2f * edge));
    }

    // Tongues licking upwards from a bright heart.
    private static (float Shade, float Alpha) Flame(float x, float y)
    {
        float licks = Noise(x * 4f, y * 2.5f + 5f);
        float r = MathF.Sqrt(x * x * 1.3f + (y + 0.15f) * (y + 0.15f) * 0.8f);
        float edge = Math.Clamp((1f - r - 0.15f + licks * 0.45f) * 2f, 0f, 1f);
        float heart = Math.Clamp(1f - r * 1.6f, 0f, 1f);
        return (0.8f + 0.2f * heart, Math.Clamp(edge * edge + heart * 0.5f, 0f, 1f));
    }

    // Long and thin, brightest at its head (the +x end).
    private static (float Shade, float Alpha) Streak(float x, float y)
    {
        float across = MathF.Exp(-y * y * 9f);
        float along = Math.Clamp((x + 1f) * 0.5f, 0f, 1f);
        // The last factor stays 1 up to x = 5/6 and falls to 0 at x = 1, so the bright head fades
        // out before the picture's border.
        return (1f, across * MathF.Pow(along, 1.5f) * Math.Clamp((1f - x) * 6f, 0f, 1f));
    }

    // A hard, uneven flake, lit on one side.
    private static (float Shade, float Alpha) Chunk(float x, float y)
    {
        float inside = MathF.Max(MathF.Abs(x * 0.9f + y * 0.3f), MathF.Abs(y * 1.1f - x * 0.25f));
        return (x - y > 0f ? 0.75f : 1f, inside < 0.75f ? 1f : 0f);
    }

    private static Texture Make(string name, int size, Func<float, float, (float Shade, float Alpha)> paint)
    {
        var rgba = new byte[size * size * 4];
        for (int py = 0; py < size; py++)
        {
            for (int px = 0; px < size; px++)
            {
                // Samples at pixel centres: with size 16, x runs from -0.9375 to 0.9375, evenly
                // about 0.
                float x = (px + 0.5f) / size * 2f - 1f, y = (py + 0.5f) / size * 2f - 1f;
                var (shade, alpha) = paint(x, y);
                int i = (py * size + px) * 4;
                rgba[i] = rgba[i + 1] = rgba[i + 2] = (byte)(Math.Clamp(shade, 0f, 1f) * 255f);
                rgba[i + 3] = (byte)(Math.Clamp(alpha, 0f, 1f) * 255f);
            }
        }
        return new Texture(name, size, size, rgba) { Repeats = false };
    }

    // Smooth value noise, enough to make edges uneven; the same every run.
    private static float Noise(float x, float y)
    {
        // Floor rather than a plain cast, because x and y go negative: -0.3 gives cell -1 and
        // fraction 0.7, where a cast would give cell 0 and fraction -0.3.
        int x0 = (int)MathF.Floor(x), y0 = (int)MathF.Floor(y);
        float fx = x - x0, fy = y - y0;
        fx = fx * fx * (3f - 2f * fx);
        fy = fy * fy * (3f - 2f * fy);
        float a = Lattice(x0, y0), b = Lattice(x0 + 1, y0), c = Lattice(x0, y0 + 1), d = Lattice(x0 + 1, y0 + 1);
        return a + (b - a) * fx + (c - a) * fy + (a - b - c + d) * fx * fy;
    }

    private static float Lattice(int x, int y)
    {
        // Depends on x and y alone, so neighbouring cells agree on a shared corner and Noise has
        // no steps. Negative coordinates wrap to large uints; the low 16 bits become 0 to 1
        // inclusive.
        uint h = (uint)x * 0x8DA6B343u ^ (uint)y * 0xD8163841u;
        h ^= h >> 13;
        h *= 0x85EBCA6Bu;
        h ^= h >> 16;
        return (h & 0xFFFF) / 65535f;
    }
}
