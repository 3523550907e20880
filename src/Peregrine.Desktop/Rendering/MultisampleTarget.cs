using Raylib_cs;

namespace Peregrine.Desktop.Rendering;

/// <summary>
/// A framebuffer whose colour and depth keep several samples a pixel, drawn into instead of the
/// window and resolved into it (or into the frame composite's image) at the end of the frame.
/// Raylib's own render textures have one sample, and the window's samples are fixed when it opens.
/// </summary>
internal sealed class MultisampleTarget : IDisposable
{
    private uint colour;

    public uint Id { get; private set; }

    public int Width { get; private set; }

    public int Height { get; private set; }

    public int Samples { get; private set; }

    /// <summary>Makes the framebuffer fit; false when the driver cannot make one (the frame is then drawn without).</summary>
    public bool Ensure(int width, int height, int samples)
    {
        if (Id != 0 && Width == width && Height == height && Samples == samples)
        {
            return true;
        }
        Dispose();
        Id = Rlgl.LoadFramebuffer();
        Rlgl.EnableFramebuffer(Id);
        colour = NativeGl.AttachMultisampleRenderbuffer(NativeGl.ColorAttachment0, NativeGl.Rgba8, samples, width, height);
        NativeGl.AttachMultisampleRenderbuffer(NativeGl.DepthAttachment, NativeGl.DepthComponent24, samples, width, height);
        bool complete = colour != 0 && Rlgl.FramebufferComplete(Id);
        Rlgl.DisableFramebuffer();
        if (!complete)
        {
            Dispose();
            return false;
        }
        (Width, Height, Samples) = (width, height, samples);
        return true;
    }

    public void Dispose()
    {
        if (Id == 0)
        {
            return;
        }
        NativeGl.DeleteRenderbuffer(colour);
        // Raylib's unload deletes the depth attachment with the framebuffer.
        Rlgl.UnloadFramebuffer(Id);
        (Id, colour, Width, Height, Samples) = (0, 0, 0, 0, 0);
    }
}
