/*
 * Builds a square RGBA texture in memory, pixel by pixel, with its shape held in alpha alone.
 */
using Peregrine.Engine.Rendering;

namespace Peregrine.Desktop.Rendering;

/// <summary>A white disc whose alpha falls off smoothly to the edge: particles and contact shadows.</summary>
internal static class SoftDiscTexture
{
    public static Texture Create(string name, int size, float hardness)
    {
        var rgba = new byte[size * size * 4];
        float half = (size - 1) / 2f;
        for (int y = 0; y < size; y++)
        {
            for (int x = 0; x < size; x++)
            {
                float dx = (x - half) / half, dy = (y - half) / half;
                float r = MathF.Sqrt(dx * dx + dy * dy);
                // Alpha is full out to r = hardness and zero from r = 1, so hardness must stay
                // below 1. With hardness 0.5, r = 0.75 gives edge 0.5 and alpha 127.
                float edge = Math.Clamp((1f - r) / (1f - hardness), 0f, 1f);
                int i = (y * size + x) * 4;
                rgba[i] = rgba[i + 1] = rgba[i + 2] = 255;
                rgba[i + 3] = (byte)(255f * edge * edge * (3f - 2f * edge));
            }
        }
        return new Texture(name, size, size, rgba) { Repeats = false };
    }
}
