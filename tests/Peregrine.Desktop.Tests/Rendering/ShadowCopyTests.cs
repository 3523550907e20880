using System.Runtime.InteropServices;
using Peregrine.Desktop.Rendering;
using Peregrine.Desktop.Tests.Hosting;
using Peregrine.Desktop.Tests.Rendering.Effects;
using Raylib_cs;

namespace Peregrine.Desktop.Tests.Rendering;

/// <summary>The static shadow map copied into the frame's on a real GL context: the same depth arrives, texel for texel.</summary>
[Collection(InProcessWindowCollection.Name)]
public sealed class ShadowCopyTests : IClassFixture<SmallWindow>
{
    private const int Size = 16;
    private const uint DepthComponent = 0x1902;
    private const uint Float = 0x1406;
    private const int DepthBit = 0x100;

    [WindowFact]
    public void The_frame_map_gets_the_static_maps_depth()
    {
        using var statics = ShadowTarget.Create(Size)!;
        using var frame = ShadowTarget.Create(Size)!;
        // Far on the right half, near on the left: a copy that misplaces or drops texels shows.
        FillDepth(statics, 0.25f, Size);
        FillDepth(statics, 0.75f, Size / 2);
        FillDepth(frame, 1f, Size);

        NativeFramebuffers.CopyDepth(statics.Framebuffer, frame.Framebuffer, Size);

        Assert.Equal(0.75f, DepthAt(frame, 2, Size / 2), 3);
        Assert.Equal(0.25f, DepthAt(frame, Size - 3, Size / 2), 3);
        Assert.Equal(0.75f, DepthAt(frame, Size / 2 - 1, 0), 3);
        Assert.Equal(0.25f, DepthAt(frame, Size / 2, Size - 1), 3);
    }

    /// <summary>Clears the depth of the target's columns from the left up to <paramref name="width"/> to <paramref name="depth"/>.</summary>
    private static void FillDepth(ShadowTarget target, float depth, int width)
    {
        Rlgl.EnableFramebuffer(target.Framebuffer);
        Rlgl.EnableScissorTest();
        Rlgl.Scissor(0, 0, width, Size);
        ClearDepth(depth);
        Clear(DepthBit);
        Rlgl.DisableScissorTest();
        ClearDepth(1.0);
        Rlgl.DisableFramebuffer();
    }

    private static float DepthAt(ShadowTarget target, int x, int y)
    {
        Rlgl.EnableFramebuffer(target.Framebuffer);
        ReadPixels(x, y, 1, 1, DepthComponent, Float, out float depth);
        Rlgl.DisableFramebuffer();
        return depth;
    }

    [DllImport("libGL.so.1", EntryPoint = "glClearDepth")]
    private static extern void ClearDepth(double depth);

    [DllImport("libGL.so.1", EntryPoint = "glClear")]
    private static extern void Clear(int mask);

    [DllImport("libGL.so.1", EntryPoint = "glReadPixels")]
    private static extern void ReadPixels(int x, int y, int width, int height, uint format, uint type, out float pixel);
}
