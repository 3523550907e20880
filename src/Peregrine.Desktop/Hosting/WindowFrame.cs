using System.Numerics;
using Raylib_cs;

namespace Peregrine.Desktop.Hosting;

/// <summary>
/// The window in one frame: its size in the desktop's units, which the mouse reports, and its
/// framebuffer in pixels, which is what is drawn (the two differ on a high-DPI screen that scales
/// windows). The game works in framebuffer pixels: every frame fills the framebuffer, the screen
/// widgets lay out over it, and the mouse is mapped into it by the same ratio.
/// </summary>
internal readonly record struct WindowFrame(int Width, int Height, int PixelWidth, int PixelHeight)
{
    public static WindowFrame Current => new(Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), Raylib.GetRenderWidth(), Raylib.GetRenderHeight());

    /// <summary>A point in window units, as the mouse reports it, in framebuffer pixels.</summary>
    public Vector2 ToPixels(Vector2 point) =>
        Width > 0 && Height > 0 ? point * new Vector2(PixelWidth / (float)Width, PixelHeight / (float)Height) : point;
}
