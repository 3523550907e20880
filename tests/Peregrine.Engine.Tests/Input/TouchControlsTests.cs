/*
 * Tests the input layer that maps named buttons and axes to keys, mouse, gamepad and on-screen
 * feeds. Bound builds a TouchControls with a table of bindings; the tests feed raw changes through
 * the Set, Add and Press methods, call Latch to close a frame, and then read the names. Fed input
 * becomes readable only at Latch, which takes devices first and names second, so the order is
 * feed, latch, read. Press and release edges last for a single latch.
 */
using System.Numerics;
using Peregrine.Engine.Input;

namespace Peregrine.Engine.Tests.Input;

public class TouchControlsTests
{
    private const string Jump = "Jump";
    private const string Fire = "Fire";
    private const string Crouch = "Crouch";
    private const string Back = "Back";
    private const string MoveX = "Move X";
    private const string MoveY = "Move Y";
    private const string LookX = "Look X";
    private const string MouseX = "Mouse X";
    private const string MouseY = "Mouse Y";
    private const string Wheel = "Wheel";
    private const string DpadX = "Dpad X";
    private const string Trigger = "Trigger";

    /// <summary>A small binding table of every kind of source, as a host binds its devices.</summary>
    private static TouchControls Bound()
    {
        var controls = new TouchControls();
        controls.BindButton(Jump, InputSource.Of(Key.Space), InputSource.Of(GamepadButton.FaceDown));
        controls.BindButton(Fire, InputSource.Of(MouseButton.Left));
        // Two keys share the name, so a handover from one to the other can be tested.
        controls.BindButton(Crouch, InputSource.Of(Key.C), InputSource.Of(Key.LeftControl));
        controls.BindButton(Back, InputSource.Of(Key.S));
        // The flag says whether the summed axis is bounded. The numbers are a factor and a dead
        // zone: 0.1 reads 0 under a dead zone of 0.15, while 0.8 stays 0.8.
        controls.BindAxis(MoveX, true, InputSource.Of(GamepadAxis.LeftStickX, 1f, 0.15f));
        // The factor of -1 flips the pad's sign, so a stick at 0.8 reads -0.8.
        controls.BindAxis(MoveY, true, InputSource.Of(GamepadAxis.LeftStickY, -1f, 0.15f));
        controls.BindAxis(LookX, true, InputSource.Of(GamepadAxis.RightStickX, 1f, 0.15f));
        // Mouse axes are left unbounded, because movement within a frame can exceed 1: 30 units
        // times 0.1 give 3.
        controls.BindAxis(MouseX, false, InputSource.Of(MouseAxis.DeltaX, 0.1f));
        controls.BindAxis(MouseY, false, InputSource.Of(MouseAxis.DeltaY, -0.1f));
        controls.BindAxis(Wheel, false, InputSource.Of(MouseAxis.Wheel, 0.1f));
        // The first button of the pair drives the axis negative, so the left one alone gives -1.
        controls.BindAxis(DpadX, true, InputSource.Pair(GamepadButton.DPadLeft, GamepadButton.DPadRight));
        controls.BindAxis(Trigger, true, InputSource.Of(GamepadAxis.RightTrigger));
        return controls;
    }

    /// <summary>
    /// Each entry feeds Jump by a different route, so one test body covers them all. The keys must
    /// match the InlineData strings, which look them up.
    /// </summary>
    private static readonly Dictionary<string, Action<TouchControls, bool>> Sources = new()
    {
        ["on-screen button"] = (c, down) => c.SetButton(Jump, down),
        ["key"] = (c, down) => c.SetKey(Key.Space, down),
        ["gamepad button"] = (c, down) => c.SetGamepadButton(GamepadButton.FaceDown, down),
    };

    [Theory]
    [InlineData("on-screen button")]
    [InlineData("key")]
    [InlineData("gamepad button")]
    public void Pressed_and_released_last_exactly_one_frame_whatever_feeds_the_button(string source)
    {
        var controls = Bound();
        var set = Sources[source];
        var seen = new List<(bool Held, bool Down, bool Up)>();
        // Closes one frame and records its three readings; whatever was fed since the previous
        // call belongs to this frame.
        void Frame()
        {
            controls.Latch();
            seen.Add((controls.GetButton(Jump), controls.GetButtonDown(Jump), controls.GetButtonUp(Jump)));
        }

        set(controls, true);
        Frame();
        Frame();
        set(controls, false);
        Frame();
        Frame();

        // The four frames are press, hold, release and idle: the down edge shows only in the first
        // and the up edge only in the third.
        Assert.Equal(new[] { (true, true, false), (true, false, false), (false, false, true), (false, false, false) }, seen);
    }

    [Fact]
    public void A_tap_between_two_frames_shows_both_edges_for_one_frame()
    {
        var controls = Bound();
        // Both changes come before a latch, so the button is up again when it is read and only the
        // edges can tell of the tap.
        controls.SetMouseButton(MouseButton.Left, true);
        controls.SetMouseButton(MouseButton.Left, false);

        controls.Latch();
        Assert.Equal((false, true, true), (controls.GetButton(Fire), controls.GetButtonDown(Fire), controls.GetButtonUp(Fire)));

        controls.Latch();
        Assert.False(controls.GetButtonDown(Fire) || controls.GetButtonUp(Fire));
    }

    [Fact]
    public void A_button_with_two_keys_stays_held_until_the_last_one_goes_up()
    {
        var controls = Bound();
        controls.SetKey(Key.C, true);
        controls.Latch();
        // The second key goes down before the first goes up, so the name always has a held source
        // and must show no edge.
        controls.SetKey(Key.LeftControl, true);
        controls.SetKey(Key.C, false);
        controls.Latch();
        Assert.True(controls.GetButton(Crouch));
        Assert.False(controls.GetButtonDown(Crouch) || controls.GetButtonUp(Crouch));

        controls.SetKey(Key.LeftControl, false);
        controls.Latch();
        Assert.True(controls.GetButtonUp(Crouch));
    }

    /// <summary>
    /// Each row holds the feed, the axis to read and the value expected after one latch. The feed
    /// text selects a case in the switch of the test below.
    /// </summary>
    public static TheoryData<string, string, float> AxisCases => new()
    {
        { "stick fed directly", MoveX, 0.5f },
        { "pad stick pushed down", MoveY, -0.8f },
        { "pad stick inside the dead zone", LookX, 0f },
        { "stick fed and pad pushed together", MoveX, 1f },
        { "mouse moved right", MouseX, 3f },
        { "mouse moved up", MouseY, 2f },
        { "wheel turned", Wheel, 0.2f },
        { "d-pad left", DpadX, -1f },
        { "right trigger", Trigger, 0.6f },
    };

    [Theory]
    [MemberData(nameof(AxisCases))]
    public void Axes_sum_their_sources_and_only_sticks_and_triggers_are_bounded(string feed, string axis, float expected)
    {
        var controls = Bound();
        // There is no default case, so a row whose text matches nothing feeds nothing; keep the
        // texts here and in AxisCases the same.
        switch (feed)
        {
            case "stick fed directly": controls.SetAxis(axis, 0.5f); break;
            case "pad stick pushed down": controls.SetGamepadAxis(GamepadAxis.LeftStickY, 0.8f); break;
            case "pad stick inside the dead zone": controls.SetGamepadAxis(GamepadAxis.RightStickX, 0.1f); break;
            case "stick fed and pad pushed together":
                // The two sources add up to 1.6, which the bounded axis cuts to 1.
                controls.SetAxis(axis, 0.8f);
                controls.SetGamepadAxis(GamepadAxis.LeftStickX, 0.8f);
                break;
            // Movement adds up until the latch: (10 + 20) times 0.1 gives 3.
            case "mouse moved right": controls.AddMouseDelta(new Vector2(10f, 0f)); controls.AddMouseDelta(new Vector2(20f, 0f)); break;
            // Upward movement has a negative Y, which the factor of -0.1 turns positive: -20
            // becomes 2.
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
        var controls = Bound();
        controls.AddMouseDelta(new Vector2(10f, 0f));
        controls.SetAxis(MoveX, -0.5f);
        controls.Latch();
        // No movement was added since the first latch, so the mouse axis drops to 0, while the fed
        // stick keeps its value until it is set again.
        controls.Latch();

        Assert.Equal(0f, controls.GetAxis(MouseX));
        Assert.Equal(-0.5f, controls.GetAxis(MoveX));
    }

    [Fact]
    public void The_back_key_reads_released_for_one_frame_from_the_device_key_or_escape_but_not_from_walking_back()
    {
        var controls = Bound();
        var released = new List<bool>();
        void Frame()
        {
            controls.Latch();
            released.Add(controls.IsBackReleased);
            // The back state and the Escape key must agree in every frame, so a device back press
            // is also seen by code that reads Escape.
            Assert.Equal(controls.IsBackReleased, controls.GetKeyUp(Key.Escape));
        }

        // Needs no matching release call: one press reads as released in the next frame and is
        // gone in the one after.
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

        // In order: device back, idle, Escape down, Escape up, S down, S up. Only the first and
        // fourth frames count as a back release.
        Assert.Equal(new[] { true, false, false, true, false, false }, released);
        // Shows that letting go of S did register on the button named Back, so the last false
        // above is not for want of input.
        Assert.True(controls.GetButtonUp(Back));
    }

    [Fact]
    public void A_name_nobody_binds_reads_idle_until_it_is_fed()
    {
        var controls = Bound();
        controls.Latch();
        Assert.False(controls.GetButton("Nitro"));
        Assert.Equal(0f, controls.GetAxis("Throttle"));

        controls.SetButton("Nitro", true);
        controls.SetAxis("Throttle", 2.5f);
        controls.Latch();

        Assert.True(controls.GetButtonDown("Nitro"));
        // A value fed to a name without a binding is not bounded, so 2.5 comes through whole.
        Assert.Equal(2.5f, controls.GetAxis("Throttle"));
    }

    [Fact]
    public void A_name_is_bound_once_but_a_name_fed_before_its_binding_keeps_its_feed()
    {
        var controls = Bound();
        // A second binding throws even when it brings a different source.
        Assert.Throws<InvalidOperationException>(() => controls.BindButton(Jump, InputSource.Of(Key.J)));
        Assert.Throws<InvalidOperationException>(() => controls.BindAxis(MouseX, false, InputSource.Of(MouseAxis.DeltaY, 1f)));

        controls.SetButton("Nitro", true);
        // Feeding a name does not count as binding it, so this is accepted and the press fed
        // earlier still holds.
        controls.BindButton("Nitro", InputSource.Of(Key.N));
        controls.Latch();
        Assert.True(controls.GetButton("Nitro"));
        // With the feed withdrawn and the key pressed, the button can now be held only through its
        // new binding.
        controls.SetButton("Nitro", false);
        controls.SetKey(Key.N, true);
        controls.Latch();
        Assert.True(controls.GetButton("Nitro"));
    }

    [Fact]
    public void The_pointer_is_latched_with_its_edges()
    {
        var controls = Bound();
        controls.SetPointer(new Vector2(40f, 30f), true);
        // The pointer has been fed but not latched, so the old position still reads.
        Assert.Equal(Vector2.Zero, controls.PointerPosition);

        controls.Latch();
        Assert.Equal((new Vector2(40f, 30f), true, true), (controls.PointerPosition, controls.IsPointerDown, controls.IsPointerPressed));

        controls.Latch();
        // The pointer has not been lifted, but the press edge belongs only to the frame in which
        // it began.
        Assert.False(controls.IsPointerPressed);
    }
}
