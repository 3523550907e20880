/*
 * Checks the list of graphics that the UI system hands over for drawing: its order, its colours,
 * the size of text and the cost of building it. BuildDrawList produces the list and DrawList
 * exposes the last one built. The allocation test repeats the frame's input and drawing steps by
 * hand, so that it measures them without the rest of the world.
 */
using System.Numerics;
using Peregrine.Engine.Tests.Input;
using Peregrine.Engine.UI;

namespace Peregrine.Engine.Tests.UI;

public class DrawListTests
{
    [Fact]
    public void Graphics_come_in_draw_order_and_only_while_live()
    {
        var ui = new UiFixture();
        // Created before the other panels but with a higher sort order, so its content must still
        // come last.
        var top = ui.AddCanvas("Top", sortOrder: 5);
        ui.FullScreenPanel("Over", top.GameObject);
        var panel = ui.FullScreenPanel("Panel");
        var label = panel.CreateChild("Label").AddComponent<Text>();
        ui.FullScreenPanel("Hidden").SetActive(false);
        var off = ui.FullScreenPanel("Off").GetComponent<Image>()!;
        // A disabled graphic on an active object is left out, just like one on an inactive object.
        off.Enabled = false;
        ui.FullScreenPanel("Last");

        var names = new List<string>();
        foreach (var item in ui.World.Ui.BuildDrawList())
        {
            names.Add(item.Graphic.Name);
        }

        Assert.Equal(new[] { "Panel", "Label", "Last", "Over" }, names);
        Assert.IsType<Text>(ui.World.Ui.DrawList[1].Graphic);
        Assert.Same(label, ui.World.Ui.DrawList[1].Graphic);
    }

    [Fact]
    public void A_colour_given_in_byte_sized_components_is_kept_but_drawn_within_range()
    {
        var ui = new UiFixture();
        var button = ui.Button(ui.Root, "Equip", 100f, 100f);
        var green = new Vector4(0f, 255f, 0f, 1f);

        button.Image!.Color = green;
        var drawn = ui.World.Ui.BuildDrawList()[0].Color;

        // The stored value stays at 255 for code that reads it back; limiting to 1 happens in the
        // drawn copy.
        Assert.Equal(green, button.Image.Color);
        Assert.Equal(new Vector4(0f, 1f, 0f, 1f), drawn);
    }

    [Fact]
    public void A_label_is_measured_by_the_plugged_measurer_and_the_estimate_uses_the_longest_line()
    {
        var ui = new UiFixture();
        var label = ui.Root.CreateChild("Label").AddComponent<Text>();
        label.Value = "ab\nabcd";
        label.FontSize = 10f;
        var estimate = label.PreferredSize;

        // Plugged in after the first reading, so PreferredSize has to follow the new measurer and
        // not repeat the old result.
        ui.World.Ui.TextMeasurer = new FixedMeasurer(new Vector2(7f, 3f));

        // Two lines at font size 10 give a height of 24, so 12 a line; the longest line has four
        // characters at 5 each, so 20.
        Assert.Equal(new Vector2(20f, 24f), estimate);
        Assert.Equal(new Vector2(7f, 3f), label.PreferredSize);
    }

    [Fact]
    public void The_per_frame_work_allocates_nothing_once_warm()
    {
        var ui = new UiFixture();
        for (int i = 0; i < 50; i++)
        {
            // Ten to a row: for i = 23 the remainder 3 gives x = 360 and the whole division 2
            // gives y = 120.
            var button = ui.Button(ui.Root, "Button" + i, i % 10 * 120f, i / 10 * 60f);
            button.OnClick.Add(() => { });
            button.GameObject.CreateChild("Label").AddComponent<Text>().Value = "Go";
        }
        var slider = ui.Box(ui.Root, "Slider", 0f, 600f, 400f, 20f).AddComponent<Slider>();
        slider.GameObject.AddComponent<Image>();
        var input = ui.World.Input;

        void Frame(int i)
        {
            // Moves the pointer across the window and holds it down every third frame, so
            // hovering, pressing and releasing are all exercised.
            input.SetPointer(new Vector2(i * 7 % 1280, i * 13 % 720), i % 3 == 0);
            // Latching comes first, so that ProcessInput works on this frame's pointer.
            input.Latch();
            ui.World.Ui.ProcessInput();
            ui.World.Ui.BuildDrawList();
        }

        // Runs the same 200 frames as the measured loop, so first-time costs such as growing
        // buffers are over before counting starts.
        for (int i = 0; i < 200; i++)
        {
            Frame(i);
        }
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 200; i++)
        {
            Frame(i);
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    /// <summary>
    /// Ignores the text and returns a size the built-in estimate would not give, which shows who
    /// did the measuring.
    /// </summary>
    private sealed class FixedMeasurer(Vector2 size) : ITextMeasurer
    {
        public Vector2 Measure(string text, float fontSize, bool bold) => size;
    }
}
