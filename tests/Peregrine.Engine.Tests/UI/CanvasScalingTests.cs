/*
 * Checks how a canvas turns the window size into a scale factor, and that layout and hit testing
 * follow that scale. The expected values fit a reference layout of 1280 by 720. Tests set the
 * window size first and then call BuildDrawList, after which they read ScaleFactor and the screen
 * rectangles.
 */
using System.Numerics;
using Peregrine.Engine.UI;

namespace Peregrine.Engine.Tests.UI;

public class CanvasScalingTests
{
    [Theory]
    [InlineData(1280, 720, 1f, 1f)]
    [InlineData(2560, 1440, 1f, 2f)]
    [InlineData(1920, 720, 1f, 1f)]
    [InlineData(1920, 720, 0f, 1.5f)]
    [InlineData(1280, 1440, 0.5f, 1.41421f)]
    [InlineData(640, 360, 0.5f, 0.5f)]
    [InlineData(0, 720, 1f, 1f)]
    [InlineData(0, 0, 0.5f, 0f)]
    public void The_scale_follows_the_window_by_width_height_or_a_blend(int width, int height, float match, float expected)
    {
        var ui = new UiFixture();
        // A match of 0 follows the width and 1 the height. Halfway, scales of 1 and 2 blend to the
        // square root of 2, about 1.414, and not to 1.5.
        ui.Canvas.MatchWidthOrHeight = match;
        ui.World.Ui.SetWindowSize(width, height);

        ui.World.Ui.BuildDrawList();

        Assert.Equal(expected, ui.Canvas.ScaleFactor, 4);
        // A window side of zero must not turn into infinity or NaN.
        Assert.True(float.IsFinite(ui.Canvas.ScaleFactor));
    }

    // A 4:3 window is the narrow case: by height alone the 16:9 layout would run off both sides.
    [Theory]
    [InlineData(1024, 768, 0.8f)]
    [InlineData(1920, 1080, 1.5f)]
    [InlineData(2560, 720, 1f)]
    [InlineData(1280, 1440, 1f)]
    [InlineData(0, 720, 0f)]
    public void A_layer_that_fits_its_reference_scales_by_the_tighter_side(int width, int height, float expected)
    {
        var ui = new UiFixture();
        // Takes the smaller of the two ratios: 1024 by 768 gives 0.8 and about 1.07, hence 0.8. A
        // width of zero therefore gives 0.
        ui.Canvas.FitsReference = true;
        ui.World.Ui.SetWindowSize(width, height);

        ui.World.Ui.BuildDrawList();

        Assert.Equal(expected, ui.Canvas.ScaleFactor, 4);
    }

    [Fact]
    public void Rectangles_and_clicks_move_with_the_window()
    {
        var ui = new UiFixture();
        var panel = ui.FullScreenPanel("Panel").GetComponent<RectLayout>()!.Stretch(inset: 10f);
        var box = panel.GameObject.CreateChild("Box");
        box.AddComponent<Image>();
        var layout = box.AddComponent<RectLayout>().Place(new Vector2(0.5f, 0.5f), new Vector2(10f, 0f), new Vector2(100f, 50f));
        int clicks = 0;
        box.AddComponent<Button>().OnClick.Add(() => clicks++);
        ui.World.Ui.SetWindowSize(2560, 1440);

        ui.World.Ui.BuildDrawList();
        Assert.Equal(new UiRect(20f, 20f, 2520f, 1400f), panel.ScreenRect);
        // At scale 2 the centre is 1280 + 20 across and 720 down; taking off half of 200 by 100
        // gives 1200 and 670.
        Assert.Equal(new UiRect(1200f, 670f, 200f, 100f), layout.ScreenRect);

        ui.Click(new Vector2(1210f, 680f));
        ui.World.Ui.SetWindowSize(1280, 720);
        // At scale 1 the box spans 600 to 700 across, so the same point now misses it and the
        // count stays at one.
        ui.Click(new Vector2(1210f, 680f));
        Assert.Equal(1, clicks);
    }
}
