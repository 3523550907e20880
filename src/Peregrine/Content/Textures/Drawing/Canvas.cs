using System.Numerics;
using Peregrine.Engine.Rendering;

namespace Peregrine.Content.Textures.Drawing;

/// <summary>
/// A float RGBA image to paint on. Pixels are kept premultiplied so blending is one
/// multiply-add. A wrapping canvas draws shapes that cross an edge on the opposite edge too,
/// which is what keeps tiling textures seamless.
/// </summary>
public sealed partial class Canvas
{
    private readonly Vector4[] pixels;

    public Canvas(int width, int height, bool wraps)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        Width = width;
        Height = height;
        Wraps = wraps;
        pixels = new Vector4[width * height];
    }

    public int Width { get; }

    public int Height { get; }

    public bool Wraps { get; }

    /// <summary>Replaces a pixel with a straight colour.</summary>
    public void Set(int x, int y, Vector4 colour)
    {
        float a = Math.Clamp(colour.W, 0f, 1f);
        pixels[Index(x, y)] = new Vector4(colour.X * a, colour.Y * a, colour.Z * a, a);
    }

    public void Fill(Vector4 colour)
    {
        for (int y = 0; y < Height; y++)
        {
            for (int x = 0; x < Width; x++)
            {
                Set(x, y, colour);
            }
        }
    }

    /// <summary>Sets every pixel from a function of its coordinates.</summary>
    public void FillEach(Func<int, int, Vector4> colourAt)
    {
        for (int y = 0; y < Height; y++)
        {
            for (int x = 0; x < Width; x++)
            {
                Set(x, y, colourAt(x, y));
            }
        }
    }

    /// <summary>Paints a straight colour over a pixel with the given coverage (0 to 1).</summary>
    public void Blend(int x, int y, Vector4 colour, float coverage)
    {
        if (!Wraps && ((uint)x >= (uint)Width || (uint)y >= (uint)Height))
        {
            return;
        }
        float a = Math.Clamp(colour.W * coverage, 0f, 1f);
        if (a <= 0f)
        {
            return;
        }
        int i = Index(x, y);
        pixels[i] = new Vector4(colour.X * a, colour.Y * a, colour.Z * a, a) + pixels[i] * (1f - a);
    }

    /// <param name="alphaMarksWindows">The alpha channel marks window panes rather than coverage (see <see cref="Texture.AlphaMarksWindows"/>).</param>
    public Texture ToTexture(string name, bool alphaMarksWindows = false)
    {
        var rgba = new byte[Width * Height * 4];
        for (int i = 0; i < pixels.Length; i++)
        {
            var p = pixels[i];
            float a = Math.Clamp(p.W, 0f, 1f);
            float inv = a > 0 ? 1f / a : 0f;
            rgba[i * 4] = ToByte(p.X * inv);
            rgba[i * 4 + 1] = ToByte(p.Y * inv);
            rgba[i * 4 + 2] = ToByte(p.Z * inv);
            rgba[i * 4 + 3] = ToByte(a);
        }
        return new Texture(name, Width, Height, rgba) { Repeats = Wraps, AlphaMarksWindows = alphaMarksWindows };
    }

    private int Index(int x, int y)
    {
        if (Wraps)
        {
            x = Noise.TileableNoise.Wrap(x, Width);
            y = Noise.TileableNoise.Wrap(y, Height);
        }
        return y * Width + x;
    }

    private static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}
