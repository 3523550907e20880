/*
 * Plays the mission's menus and support items from keyboard and gamepad, without the pointer.
 * Input enters by two routes: Tap and Push set raw keys, buttons and axes, which the menus read
 * directly, while Press holds a named input that goes through the bindings. Each helper also steps
 * the game, so its effect can be asserted as soon as it returns. The tests follow the UI's focused
 * element and CanReadInput, which tells whether the play controls are live or held back by a menu.
 */
using Peregrine.Engine.Input;
using Peregrine.Engine.UI;
using Peregrine.Platform.Kit.Controls;
using Peregrine.Scenes.Controls;
using Peregrine.State;

namespace Peregrine.Tests.Mission;

[Collection(SessionCollection.Name)]
public class NavigationTests
{
    /// <summary>
    /// Automatic fire is switched off before the caller's own preferences are applied, so a test
    /// can add to these settings or override them.
    /// </summary>
    private static MissionFixture Mission(Action<Engine.Persistence.PreferenceStore>? saved = null) =>
        new(2, p =>
        {
            p.SetInt(PrefKeys.AutomaticFiringbool, 0);
            saved?.Invoke(p);
        }, levels: new BystanderYard());

    /// <summary>
    /// One sixtieth of a second is a single frame, so the input registers as one press and not as a
    /// longer hold.
    /// </summary>
    private static void Press(MissionFixture game, string name) => game.Hold(name, 1f / 60f);

    /// <summary>A key down for a frame, then up: the menus read the keys themselves.</summary>
    private static void Tap(MissionFixture game, Key key)
    {
        game.Controls.SetKey(key, true);
        game.Step();
        game.Controls.SetKey(key, false);
        game.Step();
    }

    /// <summary>
    /// The frame after the release matters when a test taps the same button twice: without it the
    /// second tap would look like one continuous press.
    /// </summary>
    private static void Tap(MissionFixture game, GamepadButton button)
    {
        game.Controls.SetGamepadButton(button, true);
        game.Step();
        game.Controls.SetGamepadButton(button, false);
        game.Step();
    }

    /// <summary>
    /// The axis goes back to zero for a frame, so a following push starts from rest.
    /// </summary>
    private static void Push(MissionFixture game, GamepadAxis axis, float value)
    {
        game.Controls.SetGamepadAxis(axis, value);
        game.Step();
        game.Controls.SetGamepadAxis(axis, 0f);
        game.Step();
    }

    [Fact]
    public void Enter_or_the_pad_s_A_on_the_task_panel_presses_its_main_action_and_the_controls_wait_until_then()
    {
        var game = Mission();
        game.Step();
        Assert.False(game.Input.CanReadInput);

        Tap(game, Key.Enter);

        Assert.False(game.Player.MissionTask!.ActiveSelf);
        // AllLevels counts from zero, so slot 1 is the level of mission 2, which the fixture
        // starts.
        Assert.True(game.Player.AllLevels[1]!.ActiveSelf);
        Assert.True(game.Input.CanReadInput);
    }

    [Fact]
    public void On_the_pause_panel_the_keys_and_the_cross_move_the_focus_from_button_to_button_and_submit_presses_it()
    {
        var game = Mission().Playing();
        game.Player.PauseFunc();
        game.Step(2);

        // The expected walk is Resume, Weapons, Restart, Controls and back to Resume, mixing arrow
        // keys, cross and stick to show that they all move one shared focus. It depends on how the
        // panel's buttons are laid out, so moving a button can change these names.
        Tap(game, Key.DownArrow);
        Assert.Equal("Resume", game.World.Ui.Focused!.Name);
        Tap(game, Key.DownArrow);
        Assert.Equal("Weapons", game.World.Ui.Focused!.Name);
        Tap(game, GamepadButton.DPadRight);
        Assert.Equal("Restart", game.World.Ui.Focused!.Name);
        Push(game, GamepadAxis.LeftStickY, -1f);
        Assert.Equal("Controls", game.World.Ui.Focused!.Name);
        Tap(game, Key.LeftArrow);
        Assert.Equal("Resume", game.World.Ui.Focused!.Name);
        Assert.Equal(SelectionState.Highlighted, game.World.Ui.StateOf(game.World.Ui.Focused));

        // The walk ends on Resume on purpose: pressing it must close the panel and set time
        // running again.
        Tap(game, GamepadButton.FaceDown);
        Assert.False(game.Player.PausePanel!.ActiveSelf);
        Assert.Equal(1f, game.World.Time.TimeScale);
    }

    [Fact]
    public void A_focused_slider_moves_with_left_and_right()
    {
        var game = Mission().Playing();
        game.Player.SettingFunc();
        game.Step(2);
        // Focus is set directly, so the test does not depend on where the slider sits in the
        // panel.
        game.World.Ui.Focus(game.Player.MusicSlider!);
        float before = game.Player.MusicSlider!.Value;

        Tap(game, Key.LeftArrow);

        // One tap is worth 0.05, so a slider at 0.80 would go to 0.75. The preference must follow
        // the slider at once.
        Assert.Equal(before - 0.05f, game.Player.MusicSlider.Value, 0.001f);
        Assert.Equal(game.Player.MusicSlider.Value, game.Prefs.GetFloat(PrefKeys.MusicValue), 0.001f);
    }

    [Fact]
    public void The_pad_s_select_puts_the_focus_on_the_support_items_holds_the_controls_and_A_uses_one()
    {
        // One kit is saved and health is lowered to 120 of 200, so there is both an item to use
        // and a wound to heal.
        var game = Mission(p => p.SetInt(PrefKeys.MedicalKit, 1)).Playing();
        game.Player.hitPoints = 120f;

        Press(game, InputNames.SupportMenu);
        var navigation = game.Player.Navigation!;
        Assert.True(navigation.IsOnQuickBar);
        Assert.Equal("Air Strike", game.World.Ui.Focused!.Name);
        Assert.False(game.Input.CanReadInput);
        // The quick bar opens on Air Strike, and two steps down reach Health Refill. Reordering
        // the support items would change this count.
        Tap(game, GamepadButton.DPadDown);
        Tap(game, GamepadButton.DPadDown);
        Assert.Equal("Health Refill", game.World.Ui.Focused!.Name);

        Tap(game, GamepadButton.FaceDown);
        Assert.True(game.Player.HealthRefill);
        // Using an item also leaves the quick bar and clears the focus, so a later submit press
        // has no item left to trigger.
        Assert.False(navigation.IsOnQuickBar);
        Assert.Null(game.World.Ui.Focused);
    }

    [Fact]
    public void A_support_key_presses_its_button_but_not_while_a_panel_covers_it()
    {
        var game = Mission().Playing();
        game.Player.PauseFunc();
        // With the pause panel over the button, the key must not spend an item: the counter still
        // equals its starting value. The same key after ResumeFunc takes exactly one.
        Press(game, InputNames.ExtraTime);
        Assert.Equal(SupportCounts.ExtraTime, game.Player.ExtraTimeCounter);

        game.Player.ResumeFunc();
        Press(game, InputNames.ExtraTime);
        Assert.Equal(SupportCounts.ExtraTime - 1, game.Player.ExtraTimeCounter);
    }

    [Fact]
    public void P_or_the_pad_s_start_opens_the_pause_panel_and_closes_it_again()
    {
        var game = Mission().Playing();

        // The same input works as a toggle: the first press stops time at scale 0, the second
        // brings it back to 1.
        Press(game, InputNames.Pause);
        Assert.True(game.Player.PausePanel!.ActiveSelf);
        Assert.Equal(0f, game.World.Time.TimeScale);
        Press(game, InputNames.Pause);
        Assert.False(game.Player.PausePanel.ActiveSelf);
        Assert.Equal(1f, game.World.Time.TimeScale);
    }

    [Fact]
    public void Every_hud_button_names_the_key_its_binding_gives_it()
    {
        // Three inputs are bound here to a key, a mouse button and another key. Pause is not among
        // them yet must read Esc, and the Ammo button must show an empty caption.
        var game = new MissionFixture(2, levels: new BystanderYard(), scene: _ => { }, bind: input =>
        {
            input.BindButton(InputNames.AirStrike, InputSource.Of(Key.J));
            input.BindButton(InputNames.Zoom, InputSource.Of(MouseButton.Right));
            input.BindButton(InputNames.ThrowGrenade, InputSource.Of(Key.G));
        });
        game.Step();

        Assert.Equal("J", KeyOf(game, "Support/Air Strike"));
        Assert.Equal("RMB", KeyOf(game, "Zoom Button"));
        Assert.Equal("G", KeyOf(game, "Grenade Button"));
        Assert.Equal("Esc", KeyOf(game, "Pause/Button"));
        Assert.Equal("", KeyOf(game, "Support/Ammo"));
    }

    /// <summary>
    /// A button without a caption component or label throws here, which fails the test.
    /// </summary>
    private static string KeyOf(MissionFixture game, string button) => game.Pointer.Find(button).GetComponent<KeyCaption>()!.Label!.Value;

    /// <summary>The support items' starting counts, as the mission's scene gives them.</summary>
    private static class SupportCounts
    {
        /// <summary>
        /// Taken from the scene builder, so a change to the starting count does not break the
        /// tests.
        /// </summary>
        public const int ExtraTime = Scenes.Mission.SupportBarBuilder.StartingExtraTime;
    }
}
