using System.Diagnostics;
using Raylib_cs;
using EngineTexture = Peregrine.Engine.Rendering.Texture;

namespace Peregrine.Desktop.Rendering;

/// <summary>
/// Uploads engine textures once (again when their pixels change), mipmapped (<see cref="MipChain"/>) and filtered. Screen
/// pictures may wait: past a few milliseconds of uploads in a frame they are left for the next,
/// so a screen full of new pictures (the menu's first frame) opens at once and fills in.
/// </summary>
internal sealed class TextureCache : IDisposable
{
    private const double UploadMillisecondsPerFrame = 6.0;

    private readonly Dictionary<EngineTexture, (Texture2D Texture, int Version)> uploaded = new(ReferenceEqualityComparer.Instance);
    private double uploadMilliseconds;

    public TextureCache()
    {
        White = new Texture2D { Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
    }

    /// <summary>Raylib's 1×1 white texture, for surfaces without one.</summary>
    public Texture2D White { get; }

    /// <summary>Starts a frame's budget of uploads for <see cref="TryGet"/>.</summary>
    public void BeginFrame() => uploadMilliseconds = 0;

    /// <summary>
    /// The texture, uploaded now if it is new or changed and this frame's uploads leave room; else
    /// the older upload of a changed texture, or false for a new one, to be drawn from a later frame.
    /// </summary>
    public bool TryGet(EngineTexture texture, out Texture2D gpu)
    {
        bool known = uploaded.TryGetValue(texture, out var entry);
        if ((known && entry.Version == texture.Version) || uploadMilliseconds < UploadMillisecondsPerFrame)
        {
            gpu = Get(texture);
            return true;
        }
        gpu = entry.Texture;
        return known;
    }

    public Texture2D Get(EngineTexture? texture)
    {
        if (texture is null)
        {
            return White;
        }
        if (uploaded.TryGetValue(texture, out var entry))
        {
            if (entry.Version == texture.Version)
            {
                return entry.Texture;
            }
            Raylib.UnloadTexture(entry.Texture);
        }
        long start = Stopwatch.GetTimestamp();
        var gpu = Upload(texture);
        uploadMilliseconds += Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        uploaded[texture] = (gpu, texture.Version);
        return gpu;
    }

    public void Dispose()
    {
        foreach (var (texture, _) in uploaded.Values)
        {
            Raylib.UnloadTexture(texture);
        }
        uploaded.Clear();
    }

    private static unsafe Texture2D Upload(EngineTexture texture)
    {
        int width = texture.Width, height = texture.Height;
        var chain = new byte[MipChain.TotalBytes(width, height)];
        SpaceConversion.FlipRows(texture.Rgba, chain, width, height);
        MipChain.FillLevels(chain, width, height);
        int levels = MipChain.LevelCount(width, height);
        uint id;
        fixed (byte* pixels = chain)
        {
            id = Rlgl.LoadTexture(pixels, width, height, PixelFormat.UncompressedR8G8B8A8, levels);
        }
        var gpu = new Texture2D { Id = id, Width = width, Height = height, Mipmaps = levels, Format = PixelFormat.UncompressedR8G8B8A8 };
        Raylib.SetTextureFilter(gpu, TextureFilter.Trilinear);
        Raylib.SetTextureWrap(gpu, texture.Repeats ? TextureWrap.Repeat : TextureWrap.Clamp);
        return gpu;
    }
}
