/*
 * Checks how DeviceInput turns polled device state into the world's keys, buttons, axes and
 * pointer. A test sets the FakeInputDevice by hand and calls Frame, which feeds the input, ends
 * the poll and steps the world; only then does it read Input. The capture flag decides whether the
 * mouse works the widgets or the game. The feed carries state from one frame to the next, which
 * the tests of held buttons and of capturing depend on.
 */
using System.Numerics;
using System.Reflection;
using Peregrine.Desktop.Input;
using Peregrine.Engine.Core;
using Peregrine.Engine.Input;
using Peregrine.Platform.Kit.Controls;
using Peregrine.Settings.Controls;
using Raylib_cs;
using EngineKey = Peregrine.Engine.Input.Key;
using RaylibAxis = Raylib_cs.GamepadAxis;
using RaylibButton = Raylib_cs.GamepadButton;
using RaylibMouse = Raylib_cs.MouseButton;

namespace Peregrine.Desktop.Tests.Input;

public class DeviceInputTests
{
    private readonly FakeInputDevice device = new();
    private readonly DeviceInput feed;
    private readonly World world = new();

    public DeviceInputTests()
    {
        feed = new DeviceInput(device);
        // Gives the world's input the named buttons and axes that the tests read through
        // InputNames.
        ControlBindings.Install(world);
    }

    private TouchControls Input => world.Input;

    /// <summary>One frame: the devices are polled and fed, then the world latches them.</summary>
    private void Frame(bool capture)
    {
        feed.Feed(Input, capture);
        // Runs after the feed has read the device, so that a pressed edge or a mouse delta reaches
        // one feed and not the next.
        device.EndPoll();
        world.Step(1f / 60f);
    }

    [Fact]
    public void Every_name_the_kit_asks_for_is_bound_once_and_binding_it_again_is_refused()
    {
        // Reflection walks the public constants of InputNames, so a name added there is checked
        // without a change here.
        foreach (var field in typeof(InputNames).GetFields(BindingFlags.Public | BindingFlags.Static))
        {
            string name = (string)field.GetRawConstantValue()!;
            // A second binding is the probe, since a bound name must refuse it with
            // InvalidOperationException. BindAxis is tried only when BindButton threw nothing,
            // which covers the names bound as axes.
            var again = Record.Exception(() => Input.BindButton(name, InputSource.Of(EngineKey.F12)))
                ?? Record.Exception(() => Input.BindAxis(name, false, InputSource.Of(EngineKey.F12)));
            Assert.True(again is InvalidOperationException, $"'{name}' has no desktop binding");
        }
    }

    [Fact]
    public void Every_engine_key_has_exactly_one_device_key()
    {
        var mapped = DeviceCodes.Keys.Select(k => k.Key).ToList();
        var expected = Enum.GetValues<EngineKey>().Where(k => k != EngineKey.None);

        // Sorted lists are compared with duplicates kept, so a missing key and a key mapped twice
        // both fail.
        Assert.Equal(expected.Order(), mapped.Order());
        // The other direction: no device key may serve two engine keys.
        Assert.Equal(DeviceCodes.Keys.Length, DeviceCodes.Keys.Select(k => k.Device).Distinct().Count());
    }

    [Fact]
    public void A_key_tapped_between_two_polls_still_presses_its_button_once()
    {
        // Only the edge is set and KeysDown stays empty, as when a key goes down and up again
        // between two polls.
        device.KeysPressed.Add(KeyboardKey.R);

        Frame(capture: false);

        Assert.True(Input.GetButtonDown(InputNames.Reload));
        Assert.False(Input.GetButton(InputNames.Reload));
        Frame(capture: false);
        Assert.False(Input.GetButtonDown(InputNames.Reload));
    }

    [Fact]
    public void While_an_overlay_blocks_the_game_held_keys_release_and_new_ones_do_not_arrive()
    {
        device.KeysDown.Add(KeyboardKey.W);
        Frame(capture: false);
        Assert.True(Input.GetKey(EngineKey.W));

        device.KeysPressed.Add(KeyboardKey.R);
        device.KeysDown.Add(KeyboardKey.Escape);
        // Feed is called directly because Frame has no parameter for blocking; the two calls after
        // it keep Frame's order.
        feed.Feed(Input, captureCursor: false, isGameBlocked: true);
        device.EndPoll();
        world.Step(1f / 60f);

        // W is still in KeysDown, so it is the block that releases it, not the device.
        Assert.False(Input.GetKey(EngineKey.W));
        Assert.False(Input.GetButtonDown(InputNames.Reload));
        Assert.False(Input.IsBackReleased);
    }

    [Fact]
    public void Escape_is_the_device_back_key()
    {
        device.KeysDown.Add(KeyboardKey.Escape);
        Frame(capture: false);
        // Back is reported when Escape is let go, so holding it gives nothing yet.
        Assert.False(Input.IsBackReleased);

        device.KeysDown.Clear();
        Frame(capture: false);

        Assert.True(Input.IsBackReleased);
    }

    [Fact]
    public void With_the_cursor_free_the_mouse_works_the_widgets_and_never_fires()
    {
        device.MousePosition = new Vector2(300f, 200f);
        device.MouseDown.Add(RaylibMouse.Left);
        device.MousePressed.Add(RaylibMouse.Left);
        device.MouseDelta = new Vector2(40f, 0f);

        Frame(capture: false);

        Assert.True(Input.IsPointerPressed);
        Assert.Equal(new Vector2(300f, 200f), Input.PointerPosition);
        Assert.False(Input.GetButton(InputNames.Fire));
        // The device did report a move of 40, but with the cursor free it must not become a look.
        Assert.Equal(0f, Input.GetAxis(InputNames.MouseX));
        Assert.Equal(0, device.Captures);
    }

    [Fact]
    public void With_the_cursor_captured_the_mouse_looks_and_fires_and_the_widgets_see_no_pointer()
    {
        device.MousePosition = new Vector2(640f, 360f);
        // Takes the capture in a frame of its own, because the mouse delta of the capturing frame
        // is dropped and a button already held then would not fire.
        Frame(capture: true);
        device.MouseDown.Add(RaylibMouse.Left);
        device.MousePressed.Add(RaylibMouse.Left);
        device.MouseDelta = new Vector2(10f, -5f);

        Frame(capture: true);

        // Two captured frames make one capture: the device is told on the change, not in each
        // frame.
        Assert.Equal(1, device.Captures);
        Assert.True(Input.GetButtonDown(InputNames.Fire));
        Assert.True(Input.GetAxis(InputNames.MouseX) > 0f);
        // Screen y grows downwards, so a delta of -5 is an upward move and must come out positive.
        Assert.True(Input.GetAxis(InputNames.MouseY) > 0f, "moving the mouse up looks up");
        Assert.False(Input.IsPointerDown);
        Assert.Null(world.Ui.FindTarget(Input.PointerPosition));
    }

    [Fact]
    public void The_jump_of_the_cursor_as_it_is_captured_is_not_a_look()
    {
        // Stands for the leap that the capture itself causes. It must be swallowed in that frame,
        // while the move of 4 in the next one counts.
        device.MouseDelta = new Vector2(500f, 300f);
        Frame(capture: true);
        Assert.Equal(0f, Input.GetAxis(InputNames.MouseX));

        device.MouseDelta = new Vector2(4f, 0f);
        Frame(capture: true);
        Assert.True(Input.GetAxis(InputNames.MouseX) > 0f);
    }

    [Fact]
    public void A_button_held_from_clicking_a_widget_does_not_fire_once_the_cursor_is_captured()
    {
        // The click that closes a panel captures the cursor while the button is still down.
        device.MouseDown.Add(RaylibMouse.Left);
        device.MousePressed.Add(RaylibMouse.Left);
        Frame(capture: false);
        Frame(capture: true);
        // A second captured frame shows that the old hold stays ignored after the frame of the
        // capture too.
        Frame(capture: true);
        Assert.False(Input.GetButton(InputNames.Fire));

        // The button has to be seen up once while captured before a new press may fire.
        device.MouseDown.Clear();
        Frame(capture: true);
        device.MouseDown.Add(RaylibMouse.Left);
        device.MousePressed.Add(RaylibMouse.Left);
        Frame(capture: true);

        Assert.True(Input.GetButtonDown(InputNames.Fire));
    }

    [Fact]
    public void Freeing_the_cursor_lets_go_of_the_mouse_buttons_the_game_held()
    {
        Frame(capture: true);
        device.MouseDown.Add(RaylibMouse.Right);
        device.MousePressed.Add(RaylibMouse.Right);
        Frame(capture: true);
        Assert.True(Input.GetButton(InputNames.Zoom));

        // The right button is still in MouseDown here, so Zoom is released by the change of
        // capture alone.
        Frame(capture: false);

        Assert.False(Input.GetButton(InputNames.Zoom));
        Assert.Equal(1, device.Frees);
    }

    /// <summary>
    /// Maps -1..1 to 0..1 as (raylib + 1) / 2, so a raw 0 is a half pull of 0.5.
    /// </summary>
    [Theory]
    [InlineData(-1f, 0f)]
    [InlineData(0f, 0.5f)]
    [InlineData(1f, 1f)]
    public void Triggers_read_from_zero_released_to_one_pulled(float raylib, float engine)
    {
        device.HasGamepad = true;
        device.PadAxes[RaylibAxis.RightTrigger] = raylib;

        Frame(capture: false);

        Assert.Equal(engine, Input.GetAxis(InputNames.XboxRTrigger), 3);
    }

    [Fact]
    public void A_gamepad_unplugged_mid_press_leaves_nothing_held()
    {
        device.HasGamepad = true;
        device.PadDown.Add(RaylibButton.RightFaceDown);
        device.PadAxes[RaylibAxis.LeftX] = 0.8f;
        Frame(capture: false);
        Assert.True(Input.GetButton(InputNames.Jump));
        Assert.True(Input.GetAxis(InputNames.JoystickMoveX) > 0.5f);

        // PadDown and the 0.8 on the axis stay set, so the readings below can fall to nothing only
        // because the pad is gone.
        device.HasGamepad = false;
        Frame(capture: false);

        Assert.False(Input.GetButton(InputNames.Jump));
        Assert.Equal(0f, Input.GetAxis(InputNames.JoystickMoveX));
    }
}
