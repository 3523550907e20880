/*
 * Checks moving the UI focus by keyboard and gamepad, and which keys the menus keep from the game.
 * Tests lay out widgets through UiFixture, feed raw key or pad states into Input and step frames,
 * then look at Focused and at the names logged in clicks. A first navigation press merely makes
 * the focus visible, which is why many tests begin with one extra tap. Later tests add the rules
 * for layers, back keys, listening for a binding and a focus scope used during play.
 */
using System.Numerics;
using Peregrine.Engine.Core;
using Peregrine.Engine.Input;
using Peregrine.Engine.UI;

namespace Peregrine.Engine.Tests.UI;

public class FocusNavigationTests
{
    private readonly UiFixture ui = new();
    /// <summary>
    /// Names of pressed buttons in order, filled by the handler that Clicked attaches.
    /// </summary>
    private readonly List<string> clicks = new();

    private TouchControls Input => ui.World.Input;

    private Selectable? Focused => ui.World.Ui.Focused;

    /// <summary>Three buttons in a row over one below the middle: Left, Middle, Right / Below.</summary>
    private (Button Left, Button Middle, Button Right, Button Below) Grid(SceneObject? parent = null)
    {
        var root = parent ?? ui.Root;
        var left = Clicked(ui.Button(root, "Left", 100f, 100f));
        var middle = Clicked(ui.Button(root, "Middle", 300f, 100f));
        var right = Clicked(ui.Button(root, "Right", 500f, 100f));
        // Placed at x = 320, nearest to Middle at 300, so that moving down from Middle and up
        // again has a clear answer.
        var below = Clicked(ui.Button(root, "Below", 320f, 300f));
        return (left, middle, right, below);
    }

    /// <summary>
    /// Logs the object's name on each click and returns the button, so it can wrap a creation call.
    /// </summary>
    private Button Clicked(Button button)
    {
        button.OnClick.Add(() => clicks.Add(button.GameObject.Name));
        return button;
    }

    /// <summary>
    /// Takes two frames, one with the key down and one with it up, so a following tap of the same
    /// key counts as a new press.
    /// </summary>
    private void Tap(Key key)
    {
        Input.SetKey(key, true);
        ui.Step();
        Input.SetKey(key, false);
        ui.Step();
    }

    private void Tap(GamepadButton button)
    {
        Input.SetGamepadButton(button, true);
        ui.Step();
        Input.SetGamepadButton(button, false);
        ui.Step();
    }

    [Fact]
    public void The_first_key_shows_the_focus_then_the_arrows_move_it_by_position_and_Enter_presses_it()
    {
        var (left, middle, right, below) = Grid();
        ui.Step();
        Assert.Same(left, Focused);
        // A widget is focused from the first frame, but nothing shows it until a key is used.
        Assert.False(ui.World.Ui.IsFocusVisible);

        Tap(Key.RightArrow);
        // The first arrow made the focus visible and did not move it.
        Assert.Same(left, Focused);
        Assert.True(ui.World.Ui.IsFocusVisible);
        Assert.Equal(SelectionState.Highlighted, left.State);

        Tap(Key.RightArrow);
        Assert.Same(middle, Focused);
        Tap(Key.DownArrow);
        Assert.Same(below, Focused);
        Tap(Key.UpArrow);
        Assert.Same(middle, Focused);
        Tap(Key.RightArrow);
        Tap(Key.RightArrow);
        // The first tap goes from Middle to Right; the second finds nothing further along and
        // leaves the focus there.
        Assert.Same(right, Focused);

        Tap(Key.Enter);
        Assert.Equal(["Right"], clicks);

        ui.Click(new Vector2(150f, 120f));
        // A pointer click hides the focus mark again, yet the focus itself moves to the clicked
        // button.
        Assert.False(ui.World.Ui.IsFocusVisible);
        Assert.Same(left, Focused);
    }

    [Fact]
    public void Down_from_a_tab_goes_to_the_next_row_even_when_a_box_further_down_shares_the_tab_s_column()
    {
        // A tab over a page of rows whose sliders sit to the right, then a box as wide as the page.
        var tab = ui.Button(ui.Root, "Tab", 100f, 20f, 200f, 50f);
        var firstRow = ui.Button(ui.Root, "First Row", 520f, 150f, 480f, 30f);
        var secondRow = ui.Button(ui.Root, "Second Row", 520f, 210f, 480f, 30f);
        // Spans x from 120 to 1160 and so lies under the tab, which ends at 300, while the rows
        // start at 520. Preferring a shared column over the nearest row would jump straight here.
        var wide = ui.Button(ui.Root, "Wide", 120f, 330f, 1040f, 40f);
        ui.Step();
        // Spent on making the focus visible, so the tab keeps it.
        Tap(Key.DownArrow);
        Assert.Same(tab, Focused);

        Tap(Key.DownArrow);
        Assert.Same(firstRow, Focused);
        Tap(Key.DownArrow);
        Assert.Same(secondRow, Focused);
        Tap(Key.DownArrow);
        Assert.Same(wide, Focused);
        Tap(Key.UpArrow);
        Assert.Same(secondRow, Focused);
    }

    [Fact]
    public void Tab_walks_the_widgets_in_order_and_Shift_Tab_back_round_the_ends()
    {
        var (left, middle, _, below) = Grid();
        ui.Step();
        Tap(Key.Tab);
        // The first Tab shows the focus on Left and the second moves it to Middle.
        Tap(Key.Tab);
        Assert.Same(middle, Focused);
        Input.SetKey(Key.LeftShift, true);
        Tap(Key.Tab);
        Tap(Key.Tab);
        Input.SetKey(Key.LeftShift, false);
        // Two steps back from Middle: first to Left, then round the start to the last widget,
        // Below.
        Assert.Same(below, Focused);
        Tap(Key.Tab);
        Assert.Same(left, Focused);
    }

    [Fact]
    public void The_pad_moves_with_the_cross_and_the_stick_and_presses_with_A()
    {
        var (_, middle, right, below) = Grid();
        ui.Step();
        Tap(GamepadButton.DPadRight);
        Tap(GamepadButton.DPadRight);
        Assert.Same(middle, Focused);
        // Positive Y on the stick means down here, as the move from Middle to Below shows.
        Input.SetGamepadAxis(GamepadAxis.LeftStickY, 0.9f);
        ui.Step();
        // The stick goes back to the centre for a frame so that the next push counts as a new one.
        Input.SetGamepadAxis(GamepadAxis.LeftStickY, 0f);
        ui.Step();
        Assert.Same(below, Focused);
        // A diagonal push follows the stronger axis: 0.8 to the right beats 0.7 up. Up would have
        // led to Middle, so reaching Right proves the choice.
        Input.SetGamepadAxis(GamepadAxis.LeftStickX, 0.8f);
        Input.SetGamepadAxis(GamepadAxis.LeftStickY, -0.7f);
        ui.Step();
        Input.SetGamepadAxis(GamepadAxis.LeftStickX, 0f);
        Input.SetGamepadAxis(GamepadAxis.LeftStickY, 0f);
        ui.Step();
        Assert.Same(right, Focused);
        Tap(GamepadButton.FaceDown);
        Assert.Equal(["Right"], clicks);
    }

    [Fact]
    public void A_held_arrow_repeats_after_a_pause()
    {
        var root = ui.Root;
        var buttons = Enumerable.Range(0, 8).Select(i => ui.Button(root, "Row " + i, 100f, 40f + i * 60f)).ToArray();
        ui.Step();
        // Makes the focus visible on the first row, so the held press that follows moves at once
        // to row 1.
        Tap(Key.DownArrow);
        Input.SetKey(Key.DownArrow, true);
        ui.Step();
        Assert.Same(buttons[1], Focused);
        ui.World.RunFor(0.3f);
        Assert.Same(buttons[1], Focused);
        // Repeats at 0.45 s, then every 0.12 s.
        ui.World.RunFor(0.62f);
        // After 0.92 s of holding, repeats have come at 0.45, 0.57, 0.69 and 0.81 s. Four steps
        // from row 1 make row 5, with the next due at 0.93 s.
        Assert.Same(buttons[5], Focused);
    }

    [Fact]
    public void The_keys_the_menus_use_do_not_reach_the_game_until_they_are_let_go()
    {
        Grid();
        Input.BindButton("Forward", InputSource.Of(Key.UpArrow));
        Input.BindButton("Confirm", InputSource.Of(Key.Enter));
        // Gives the grid the focus before any key goes down, so the menu is the one to take the
        // keys.
        ui.Step();
        Input.SetKey(Key.UpArrow, true);
        Input.SetKey(Key.Enter, true);
        ui.Step();
        Assert.False(Input.GetButton("Forward"));
        Assert.False(Input.GetButtonDown("Confirm"));
        // Even asking for the raw key gives nothing, not just the bound buttons.
        Assert.False(Input.GetKey(Key.UpArrow));
        Input.SetKey(Key.UpArrow, false);
        Input.SetKey(Key.Enter, false);
        ui.Step();
        // The release is held back as well, so the game does not see an up without a down.
        Assert.False(Input.GetButtonUp("Confirm"));
        ui.Step();
        Input.SetKey(Key.Enter, true);
        ui.Step();
        Assert.True(Input.GetButtonDown("Confirm") == false, "With a menu up, Enter stays the menu's.");
    }

    [Fact]
    public void Keys_pass_to_the_game_while_it_wants_the_mouse_captured()
    {
        var (left, _, _, _) = Grid();
        Input.BindButton("Forward", InputSource.Of(Key.UpArrow));
        var looker = ui.World.CreateObject("Look").AddComponent<CaptureEveryFrame>();
        ui.Step();
        // The capture is requested from Update, so a second frame lets the UI act on it.
        ui.Step();
        Input.SetKey(Key.UpArrow, true);
        ui.Step();
        Assert.True(Input.GetButton("Forward"));
        // The grid is still on screen, but it takes no focus while the game has the mouse.
        Assert.Null(Focused);
        // Stops the repeated requests; the focus comes back once a frame passes without one.
        looker.Enabled = false;
        Input.SetKey(Key.UpArrow, false);
        ui.Step();
        ui.Step();
        Assert.Same(left, Focused);
    }

    [Fact]
    public void The_topmost_layer_has_the_focus_and_the_one_below_gets_its_own_back_when_it_closes()
    {
        var (_, middle, _, _) = Grid();
        ui.Step();
        Tap(Key.RightArrow);
        Tap(Key.RightArrow);
        Assert.Same(middle, Focused);

        // The higher sort order puts this layer above the grid, so it takes over the focus.
        var dialog = ui.AddCanvas("Dialog", 5);
        var cancel = Clicked(ui.Button(dialog.GameObject, "Cancel", 400f, 400f));
        var ok = Clicked(ui.Button(dialog.GameObject, "OK", 600f, 400f));
        // Cancel was added first, so without this marker's effect OK would not be the expected
        // start.
        ok.GameObject.AddComponent<FocusFirst>();
        cancel.GameObject.AddComponent<BackButton>();
        ui.Step();
        Assert.Same(ok, Focused);

        Tap(Key.Escape);
        Assert.Equal(["Cancel"], clicks);
        // Escape was spent on the back button, so the game must not hear it too.
        Assert.False(Input.IsBackReleased);

        dialog.GameObject.SetActive(false);
        ui.Step();
        // The lower layer returns to the widget it had before the dialog, not to its first one.
        Assert.Same(middle, Focused);
    }

    [Fact]
    public void A_destroyed_layer_is_not_remembered_past_the_next_change_of_layer()
    {
        Grid();
        ui.Step();
        // The dialog is made in a method of its own, kept from being inlined, so that no local
        // variable here holds it and skews the collection check.
        var gone = DialogFocusedThenDestroyed();
        ui.Step();
        // Another layer comes and goes: the focus moves twice more.
        var notice = ui.AddCanvas("Notice", 5);
        ui.Button(notice.GameObject, "Close", 400f, 400f);
        ui.Step();
        notice.GameObject.SetActive(false);
        // The notice opening was one change of focus and its closing is another, which must push
        // out what was remembered of the destroyed layer.
        ui.Step();

        GC.Collect();
        GC.WaitForPendingFinalizers();
        // A weak reference does not keep its target alive, so a live one means that something
        // still holds the canvas.
        Assert.False(gone.IsAlive);
    }

    /// <summary>A dialog over the grid takes the focus, then is destroyed; a weak reference to its layer.</summary>
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    private WeakReference DialogFocusedThenDestroyed()
    {
        var dialog = ui.AddCanvas("Dialog", 5);
        ui.Button(dialog.GameObject, "OK", 600f, 400f);
        ui.Step();
        Assert.Equal("OK", Focused?.GameObject.Name);
        ui.World.DestroyImmediate(dialog.GameObject);
        return new WeakReference(dialog);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Without_a_back_button_Escape_and_B_are_the_games_back_key(bool usesPad)
    {
        Grid();
        ui.Step();
        bool heard = false;
        if (usesPad)
        {
            Input.SetGamepadButton(GamepadButton.FaceRight, true);
            ui.Step();
            // The pad's button is heard on the second frame while still held; Escape, below, is
            // heard in the frame after it is let go.
            ui.Step();
            heard = Input.IsBackReleased;
            Input.SetGamepadButton(GamepadButton.FaceRight, false);
        }
        else
        {
            Input.SetKey(Key.Escape, true);
            ui.Step();
            Input.SetKey(Key.Escape, false);
            ui.Step();
            heard = Input.IsBackReleased;
        }
        Assert.True(heard);
        Assert.Empty(clicks);
    }

    [Fact]
    public void Left_and_right_change_a_focused_slider_or_stepper_instead_of_moving_away()
    {
        var slider = ui.Box(ui.Root, "Slider", 100f, 100f, 300f, 30f).AddComponent<Slider>();
        slider.MinValue = 0f;
        slider.MaxValue = 10f;
        slider.Value = 5f;
        var stepper = ui.Box(ui.Root, "Stepper", 100f, 200f, 300f, 30f).AddComponent<Stepper>();
        stepper.Options = ["Low", "Medium", "High"];
        ui.Step();
        Tap(Key.RightArrow);
        Tap(Key.RightArrow);
        Tap(Key.RightArrow);
        // The first tap showed the focus and two more added 0.5 each, a twentieth of the range
        // from 0 to 10.
        Assert.Equal(6f, slider.Value);
        Tap(Key.LeftArrow);
        Assert.Equal(5.5f, slider.Value);
        // The slider uses left and right for its value, so down still moves the focus on.
        Tap(Key.DownArrow);
        Assert.Same(stepper, Focused);
        Tap(Key.RightArrow);
        Tap(Key.Enter);
        // Right moves one option on and Enter does the same, ending at "High".
        Assert.Equal(2, stepper.Index);
        Tap(Key.RightArrow);
        // The last option is the limit; stepping further does not wrap round to the first.
        Assert.Equal(2, stepper.Index);
    }

    [Fact]
    public void While_listening_for_a_binding_the_next_key_is_heard_once_and_moves_no_focus()
    {
        var (left, _, _, _) = Grid();
        Input.BindButton("Jump", InputSource.Of(Key.DownArrow));
        ui.Step();
        // Makes the focus visible beforehand, so a Down that leaked through would really move it.
        Tap(Key.RightArrow);
        Input.ListenForBinding();
        Input.SetKey(Key.DownArrow, true);
        ui.Step();
        Assert.True(Input.TryTakeHeard(out var heard));
        Assert.Equal(InputSource.Of(Key.DownArrow), heard);
        Assert.False(Input.IsListeningForBinding);
        // Taking the heard key empties it, so a second request finds nothing.
        Assert.False(Input.TryTakeHeard(out _));
        // Held well past the 0.45 s repeat delay: the captured key must neither repeat as
        // navigation nor act as Jump while it stays down.
        ui.World.RunFor(1f);
        Assert.False(Input.GetButton("Jump"));
        Assert.Same(left, Focused);
        Input.SetKey(Key.DownArrow, false);
        ui.Step();
        ui.Step();
        Input.SetKey(Key.DownArrow, true);
        ui.Step();
        // Once the key was let go and pressed anew, it works for the menu again.
        Assert.NotSame(left, Focused);
    }

    [Fact]
    public void While_listening_a_click_is_no_click()
    {
        var (left, _, _, _) = Grid();
        ui.Step();
        Input.ListenForBinding();
        // Aimed at a real button, so an empty log means that listening swallowed the click.
        ui.Click(left.ScreenRect.Center);
        Assert.Empty(clicks);
        Assert.True(Input.TryTakeHeard(out _) == false, "The pointer's button is the host's to report as a mouse button.");
    }

    [Fact]
    public void A_scope_handed_over_during_play_takes_the_keys_for_one_choice_and_B_leaves_it()
    {
        Grid();
        var bar = ui.Box(ui.Root, "Bar", 0f, 600f, 400f, 60f);
        var first = Clicked(ui.Button(bar, "First", 0f, 0f));
        var second = Clicked(ui.Button(bar, "Second", 200f, 0f));
        // Stands in for a game in play that captures the mouse, the state in which widgets
        // normally get no focus.
        ui.World.CreateObject("Look").AddComponent<CaptureEveryFrame>();
        ui.Step();
        ui.Step();
        Assert.Null(Focused);

        ui.World.Ui.FocusWithin(bar);
        ui.Step();
        Assert.Same(first, Focused);
        // A scope shows its focus straight away, so the next arrow moves without the usual extra
        // tap.
        Assert.True(ui.World.Ui.IsFocusVisible);
        Tap(Key.RightArrow);
        Assert.Same(second, Focused);
        Tap(Key.Enter);
        Assert.Equal(["Second"], clicks);
        Assert.Null(ui.World.Ui.FocusScope);
        // One choice ends the scope; the mouse is still captured, so the focus goes away with it.
        Assert.Null(Focused);

        ui.World.Ui.FocusWithin(bar);
        Tap(GamepadButton.FaceRight);
        Assert.Null(ui.World.Ui.FocusScope);
        // The B press closes the scope and is used up by that, so the game does not also take it
        // as its back key.
        Assert.False(Input.IsBackReleased);
    }

    /// <summary>
    /// Asks again on each update while enabled, so disabling it is enough to let the capture lapse.
    /// </summary>
    private sealed class CaptureEveryFrame : Behaviour
    {
        protected internal override void Update() => World.Input.RequestCursorCapture();
    }
}
