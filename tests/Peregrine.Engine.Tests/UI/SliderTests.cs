/*
 * Checks how a `Slider` turns pointer positions and written values into a value within its range,
 * and when it reports a change. Drag tests go through the fixture's pointer calls, while write
 * tests set `Value` directly on a slider that is never stepped. Both routes must agree on clamping
 * and rounding.
 */
using System.Numerics;
using Peregrine.Engine.UI;

namespace Peregrine.Engine.Tests.UI;

public class SliderTests
{
    // The track spans x 100 to 300.
    private static Slider MakeSlider(UiFixture ui, float min, float max, bool wholeNumbers)
    {
        var box = ui.Box(ui.Root, "Slider", 100f, 100f, 200f, 20f);
        box.AddComponent<Image>();
        var slider = box.AddComponent<Slider>();
        slider.MinValue = min;
        slider.MaxValue = max;
        slider.WholeNumbers = wholeNumbers;
        return slider;
    }

    /// <summary>
    /// Columns are min, max, whole numbers, pointer x and expected value. The value is min + (x -
    /// 100) / 200 * (max - min): x 133 on 0 to 10 gives 1.65, which snaps to 2, and x 150 on the
    /// reversed range 10 to 0 gives 10 - 2.5 = 7.5. An x of 20 or 900 is off the track and is held
    /// to an end.
    /// </summary>
    public static TheoryData<float, float, bool, float, float> Drags => new()
    {
        { 0f, 1f, false, 200f, 0.5f },
        { 0f, 1f, false, 20f, 0f },
        { 0f, 1f, false, 900f, 1f },
        { 0f, 10f, true, 133f, 2f },
        { 0f, 10f, true, 115f, 1f },
        { 0f, 200f, true, 299f, 199f },
        { 10f, 0f, false, 150f, 7.5f },
    };

    [Theory]
    [MemberData(nameof(Drags))]
    public void Dragging_follows_the_pointer_clamped_to_the_range_and_snapped_to_whole_numbers(
        float min, float max, bool wholeNumbers, float pointerX, float expected)
    {
        var ui = new UiFixture();
        var slider = MakeSlider(ui, min, max, wholeNumbers);
        var reported = new List<float>();
        slider.OnValueChanged.Add(reported.Add);

        // Starts at x 290, near the far end, so that the drag changes the value in every row.
        // Otherwise the row that expects 0 would begin and end at 0 and report nothing, leaving
        // `reported` empty.
        ui.Press(new Vector2(290f, 110f));
        // A y of 400 is far below the track, so only x may count once the drag has begun.
        ui.Move(new Vector2(pointerX, 400f));
        ui.Release(new Vector2(pointerX, 400f));

        Assert.Equal(expected, slider.Value, 4);
        Assert.Equal(expected, reported[^1], 4);
    }

    /// <summary>
    /// 2.5 becomes 2 because halves round to the even number. On 0.5 to 1.5, 1.5 rounds to 2 and is
    /// then held to 1.5, so clamping must come after rounding even if the result is not whole. The
    /// range 1 to 0 still limits a written 2 to 1.
    /// </summary>
    public static TheoryData<float, float, bool, float, float> Writes => new()
    {
        { 0f, 100f, false, 150f, 100f },
        { 0f, 100f, false, -5f, 0f },
        { 0f, 1f, true, 0.6f, 1f },
        { 0f, 10f, true, 2.5f, 2f },
        { 0.5f, 1.5f, true, 1.5f, 1.5f },
        { 1f, 0f, false, 2f, 1f },
        // Not a number: the value stays where it was, the bottom of the range.
        { 0f, 100f, false, float.NaN, 0f },
    };

    [Theory]
    [MemberData(nameof(Writes))]
    public void A_written_value_is_clamped_and_rounded_like_a_dragged_one(float min, float max, bool wholeNumbers, float written, float expected)
    {
        var slider = MakeSlider(new UiFixture(), min, max, wholeNumbers);

        slider.Value = written;

        Assert.Equal(expected, slider.Value, 4);
    }

    [Fact]
    public void The_event_fires_once_per_actual_change()
    {
        var slider = MakeSlider(new UiFixture(), 0f, 200f, false);
        var reported = new List<float>();
        slider.OnValueChanged.Add(reported.Add);

        slider.Value = 50f;
        slider.Value = 50f;
        slider.SetValueWithoutNotify(80f);
        // The silent 80 is now above the range, and 999 is also held to 60. Together these two
        // lines may report 60 only once.
        slider.MaxValue = 60f;
        slider.Value = 999f;

        Assert.Equal(new[] { 50f, 60f }, reported);
    }

    [Fact]
    public void A_track_pressed_anywhere_jumps_to_that_point_and_the_fill_and_handle_follow()
    {
        var ui = new UiFixture();
        var slider = MakeSlider(ui, 0f, 1f, false);
        var fill = ui.Box(slider.GameObject, "Fill", 0f, 0f, 0f, 0f).GetComponent<RectLayout>()!;
        fill.Stretch();
        var handle = ui.Box(slider.GameObject, "Handle", 0f, 0f, 10f, 20f).GetComponent<RectLayout>()!;
        // A pivot halfway across puts the handle's centre, not its left edge, on the point of the
        // value.
        handle.Pivot = new Vector2(0.5f, 0f);
        slider.FillRect = fill;
        slider.HandleRect = handle;

        ui.Press(new Vector2(150f, 110f));
        ui.World.Ui.BuildDrawList();

        // (150 - 100) / 200 = 0.25, so the fill covers the first 50 of the track's 200 pixels and
        // the handle is centred at x 150.
        Assert.Equal(0.25f, slider.Value, 4);
        Assert.Equal(new UiRect(100f, 100f, 50f, 20f), fill.ScreenRect);
        Assert.Equal(150f, handle.ScreenRect.Center.X, 3);
    }
}
