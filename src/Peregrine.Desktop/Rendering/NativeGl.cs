using System.Runtime.InteropServices;

namespace Peregrine.Desktop.Rendering;

/// <summary>
/// The few OpenGL calls raylib does not wrap: the renderer's name, multisampled renderbuffers
/// for <see cref="MultisampleTarget"/>, and a raw copy between textures. Call with the window's
/// context current.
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
    private const uint Extensions = 0x1F03;
    private const uint ExtensionCount = 0x821D;
    private const uint MajorVersion = 0x821B;
    private const uint MinorVersion = 0x821C;
    private const uint Texture2D = 0x0DE1;

    private static delegate* unmanaged<int, uint*, void> genRenderbuffers;
    private static delegate* unmanaged<int, uint*, void> deleteRenderbuffers;
    private static delegate* unmanaged<uint, uint, void> bindRenderbuffer;
    private static delegate* unmanaged<uint, int, uint, int, int, void> renderbufferStorageMultisample;
    private static delegate* unmanaged<uint, uint, uint, uint, void> framebufferRenderbuffer;
    private static delegate* unmanaged<uint, uint, int, int, int, int, uint, uint, int, int, int, int, int, int, int, void> copyImageSubData;
    private static bool? canCopyImages;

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

    /// <summary>
    /// Whether <see cref="CopyTexture"/> works here: OpenGL 4.3 or the image-copy extension, asked
    /// once. Without it a copy goes through a framebuffer blit, which some drivers draw as a quad.
    /// </summary>
    public static bool CanCopyImages => canCopyImages ??= LoadImageCopy();

    /// <summary>
    /// Copies a texture's first level into another of the same size and format as raw texels, no
    /// drawing involved; false when the driver refused it, and from then on (the caller then
    /// copies another way).
    /// </summary>
    public static bool CopyTexture(uint from, uint to, int width, int height)
    {
        if (!CanCopyImages)
        {
            return false;
        }
        // Errors left by earlier calls are not this copy's (a few flags at most are queued).
        for (int i = 0; i < 8 && GetError() != 0; i++)
        {
        }
        copyImageSubData(from, Texture2D, 0, 0, 0, 0, to, Texture2D, 0, 0, 0, 0, width, height, 1);
        if (GetError() != 0)
        {
            canCopyImages = false;
        }
        return canCopyImages == true;
    }

    private static bool LoadImageCopy()
    {
        try
        {
            int major = 0, minor = 0;
            GetIntegerv(MajorVersion, &major);
            GetIntegerv(MinorVersion, &minor);
            bool listed = major > 4 || (major == 4 && minor >= 3) || HasExtension("GL_ARB_copy_image");
            copyImageSubData = listed ? (delegate* unmanaged<uint, uint, int, int, int, int, uint, uint, int, int, int, int, int, int, int, void>)Proc("glCopyImageSubData") : null;
            return copyImageSubData != null;
        }
        catch (DllNotFoundException)
        {
            return false;
        }
        catch (EntryPointNotFoundException)
        {
            return false;
        }
    }

    private static bool HasExtension(string name)
    {
        var getStringi = (delegate* unmanaged<uint, uint, byte*>)Proc("glGetStringi");
        if (getStringi == null)
        {
            return false;
        }
        int count = 0;
        GetIntegerv(ExtensionCount, &count);
        for (uint i = 0; i < count; i++)
        {
            byte* text = getStringi(Extensions, i);
            if (text != null && Marshal.PtrToStringUTF8((nint)text) == name)
            {
                return true;
            }
        }
        return false;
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

    [LibraryImport(Library, EntryPoint = "glGetIntegerv")]
    private static partial void GetIntegerv(uint name, int* value);

    [LibraryImport(Library, EntryPoint = "glGetError")]
    private static partial uint GetError();

    [LibraryImport(Library, EntryPoint = "glXGetProcAddressARB", StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint GetProcAddress(string name);
}
