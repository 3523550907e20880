using System.Buffers;
using System.Diagnostics;
using Raylib_cs;
using EngineTexture = Peregrine.Engine.Rendering.Texture;

namespace Peregrine.Desktop.Rendering;

/// <summary>
/// Uploads engine textures once (again when their pixels change), mipmapped (<see cref="MipChain"/>) and filtered. Screen
/// pictures may wait: past a few milliseconds of uploads in a frame they are left for the next,
/// so a screen full of new pictures (the menu's first frame) opens at once and fills in. A
/// texture collected with its scene gives its upload back.
/// </summary>
internal sealed class TextureCache : IDisposable
{
    private const double UploadMillisecondsPerFrame = 6.0;

    private static readonly Action<Upload> Unload = upload => Raylib.UnloadTexture(upload.Texture);

    private readonly WeakUploads<EngineTexture, Upload> uploaded = new();
    private double uploadMilliseconds;


    public TextureCache()
    {
        White = new Texture2D { Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
    }

    /// <summary>Raylib's 1×1 white texture, for surfaces without one.</summary>
    public Texture2D White { get; }

    /// <summary>Textures uploaded and not yet given back.</summary>
    public int Count => uploaded.Count;

    /// <summary>Starts a frame's budget of uploads for <see cref="TryGet"/> and frees the uploads of textures collected since.</summary>
    public void BeginFrame()
    {
        uploadMilliseconds = 0;
        uploaded.Sweep(Unload);
    }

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
        gpu = known ? entry.Texture : default;
        return known;
    }

    public Texture2D Get(EngineTexture? texture)
    {
        if (texture is null)
        {
            return White;
        }
        bool known = uploaded.TryGetValue(texture, out var entry);
        if (known)
        {
            if (entry.Version == texture.Version)
            {
                return entry.Texture;
            }
            Raylib.UnloadTexture(entry.Texture);
        }
        long start = Stopwatch.GetTimestamp();
        var gpu = Send(texture);
        uploadMilliseconds += Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        if (known)
        {
            entry.Texture = gpu;
            entry.Version = texture.Version;
        }
        else
        {
            uploaded.Add(texture, new Upload { Texture = gpu, Version = texture.Version });
        }
        return gpu;
    }

    public void Dispose() => uploaded.Clear(Unload);

    private static unsafe Texture2D Send(EngineTexture texture)
    {
        int width = texture.Width, height = texture.Height;
        int total = MipChain.TotalBytes(width, height);
        int levels = MipChain.LevelCount(width, height);
        // The chain lives only for the call: a pooled buffer instead of a large array per texture
        // left to the collector.
        var chain = ArrayPool<byte>.Shared.Rent(total);
        uint id;
        try
        {
            var span = chain.AsSpan(0, total);
            SpaceConversion.FlipRows(texture.Rgba, span, width, height);
            MipChain.FillLevels(span, width, height);
            fixed (byte* pixels = span)
            {
                id = Rlgl.LoadTexture(pixels, width, height, PixelFormat.UncompressedR8G8B8A8, levels);
            }
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(chain);
        }
        var gpu = new Texture2D { Id = id, Width = width, Height = height, Mipmaps = levels, Format = PixelFormat.UncompressedR8G8B8A8 };
        Raylib.SetTextureFilter(gpu, TextureFilter.Trilinear);
        Raylib.SetTextureWrap(gpu, texture.Repeats ? TextureWrap.Repeat : TextureWrap.Clamp);
        return gpu;
    }

    private sealed class Upload
    {
        public Texture2D Texture;
        public int Version;
    }
}
