/*
 * Checks two calculations with plain numbers and no window: fitting a requested size to its
 * monitor, and scaling a mouse position to framebuffer pixels.
 */
using System.Numerics;
using Peregrine.Desktop.Hosting;

namespace Peregrine.Desktop.Tests.Hosting;

public class WindowFrameTests
{
    /// <summary>
    /// Each axis is limited by itself: 1280 x 1200 on a 1920 x 1080 monitor keeps its width and is
    /// cut to 1080 high. A monitor size of 0 x 0 sets no limit.
    /// </summary>
    [Theory]
    [InlineData(2560, 1440, 1920, 1080, 1920, 1080, true)]
    [InlineData(1920, 1080, 1920, 1080, 1920, 1080, true)]
    [InlineData(1280, 1200, 1920, 1080, 1280, 1080, true)]
    [InlineData(1280, 720, 1920, 1080, 1280, 720, false)]
    [InlineData(2560, 1440, 0, 0, 2560, 1440, false)]
    public void A_window_asked_for_as_large_as_its_monitor_or_larger_is_kept_on_it_and_maximised(
        int width, int height, int monitorWidth, int monitorHeight, int fittedWidth, int fittedHeight, bool isMaximised)
    {
        Assert.Equal((fittedWidth, fittedHeight, isMaximised), WindowPlacement.Fit(width, height, monitorWidth, monitorHeight));
    }

    [Theory]
    [InlineData(1280, 720, 1280, 720, 640f, 360f)]
    [InlineData(1280, 720, 2560, 1440, 1280f, 720f)]
    [InlineData(1600, 900, 2400, 1350, 1200f, 675f)]
    public void The_mouse_is_mapped_into_the_framebuffer_by_the_window_s_pixel_ratio(int width, int height, int pixelWidth, int pixelHeight, float x, float y)
    {
        var frame = new WindowFrame(width, height, pixelWidth, pixelHeight);

        // The middle of the window must land on the middle of the framebuffer: 800 * 2400 / 1600 =
        // 1200.
        Assert.Equal(new Vector2(x, y), frame.ToPixels(new Vector2(width / 2f, height / 2f)));
    }
}
