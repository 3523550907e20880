using System.Numerics;
using System.Reflection;
using Peregrine.Engine.Input;

namespace Peregrine.Engine.Tests.Input;

public class TouchControlsTests
{
    private static readonly Dictionary<string, Action<TouchControls, bool>> Sources = new()
    {
        ["on-screen button"] = (c, down) => c.SetButton(InputNames.Jump, down),
        ["key"] = (c, down) => c.SetKey(Key.Space, down),
        ["gamepad button"] = (c, down) => c.SetGamepadButton(GamepadButton.FaceDown, down),
    };

    [Theory]
    [InlineData("on-screen button")]
    [InlineData("key")]
    [InlineData("gamepad button")]
    public void Pressed_and_released_last_exactly_one_frame_whatever_feeds_the_button(string source)
    {
        var controls = new TouchControls();
        var set = Sources[source];
        var seen = new List<(bool Held, bool Down, bool Up)>();
        void Frame()
        {
            controls.Latch();
            seen.Add((controls.GetButton(InputNames.Jump), controls.GetButtonDown(InputNames.Jump), controls.GetButtonUp(InputNames.Jump)));
        }

        set(controls, true);
        Frame();
        Frame();
        set(controls, false);
        Frame();
        Frame();

        Assert.Equal(new[] { (true, true, false), (true, false, false), (false, false, true), (false, false, false) }, seen);
    }

    [Fact]
    public void A_tap_between_two_frames_shows_both_edges_for_one_frame()
    {
        var controls = new TouchControls();
        controls.SetMouseButton(MouseButton.Left, true);
        controls.SetMouseButton(MouseButton.Left, false);

        controls.Latch();
        Assert.Equal((false, true, true), (controls.GetButton(InputNames.Fire), controls.GetButtonDown(InputNames.Fire), controls.GetButtonUp(InputNames.Fire)));

        controls.Latch();
        Assert.False(controls.GetButtonDown(InputNames.Fire) || controls.GetButtonUp(InputNames.Fire));
    }

    [Fact]
    public void A_button_with_two_keys_stays_held_until_the_last_one_goes_up()
    {
        var controls = new TouchControls();
        controls.SetKey(Key.C, true);
        controls.Latch();
        controls.SetKey(Key.LeftControl, true);
        controls.SetKey(Key.C, false);
        controls.Latch();
        Assert.True(controls.GetButton(InputNames.Crouch));
        Assert.False(controls.GetButtonDown(InputNames.Crouch) || controls.GetButtonUp(InputNames.Crouch));

        controls.SetKey(Key.LeftControl, false);
        controls.Latch();
        Assert.True(controls.GetButtonUp(InputNames.Crouch));
    }

    public static TheoryData<string, string, float> AxisCases => new()
    {
        { "stick fed directly", InputNames.JoystickMoveX, 0.5f },
        { "pad stick pushed down", InputNames.JoystickMoveY, -0.8f },
        { "pad stick inside the dead zone", InputNames.JoystickLookX, 0f },
        { "stick fed and pad pushed together", InputNames.JoystickMoveX, 1f },
        { "mouse moved right", InputNames.MouseX, 3f },
        { "mouse moved up", InputNames.MouseY, 2f },
        { "wheel turned", InputNames.MouseScrollWheel, 0.2f },
        { "d-pad left", InputNames.XboxDpadX, -1f },
        { "right trigger", InputNames.XboxRTrigger, 0.6f },
    };

    [Theory]
    [MemberData(nameof(AxisCases))]
    public void Axes_sum_their_sources_and_only_sticks_and_triggers_are_bounded(string feed, string axis, float expected)
    {
        var controls = new TouchControls();
        switch (feed)
        {
            case "stick fed directly": controls.SetAxis(axis, 0.5f); break;
            case "pad stick pushed down": controls.SetGamepadAxis(GamepadAxis.LeftStickY, 0.8f); break;
            case "pad stick inside the dead zone": controls.SetGamepadAxis(GamepadAxis.RightStickX, 0.1f); break;
            case "stick fed and pad pushed together":
                controls.SetAxis(axis, 0.8f);
                controls.SetGamepadAxis(GamepadAxis.LeftStickX, 0.8f);
                break;
            case "mouse moved right": controls.AddMouseDelta(new Vector2(10f, 0f)); controls.AddMouseDelta(new Vector2(20f, 0f)); break;
            case "mouse moved up": controls.AddMouseDelta(new Vector2(0f, -20f)); break;
            case "wheel turned": controls.AddScroll(2f); break;
            case "d-pad left": controls.SetGamepadButton(GamepadButton.DPadLeft, true); break;
            case "right trigger": controls.SetGamepadAxis(GamepadAxis.RightTrigger, 0.6f); break;
        }

        controls.Latch();

        Assert.Equal(expected, controls.GetAxis(axis), 4);
    }

    [Fact]
    public void Mouse_movement_counts_for_its_frame_while_a_fed_stick_stays_where_it_was_put()
    {
        var controls = new TouchControls();
        controls.AddMouseDelta(new Vector2(10f, 0f));
        controls.SetAxis(InputNames.JoystickMoveX, -0.5f);
        controls.Latch();
        controls.Latch();

        Assert.Equal(0f, controls.GetAxis(InputNames.MouseX));
        Assert.Equal(-0.5f, controls.GetAxis(InputNames.JoystickMoveX));
    }

    [Fact]
    public void The_back_key_reads_released_for_one_frame_from_the_device_key_or_escape_but_not_from_walking_back()
    {
        var controls = new TouchControls();
        var released = new List<bool>();
        void Frame()
        {
            controls.Latch();
            released.Add(controls.IsBackReleased);
            Assert.Equal(controls.IsBackReleased, controls.GetKeyUp(Key.Escape));
        }

        controls.PressBack();
        Frame();
        Frame();
        controls.SetKey(Key.Escape, true);
        Frame();
        controls.SetKey(Key.Escape, false);
        Frame();
        controls.SetKey(Key.S, true);
        Frame();
        controls.SetKey(Key.S, false);
        Frame();

        Assert.Equal(new[] { true, false, false, true, false, false }, released);
        Assert.True(controls.GetButtonUp(InputNames.Back));
    }

    [Fact]
    public void A_name_nobody_binds_reads_idle_until_it_is_fed()
    {
        var controls = new TouchControls();
        controls.Latch();
        Assert.False(controls.GetButton("Nitro"));
        Assert.Equal(0f, controls.GetAxis("Throttle"));

        controls.SetButton("Nitro", true);
        controls.SetAxis("Throttle", 2.5f);
        controls.Latch();

        Assert.True(controls.GetButtonDown("Nitro"));
        Assert.Equal(2.5f, controls.GetAxis("Throttle"));
    }

    [Fact]
    public void Every_name_the_kit_asks_for_has_a_desktop_binding()
    {
        var bound = new HashSet<string>();
        foreach (var b in InputBindings.Buttons)
        {
            Assert.True(bound.Add(b.Name), $"'{b.Name}' is bound twice");
        }
        foreach (var a in InputBindings.Axes)
        {
            Assert.True(bound.Add(a.Name), $"'{a.Name}' is bound twice");
        }

        foreach (var field in typeof(InputNames).GetFields(BindingFlags.Public | BindingFlags.Static))
        {
            Assert.Contains((string)field.GetRawConstantValue()!, bound);
        }
    }

    [Fact]
    public void The_pointer_is_latched_with_its_edges()
    {
        var controls = new TouchControls();
        controls.SetPointer(new Vector2(40f, 30f), true);
        Assert.Equal(Vector2.Zero, controls.PointerPosition);

        controls.Latch();
        Assert.Equal((new Vector2(40f, 30f), true, true), (controls.PointerPosition, controls.IsPointerDown, controls.IsPointerPressed));

        controls.Latch();
        Assert.False(controls.IsPointerPressed);
    }
}
