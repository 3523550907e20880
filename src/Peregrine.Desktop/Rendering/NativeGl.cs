using System.Runtime.InteropServices;

namespace Peregrine.Desktop.Rendering;

/// <summary>
/// The few OpenGL calls raylib does not wrap: the renderer's name, multisampled renderbuffers
/// for <see cref="MultisampleTarget"/>, depth ranges and waiting for the drawing. Call with the
/// window's context current.
/// </summary>
internal static unsafe partial class NativeGl
{
    public const uint Renderbuffer = 0x8D41;
    public const uint Framebuffer = 0x8D40;
    public const uint ColorAttachment0 = 0x8CE0;
    public const uint DepthAttachment = 0x8D00;
    public const uint Rgba8 = 0x8058;
    public const uint DepthComponent24 = 0x81A6;

    private const string Library = "libGL.so.1";
    private const uint RendererName = 0x1F01;

    private static delegate* unmanaged<int, uint*, void> genRenderbuffers;
    private static delegate* unmanaged<int, uint*, void> deleteRenderbuffers;
    private static delegate* unmanaged<uint, uint, void> bindRenderbuffer;
    private static delegate* unmanaged<uint, int, uint, int, int, void> renderbufferStorageMultisample;
    private static delegate* unmanaged<uint, uint, uint, uint, void> framebufferRenderbuffer;

    /// <summary>The renderer string of the current context ("llvmpipe (LLVM 19.1.7, 256 bits)", a card's name), empty when it cannot be read.</summary>
    public static string Renderer()
    {
        try
        {
            byte* text = GetString(RendererName);
            return text == null ? "" : Marshal.PtrToStringUTF8((nint)text) ?? "";
        }
        catch (DllNotFoundException)
        {
            return "";
        }
        catch (EntryPointNotFoundException)
        {
            return "";
        }
    }

    /// <summary>Whether a renderer string names one of Mesa's processor renderers, where every extra sample costs the CPU.</summary>
    public static bool IsSoftware(string renderer) =>
        renderer.Contains("llvmpipe", StringComparison.OrdinalIgnoreCase)
        || renderer.Contains("softpipe", StringComparison.OrdinalIgnoreCase)
        || renderer.Contains("swrast", StringComparison.OrdinalIgnoreCase);

    /// <summary>A renderbuffer with <paramref name="samples"/> samples of <paramref name="format"/>, attached to the bound framebuffer; 0 when the driver lacks the calls.</summary>
    public static uint AttachMultisampleRenderbuffer(uint attachment, uint format, int samples, int width, int height)
    {
        if (!Load())
        {
            return 0;
        }
        uint id;
        genRenderbuffers(1, &id);
        bindRenderbuffer(Renderbuffer, id);
        renderbufferStorageMultisample(Renderbuffer, samples, format, width, height);
        bindRenderbuffer(Renderbuffer, 0);
        framebufferRenderbuffer(Framebuffer, attachment, Renderbuffer, id);
        return id;
    }

    public static void DeleteRenderbuffer(uint id)
    {
        if (id != 0 && Load())
        {
            deleteRenderbuffers(1, &id);
        }
    }

    private static bool Load()
    {
        if (framebufferRenderbuffer != null)
        {
            return true;
        }
        try
        {
            genRenderbuffers = (delegate* unmanaged<int, uint*, void>)Proc("glGenRenderbuffers");
            deleteRenderbuffers = (delegate* unmanaged<int, uint*, void>)Proc("glDeleteRenderbuffers");
            bindRenderbuffer = (delegate* unmanaged<uint, uint, void>)Proc("glBindRenderbuffer");
            renderbufferStorageMultisample = (delegate* unmanaged<uint, int, uint, int, int, void>)Proc("glRenderbufferStorageMultisample");
            framebufferRenderbuffer = (delegate* unmanaged<uint, uint, uint, uint, void>)Proc("glFramebufferRenderbuffer");
        }
        catch (DllNotFoundException)
        {
            return false;
        }
        catch (EntryPointNotFoundException)
        {
            return false;
        }
        bool complete = genRenderbuffers != null && deleteRenderbuffers != null && bindRenderbuffer != null && renderbufferStorageMultisample != null;
        if (!complete)
        {
            framebufferRenderbuffer = null;
        }
        return complete && framebufferRenderbuffer != null;
    }

    private static nint Proc(string name) => GetProcAddress(name);

    [LibraryImport(Library, EntryPoint = "glGetString")]
    private static partial byte* GetString(uint name);

    /// <summary>Maps the depth of what is drawn next to the window depths from <paramref name="near"/> to <paramref name="far"/> (0 to 1 is the whole range).</summary>
    [LibraryImport(Library, EntryPoint = "glDepthRange")]
    public static partial void DepthRange(double near, double far);

    /// <summary>Waits until everything drawn so far is on its target.</summary>
    [LibraryImport(Library, EntryPoint = "glFinish")]
    public static partial void Finish();

    [LibraryImport(Library, EntryPoint = "glXGetProcAddressARB", StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint GetProcAddress(string name);
}
