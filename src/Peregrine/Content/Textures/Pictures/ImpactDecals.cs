using System.Numerics;
using Peregrine.Content.Textures.Drawing;
using Peregrine.Content.Textures.Noise;
using Peregrine.Engine.Rendering;

namespace Peregrine.Content.Textures.Pictures;

/// <summary>
/// Marks left on surfaces, on a clear background: bullet holes in stone, metal, wood and glass,
/// blood spattered on the ground, and the scorch of a blast.
/// </summary>
public static class ImpactDecals
{
    private const int Size = 64;

    /// <summary>A dark hole in a crater of chipped, paler stone.</summary>
    public static Texture StoneHole(string name) => Paint(name, Size, 31, (r, a, n) =>
    {
        float crater = 0.55f + 0.25f * n;
        if (r < 0.16f)
        {
            return new Vector4(0.05f, 0.05f, 0.05f, 1f);
        }
        if (r < crater)
        {
            float t = (r - 0.16f) / (crater - 0.16f);
            return new Vector4(0.72f, 0.7f, 0.66f, (1f - t * t) * 0.9f);
        }
        return Vector4.Zero;
    });

    /// <summary>A punched hole with a bright torn rim in bare metal.</summary>
    public static Texture MetalHole(string name) => Paint(name, Size, 32, (r, a, n) =>
    {
        if (r < 0.18f)
        {
            return new Vector4(0.04f, 0.04f, 0.05f, 1f);
        }
        if (r < 0.3f + 0.05f * n)
        {
            return new Vector4(0.82f, 0.84f, 0.86f, 1f);
        }
        return r < 0.46f ? new Vector4(0.25f, 0.25f, 0.26f, (0.46f - r) * 4f) : Vector4.Zero;
    });

    /// <summary>A splintered hole in wood, torn fibres running along the grain.</summary>
    public static Texture WoodHole(string name) => Paint(name, Size, 33, (r, a, n) =>
    {
        float along = MathF.Abs(MathF.Cos(a)) * 0.25f;
        if (r < 0.15f)
        {
            return new Vector4(0.08f, 0.05f, 0.03f, 1f);
        }
        float fibre = 0.8f + 0.35f * n;
        return r < 0.32f + along + 0.1f * n ? new Vector4(0.78f * fibre, 0.62f * fibre, 0.42f * fibre, 0.85f) : Vector4.Zero;
    });

    /// <summary>A star of cracks round a clean hole, bright against the glass.</summary>
    public static Texture GlassCrack(string name) => Paint(name, Size, 34, (r, a, n) =>
    {
        if (r < 0.08f)
        {
            return new Vector4(0.1f, 0.1f, 0.12f, 1f);
        }
        float spoke = MathF.Pow(MathF.Abs(MathF.Cos(a * 4f + n * 2f)), 40f);
        float ring = MathF.Exp(-MathF.Pow((r - 0.35f - 0.1f * n) * 18f, 2f));
        float crack = MathF.Max(spoke * (1f - r), ring * 0.8f);
        return new Vector4(0.92f, 0.96f, 1f, Math.Clamp(crack * 1.4f, 0f, 1f) * (r < 0.95f ? 1f : 0f));
    });

    /// <summary>Blood spattered on the ground: a dark pool with uneven fingers and loose drops round it.</summary>
    public static Texture BloodSpatter(string name) => Paint(name, Size, 36, (r, a, n) =>
    {
        var blood = new Vector4(0.34f - 0.14f * n, 0.02f, 0.02f, 0.92f);
        if (r < 0.3f + 0.35f * n * n)
        {
            return blood;
        }
        // Drops flung out along a few directions, smaller the further they went.
        float spray = MathF.Pow(MathF.Abs(MathF.Sin(a * 3.5f + n * 4f)), 24f);
        float drop = MathF.Abs(MathF.Sin(r * 23f + n * 3f));
        return r < 0.95f && spray * drop > 0.55f + r * 0.3f ? blood with { W = 0.85f } : Vector4.Zero;
    });

    /// <summary>The soot of a blast: black at its heart, fading out in uneven fingers.</summary>
    public static Texture Scorch(string name) => Paint(name, 128, 35, (r, a, n) =>
    {
        float reach = 0.62f + 0.3f * n;
        float soot = Math.Clamp(1f - r / reach, 0f, 1f);
        // Brown ash at the fringes, black soot towards the heart.
        float ash = Math.Clamp(r / reach + n * 0.3f, 0f, 1f);
        return new Vector4(0.04f + 0.16f * ash, 0.035f + 0.12f * ash, 0.03f + 0.08f * ash, MathF.Pow(soot, 0.7f) * 0.92f);
    });

    // Paints from polar coordinates (0 at the middle, 1 at the edge) and a noise that wanders with the angle.
    private static Texture Paint(string name, int size, int seed, Func<float, float, float, Vector4> paint)
    {
        var canvas = new Canvas(size, size, wraps: false);
        canvas.FillEach((x, y) =>
        {
            float dx = (x + 0.5f) / size * 2f - 1f, dy = (y + 0.5f) / size * 2f - 1f;
            float r = MathF.Sqrt(dx * dx + dy * dy);
            float a = MathF.Atan2(dy, dx);
            float n = TileableNoise.Fractal((a / MathF.Tau + 0.5f) * 8f, r * 2f, 8, 3, seed);
            return paint(r, a, n);
        });
        return canvas.ToTexture(name);
    }
}
