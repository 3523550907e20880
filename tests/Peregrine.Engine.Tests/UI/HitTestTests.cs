/*
 * Checks which widget a pointer press reaches when widgets overlap, and what a press does to the
 * widget it reaches. Tests build overlapping buttons through `UiFixture`, send presses at points
 * inside known rectangles, and judge the result by counters or lists that the `OnClick` handlers
 * fill. Each press or release in the fixture also steps the world once, so handlers have run by
 * the time the assertions read the counts.
 */
using System.Numerics;
using Peregrine.Engine.UI;

namespace Peregrine.Engine.Tests.UI;

public class HitTestTests
{
    /// <summary>
    /// The Back button spans x 100 to 300 and y 100 to 200, so this point is inside it and also
    /// under the full-screen panel.
    /// </summary>
    private static readonly Vector2 OverBackButton = new(150f, 140f);

    /// <summary>
    /// Pairs the one property changed on the front panel with whether the press should then reach
    /// the Back button. "shown" matches no case of the switch, so that row leaves the panel live
    /// and is the only one that expects the press to be blocked.
    /// </summary>
    public static TheoryData<string, bool> FrontPanelCases => new()
    {
        { "shown", false },
        { "inactive", true },
        { "image not a raycast target", true },
        { "image disabled", true },
        { "canvas sorted below", true },
        { "canvas disabled", true },
    };

    [Theory]
    [MemberData(nameof(FrontPanelCases))]
    public void A_full_screen_panel_on_a_higher_canvas_blocks_the_button_behind_it_only_while_it_is_live(string frontPanel, bool reachesBack)
    {
        var ui = new UiFixture();
        int backClicks = 0;
        ui.Button(ui.Root, "Back", 100f, 100f, 200f, 100f).OnClick.Add(() => backClicks++);
        // The fixture's own canvas has order 0, so 1 puts this one in front. The "canvas sorted
        // below" row later moves it to -1, behind the button.
        var frontCanvas = ui.AddCanvas("Front", sortOrder: 1);
        var panel = ui.FullScreenPanel("Panel", frontCanvas.GameObject);
        var image = panel.GetComponent<Image>()!;
        switch (frontPanel)
        {
            case "inactive": panel.SetActive(false); break;
            case "image not a raycast target": image.RaycastTarget = false; break;
            case "image disabled": image.Enabled = false; break;
            case "canvas sorted below": frontCanvas.SortOrder = -1; break;
            case "canvas disabled": frontCanvas.Enabled = false; break;
        }

        ui.Click(OverBackButton);

        Assert.Equal(reachesBack ? 1 : 0, backClicks);
    }

    [Fact]
    public void Within_a_canvas_later_siblings_and_children_are_on_top()
    {
        var ui = new UiFixture();
        var clicks = new List<string>();
        var first = ui.Button(ui.Root, "First", 0f, 0f, 300f, 300f);
        first.OnClick.Add(() => clicks.Add("first"));
        ui.Button(ui.Root, "Second", 200f, 200f, 300f, 300f).OnClick.Add(() => clicks.Add("second"));
        ui.Button(first.GameObject, "Child", 10f, 10f, 50f, 50f).OnClick.Add(() => clicks.Add("child"));

        // (250, 250) lies in both First (0 to 300) and Second (200 to 500), and the later sibling
        // wins. (20, 20) lies in First and its Child (10 to 60), and the child wins. (100, 100)
        // lies in First alone, which shows that its child does not take over the whole button.
        ui.Click(new Vector2(250f, 250f));
        ui.Click(new Vector2(20f, 20f));
        ui.Click(new Vector2(100f, 100f));

        Assert.Equal(new[] { "second", "child", "first" }, clicks);
    }

    [Fact]
    public void A_label_on_a_button_lets_the_press_through_to_the_button()
    {
        var ui = new UiFixture();
        int clicks = 0;
        var button = ui.Button(ui.Root, "Play", 100f, 100f, 200f, 60f);
        button.OnClick.Add(() => clicks++);
        var label = button.GameObject.CreateChild("Label").AddComponent<Text>();
        label.Value = "PLAY";

        ui.Click(new Vector2(200f, 130f));

        Assert.Equal(1, clicks);
    }

    [Fact]
    public void A_widget_that_is_not_interactable_swallows_the_press_and_calls_nothing()
    {
        var ui = new UiFixture();
        int clicks = 0;
        ui.Button(ui.Root, "Under", 0f, 0f, 400f, 400f).OnClick.Add(() => clicks++);
        var over = ui.Button(ui.Root, "Over", 100f, 100f, 100f, 100f);
        // Adding 10 rather than 1 tells the two buttons apart in one counter: 1 would mean the
        // press fell through to Under, and 11 that both were called.
        over.OnClick.Add(() => clicks += 10);
        over.Interactable = false;

        ui.Click(new Vector2(150f, 150f));
        Assert.Equal(0, clicks);
        // The lookup must give null rather than Under, so the blocked press has no target at all
        // instead of one whose handler is merely skipped.
        Assert.Null(ui.World.Ui.FindTarget(new Vector2(150f, 150f)));

        over.Interactable = true;
        ui.Click(new Vector2(150f, 150f));
        Assert.Equal(10, clicks);
    }

    [Fact]
    public void A_disabled_button_does_not_take_the_press_but_its_picture_still_covers_what_is_behind()
    {
        var ui = new UiFixture();
        int clicks = 0;
        ui.Button(ui.Root, "Under", 0f, 0f, 400f, 400f).OnClick.Add(() => clicks++);
        var over = ui.Button(ui.Root, "Over", 100f, 100f, 100f, 100f);
        over.OnClick.Add(() => clicks += 10);
        // Only the button component is switched off; the `Image` on the same object stays enabled
        // and still covers Under.
        over.Enabled = false;

        ui.Click(new Vector2(150f, 150f));

        Assert.Equal(0, clicks);
    }

    [Fact]
    public void Hover_and_press_states_follow_the_pointer_for_the_backend()
    {
        var ui = new UiFixture();
        var button = ui.Button(ui.Root, "Button", 100f, 100f);
        var inside = new Vector2(120f, 120f);

        // The pointer is placed with its button up, and the state is read only after a step, since
        // hovering is worked out from the input during the frame.
        ui.World.Input.SetPointer(inside, false);
        ui.Step();
        Assert.Equal(SelectionState.Highlighted, button.State);
        Assert.True(ui.World.Ui.IsPointerOverUi);

        ui.Press(inside);
        Assert.Equal(SelectionState.Pressed, button.State);
        Assert.Equal(button.PressedColor, DrawnColorOf(ui, button.Image!));

        // Letting go outside the button must give Normal; a release over it would leave the
        // pointer hovering.
        ui.Release(new Vector2(600f, 600f));
        Assert.Equal(SelectionState.Normal, button.State);
        Assert.False(ui.World.Ui.IsPointerOverUi);

        button.Interactable = false;
        Assert.Equal(SelectionState.Disabled, button.State);
    }

    /// <summary>
    /// Returns the colour the graphic has in a freshly built draw list, so the pressed tint is
    /// checked in what the backend receives and not just in the button's state. It throws when the
    /// graphic is absent, so a missing item cannot pass for a colour.
    /// </summary>
    private static Vector4 DrawnColorOf(UiFixture ui, Graphic graphic)
    {
        foreach (var item in ui.World.Ui.BuildDrawList())
        {
            if (item.Graphic == graphic)
            {
                return item.Color;
            }
        }
        throw new InvalidOperationException("not drawn");
    }
}
