using Raylib_cs;

namespace Peregrine.Desktop.Rendering;

/// <summary>
/// A camera's off-screen image with a depth texture that shaders can sample, built by hand
/// because raylib's own render textures keep depth in a render buffer.
/// </summary>
internal sealed class SceneTarget : IDisposable
{
    public SceneTarget(int width, int height, Peregrine.Engine.Rendering.RenderTexture handle)
    {
        Handle = handle;
        uint fbo = Rlgl.LoadFramebuffer();
        Rlgl.EnableFramebuffer(fbo);
        uint color;
        unsafe
        {
            color = Rlgl.LoadTexture(null, width, height, PixelFormat.UncompressedR8G8B8A8, 1);
        }
        uint depth = Rlgl.LoadTextureDepth(width, height, false);
        Rlgl.FramebufferAttach(fbo, color, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
        Rlgl.FramebufferAttach(fbo, depth, FramebufferAttachType.Depth, FramebufferAttachTextureType.Texture2D, 0);
        HasDepthTexture = Rlgl.FramebufferComplete(fbo);
        Rlgl.DisableFramebuffer();
        if (!HasDepthTexture)
        {
            // The driver refused a sampled depth attachment: fall back to raylib's own target.
            Rlgl.UnloadFramebuffer(fbo);
            Rlgl.UnloadTexture(color);
            Target = Raylib.LoadRenderTexture(width, height);
            return;
        }
        Target = new RenderTexture2D
        {
            Id = fbo,
            Texture = new Texture2D { Id = color, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 },
            Depth = new Texture2D { Id = depth, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 },
        };
        Raylib.SetTextureFilter(Target.Texture, TextureFilter.Bilinear);
    }

    public RenderTexture2D Target { get; }

    /// <summary>The engine's handle for this image, as effects see it.</summary>
    public Peregrine.Engine.Rendering.RenderTexture Handle { get; }

    public bool HasDepthTexture { get; }

    public int Width => Target.Texture.Width;

    public int Height => Target.Texture.Height;

    public void Dispose() => Raylib.UnloadRenderTexture(Target);
}
