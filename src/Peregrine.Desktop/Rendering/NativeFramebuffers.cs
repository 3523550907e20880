using System.Runtime.InteropServices;

namespace Peregrine.Desktop.Rendering;

/// <summary>
/// Raylib's framebuffer copy, bound by hand: the wrapper's own binding of it takes no arguments,
/// though the native function takes nine.
/// </summary>
internal static partial class NativeFramebuffers
{
    public const uint ReadTarget = 0x8CA8;
    public const uint DrawTarget = 0x8CA9;
    public const int DepthBit = 0x100;
    public const int ColourBit = 0x4000;

    /// <summary>Copies the depth of one framebuffer's square into another's of the same size and format.</summary>
    public static void CopyDepth(uint from, uint to, int size) => Copy(from, to, size, size, DepthBit);

    /// <summary>Copies (and, from a multisampled one, resolves) the colour of one framebuffer into another of the same size.</summary>
    public static void ResolveColour(uint from, uint to, int width, int height) => Copy(from, to, width, height, ColourBit);

    private static void Copy(uint from, uint to, int width, int height, int mask)
    {
        Raylib_cs.Rlgl.BindFramebuffer(ReadTarget, from);
        Raylib_cs.Rlgl.BindFramebuffer(DrawTarget, to);
        BlitFramebuffer(0, 0, width, height, 0, 0, width, height, mask);
        Raylib_cs.Rlgl.BindFramebuffer(ReadTarget, 0);
        Raylib_cs.Rlgl.BindFramebuffer(DrawTarget, 0);
    }

    [LibraryImport("raylib", EntryPoint = "rlBlitFramebuffer")]
    private static partial void BlitFramebuffer(int srcX, int srcY, int srcWidth, int srcHeight, int dstX, int dstY, int dstWidth, int dstHeight, int bufferMask);
}
