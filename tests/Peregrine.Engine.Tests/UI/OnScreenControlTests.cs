/*
 * Checks that on-screen touch widgets drive the same named buttons and axes that a game reads from
 * `World.Input`. Each test builds a widget on a `UiFixture` canvas, moves the pointer through
 * press, drag and release, and reads the input by name after the steps. The widget keeps hold of
 * the pointer from the press on, even when the drag leaves its rectangle.
 */
using System.Numerics;
using Peregrine.Engine.Input;
using Peregrine.Engine.UI;

namespace Peregrine.Engine.Tests.UI;

public class OnScreenControlTests
{
    /// <summary>
    /// The centre of the fire button, which spans x 1100 to 1200 and y 500 to 600.
    /// </summary>
    private static readonly Vector2 OnFire = new(1150f, 550f);

    private static TouchButton MakeFireButton(UiFixture ui)
    {
        var box = ui.Box(ui.Root, "FireButton", 1100f, 500f, 100f, 100f);
        box.AddComponent<Image>();
        var button = box.AddComponent<TouchButton>();
        button.ButtonName = "Fire";
        return button;
    }

    [Fact]
    public void The_fire_button_holds_fire_from_the_press_until_the_release_wherever_the_pointer_went()
    {
        var ui = new UiFixture();
        MakeFireButton(ui);
        var input = ui.World.Input;
        var held = new List<bool>();

        // The widgets work before the named buttons latch, so the game reads the press in its frame.
        ui.Press(OnFire);
        held.Add(input.GetButtonDown("Fire"));
        // The pointer stays down but is now far outside the button; Fire must still be held.
        ui.Move(new Vector2(10f, 10f));
        held.Add(input.GetButton("Fire"));
        ui.Release(new Vector2(10f, 10f));
        held.Add(input.GetButtonUp("Fire"));

        Assert.Equal(new[] { true, true, true }, held);
        // Read in the same frame as `GetButtonUp`, so the button counts as no longer held in the
        // very frame that reports its release.
        Assert.False(input.GetButton("Fire"));
    }

    [Fact]
    public void Hiding_the_fire_button_while_held_lets_fire_go()
    {
        var ui = new UiFixture();
        var button = MakeFireButton(ui);
        ui.Press(OnFire);

        // The pointer is never lifted in this test, so hiding the widget is the only thing that
        // can let Fire go.
        button.GameObject.SetActive(false);
        ui.Step();

        Assert.False(ui.World.Input.GetButton("Fire"));
    }

    /// <summary>
    /// Each axis is the pointer's offset from the centre divided by the radius, with y turned round
    /// because screen y grows downward. At x 240 that is 40 / 100 = 0.4; at y 550 it is 50 up, so
    /// 0.5. An x of 500 gives 3 and is held to 1, and a y of 900 is held to -1.
    /// </summary>
    [Theory]
    [InlineData(240f, 600f, 0.4f, 0f)]
    [InlineData(200f, 550f, 0f, 0.5f)]
    [InlineData(500f, 600f, 1f, 0f)]
    [InlineData(200f, 900f, 0f, -1f)]
    public void The_stick_feeds_its_axes_up_positive_within_its_circle_and_centres_on_release(float x, float y, float expectedX, float expectedY)
    {
        var ui = new UiFixture();
        // Centre (200, 600), radius 100.
        var box = ui.Box(ui.Root, "Stick", 100f, 500f, 200f, 200f);
        box.AddComponent<Image>();
        var stick = box.AddComponent<TouchStick>();
        stick.HorizontalAxis = "Move X";
        stick.VerticalAxis = "Move Y";
        stick.Knob = ui.Box(box, "Knob", 0f, 0f, 40f, 40f).GetComponent<RectLayout>()!;
        stick.Knob.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(40f, 40f));
        var input = ui.World.Input;

        // The press has to land on the stick before the drag, because points such as (500, 600)
        // lie outside its box and would not start one.
        ui.Press(new Vector2(200f, 600f));
        ui.Move(new Vector2(x, y));
        ui.Step();
        Assert.Equal(expectedX, input.GetAxis("Move X"), 4);
        Assert.Equal(expectedY, input.GetAxis("Move Y"), 4);
        // The knob is placed in screen directions, so the y axis is negated back: an axis of 0.5
        // puts it at -50, above the centre.
        Assert.Equal(new Vector2(expectedX * 100f, -expectedY * 100f), stick.Knob.AnchoredPosition);

        ui.Release(new Vector2(x, y));
        ui.Step();
        Assert.Equal((0f, 0f), (input.GetAxis("Move X"), input.GetAxis("Move Y")));
    }
}
