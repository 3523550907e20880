using Peregrine.Engine.Platform;
using Peregrine.Engine.Rendering;

namespace Peregrine.Fx;

/// <summary>The grey-scale textures the effects lay over the image, made as data.</summary>
public static class EffectTextures
{
    /// <summary>White in the middle, fading to black towards the edges: the dark ring of a scope or goggles.</summary>
    /// <param name="clearRadius">Where the fade starts, as a fraction of the half-width.</param>
    public static Texture Vignette(int size = 256, float clearRadius = 0.45f)
    {
        var rgba = new byte[size * size * 4];
        float half = size * 0.5f;
        for (int y = 0; y < size; y++)
        {
            for (int x = 0; x < size; x++)
            {
                float dx = (x + 0.5f - half) / half;
                float dy = (y + 0.5f - half) / half;
                float distance = MathF.Sqrt(dx * dx + dy * dy);
                float light = 1f - SmoothStep(clearRadius, 1f, distance);
                Put(rgba, y * size + x, light);
            }
        }
        return new Texture("Fx/Vignette", size, size, rgba) { Repeats = false };
    }

    /// <summary>Horizontal lines, one every <paramref name="period"/> rows, soft on both sides; it tiles vertically.</summary>
    public static Texture ScanLines(int size = 128, int period = 4)
    {
        var rgba = new byte[size * size * 4];
        for (int y = 0; y < size; y++)
        {
            // A cosine dip per period, from about 1 between lines to 0.65 on a line.
            float phase = (y % period + 0.5f) / period;
            float light = 0.825f + 0.175f * MathF.Cos(phase * MathF.Tau);
            for (int x = 0; x < size; x++)
            {
                Put(rgba, y * size + x, light);
            }
        }
        return new Texture("Fx/ScanLines", size, size, rgba);
    }

    /// <summary>Uniform grey grain, the same for a given seed; it tiles in both directions.</summary>
    public static Texture Grain(int size = 128, int seed = 7)
    {
        var random = new RandomSource(seed);
        var rgba = new byte[size * size * 4];
        for (int i = 0; i < size * size; i++)
        {
            Put(rgba, i, random.Value);
        }
        return new Texture("Fx/Grain", size, size, rgba);
    }

    private static void Put(byte[] rgba, int pixel, float light)
    {
        byte value = (byte)MathF.Round(Math.Clamp(light, 0f, 1f) * 255f);
        int i = pixel * 4;
        rgba[i] = value;
        rgba[i + 1] = value;
        rgba[i + 2] = value;
        rgba[i + 3] = 255;
    }

    private static float SmoothStep(float edge0, float edge1, float x)
    {
        float t = Math.Clamp((x - edge0) / (edge1 - edge0), 0f, 1f);
        return t * t * (3f - 2f * t);
    }
}
