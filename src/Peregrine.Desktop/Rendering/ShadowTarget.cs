using Raylib_cs;

namespace Peregrine.Desktop.Rendering;

/// <summary>A square framebuffer whose depth is a texture shaders can read.</summary>
internal sealed unsafe class ShadowTarget : IDisposable
{
    private readonly uint colorId;

    private ShadowTarget(uint framebuffer, uint depthId, uint colorId, int size)
    {
        Framebuffer = framebuffer;
        DepthId = depthId;
        this.colorId = colorId;
        Size = size;
    }

    public uint Framebuffer { get; }

    public uint DepthId { get; }

    public int Size { get; }

    /// <summary>A target of <paramref name="size"/> texels across, or null when the driver refuses one.</summary>
    public static ShadowTarget? Create(int size)
    {
        uint framebuffer = Rlgl.LoadFramebuffer();
        Rlgl.EnableFramebuffer(framebuffer);
        // A colour image keeps the framebuffer complete on drivers that want one; nothing is written to it.
        uint color = Rlgl.LoadTexture(null, size, size, PixelFormat.UncompressedGrayscale, 1);
        uint depth = Rlgl.LoadTextureDepth(size, size, false);
        Rlgl.FramebufferAttach(framebuffer, color, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
        Rlgl.FramebufferAttach(framebuffer, depth, FramebufferAttachType.Depth, FramebufferAttachTextureType.Texture2D, 0);
        bool complete = Rlgl.FramebufferComplete(framebuffer);
        Rlgl.DisableFramebuffer();
        var target = new ShadowTarget(framebuffer, depth, color, size);
        if (!complete)
        {
            target.Dispose();
            return null;
        }
        return target;
    }

    public void Dispose()
    {
        // Unloading the framebuffer frees its depth texture with it.
        Rlgl.UnloadFramebuffer(Framebuffer);
        Rlgl.UnloadTexture(colorId);
    }
}
