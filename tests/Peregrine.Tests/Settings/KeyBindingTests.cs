/*
 * Tests rebinding of keys through the page, through the saved text and in a mission. ControlsPage
 * opens the page on a menu world, Rebind clicks a slot and presses a key through Press, and
 * Status, SlotCaption and Sources read back what the page says and what the input really holds.
 * ControlBindings.Install brings saved bindings into a world, so it must run after the store is
 * filled and before the input is judged. A binding is saved per action, as text with a bar between
 * its key slots.
 */
using Peregrine.Engine.Core;
using Peregrine.Engine.Input;
using Peregrine.Engine.Persistence;
using Peregrine.Engine.UI;
using Peregrine.Platform.Kit.Controls;
using Peregrine.Settings.Controls;
using Peregrine.Tests.Menu;
using Peregrine.Tests.Mission;

namespace Peregrine.Tests.Settings;

/// <summary>The keys page worked as a player works it: a slot clicked, the new key pressed.</summary>
[Collection(SessionCollection.Name)]
public class KeyBindingTests
{
    /// <summary>
    /// Opens the keys page by the player's own clicks. A test that needs to look at the saved text,
    /// or to start a second world on it, passes its own store.
    /// </summary>
    private static MenuFixture ControlsPage(PreferenceStore? store = null)
    {
        var game = new MenuFixture(store: store);
        ControlBindings.Install(game.World);
        game.Click("MainPanel/Frame/Settings");
        game.Click("SettingPanel/Frame/Card/Controls");
        return game;
    }

    /// <summary>
    /// The key is down for one step and up for the next, so the game sees both the press and the
    /// release, and no key is left held for the following click.
    /// </summary>
    private static void Press(MenuFixture game, Key key)
    {
        game.World.Input.SetKey(key, true);
        game.Step();
        game.World.Input.SetKey(key, false);
        game.Step();
    }

    /// <summary>
    /// The click sets the slot listening; the key pressed next is taken as its answer, so the two
    /// must stay in this order.
    /// </summary>
    private static void Rebind(MenuFixture game, string slotPath, Key key)
    {
        game.Click(slotPath);
        Press(game, key);
    }

    private static string Status(MenuFixture game) => game.Find("Controls Page/Status").GetComponent<Text>()!.Value;

    private static string SlotCaption(MenuFixture game, string slotPath) => game.Find(slotPath + "/Caption").GetComponent<Text>()!.Value;

    private static IReadOnlyList<InputSource> Sources(World world, string name) => world.Input.SourcesOf(name);

    [Fact]
    public void A_new_key_is_saved_at_once_restored_by_the_next_run_and_reset_to_the_defaults()
    {
        var store = PreferenceStore.InMemory();
        var game = ControlsPage(store);
        Rebind(game, "Jump/Key 1", Key.O);

        Assert.Equal("O", SlotCaption(game, "Jump/Key 1"));
        // The text after the bar is the second slot, empty here.
        Assert.Equal("Key.O|", store.GetString(ControlBindings.KeyOf(InputNames.Jump)));
        Assert.Contains(InputSource.Of(Key.O), Sources(game.World, InputNames.Jump));
        Assert.DoesNotContain(InputSource.Of(Key.Space), Sources(game.World, InputNames.Jump));
        // Only the key slot changes: the pad's button for the same action has to outlive the
        // rebinding.
        Assert.Contains(InputSource.Of(GamepadButton.FaceDown), Sources(game.World, InputNames.Jump));

        // A second world on the same store plays the part of the next run; it can know of the O
        // only from the saved text.
        var next = new World(store);
        ControlBindings.Install(next);
        Assert.Contains(InputSource.Of(Key.O), Sources(next, InputNames.Jump));

        game.Click("SettingsPages/Frame/Card/Defaults");
        // Defaults removes the saved key instead of writing the default binding into it.
        Assert.False(store.HasKey(ControlBindings.KeyOf(InputNames.Jump)));
        Assert.Equal(DefaultBindings.For(InputNames.Jump), Sources(game.World, InputNames.Jump));
        Assert.Equal("Space", SlotCaption(game, "Jump/Key 1"));
    }

    /// <summary>
    /// R belongs to Reload and Space to Jump's first slot. Giving R to Jump must hand Space to
    /// Reload, so neither action loses its key and no key drives both.
    /// </summary>
    [Fact]
    public void A_key_of_another_action_swaps_with_it_and_the_page_says_so()
    {
        var game = ControlsPage();
        Rebind(game, "Jump/Key 1", Key.R);

        Assert.Contains(InputSource.Of(Key.R), Sources(game.World, InputNames.Jump));
        Assert.Contains(InputSource.Of(Key.Space), Sources(game.World, InputNames.Reload));
        Assert.DoesNotContain(InputSource.Of(Key.R), Sources(game.World, InputNames.Reload));
        Assert.Equal("R was Reload's: Reload now has Space.", Status(game));
        Assert.Equal("Space", SlotCaption(game, "Reload/Key 1"));
    }

    /// <summary>
    /// F11 and F3 have uses outside the bindings, so the page must explain the refusal and leave
    /// Jump's sources exactly as they were.
    /// </summary>
    [Theory]
    [InlineData(Key.F11, "F11 switches full screen: choose another key.")]
    [InlineData(Key.F3, "F3 shows the frame statistics: choose another key.")]
    public void The_window_keys_are_refused_and_nothing_changes(Key key, string message)
    {
        var game = ControlsPage();
        Rebind(game, "Jump/Key 1", key);

        Assert.Equal(message, Status(game));
        Assert.Equal(DefaultBindings.For(InputNames.Jump), Sources(game.World, InputNames.Jump));
    }

    /// <summary>
    /// While a slot listens, Escape and Delete are commands and not keys to bind: Escape leaves the
    /// binding alone, Delete empties the slot. Prone then has no source of any kind, which the page
    /// shows by a dash and the danger colour.
    /// </summary>
    [Fact]
    public void Escape_cancels_delete_clears_and_an_action_left_without_a_key_shows_red()
    {
        var game = ControlsPage();
        Rebind(game, "Prone/Key 1", Key.Escape);
        Assert.Equal(DefaultBindings.For(InputNames.Prone), Sources(game.World, InputNames.Prone));
        Assert.True(game.Menu.SettingPanel.ActiveSelf);
        Assert.True(game.Find("SettingsPages").ActiveSelf, "Esc while listening cancels the key, not the page.");

        Rebind(game, "Prone/Key 1", Key.Delete);
        Assert.Empty(Sources(game.World, InputNames.Prone));
        Assert.Equal("-", SlotCaption(game, "Prone/Key 1"));
        Assert.Equal(Scenes.Menu.MenuStyle.Danger, game.Find("Prone/Caption").GetComponent<Text>()!.Color);
    }

    [Fact]
    public void A_mouse_button_binds_too()
    {
        var game = ControlsPage();
        game.Click("Melee Attack/Key 2");
        // Press takes only keys, so the mouse button is put down and released by hand, again with
        // a step for each.
        game.World.Input.SetMouseButton(MouseButton.Right, true);
        game.Step();
        game.World.Input.SetMouseButton(MouseButton.Right, false);
        game.Step();

        Assert.Contains(InputSource.Of(MouseButton.Right), Sources(game.World, InputNames.MeleeAttack));
        // The right button leaves Zoom, and the empty second melee slot has nothing to give back.
        // OfType skips null slots, so this says that no slot of Zoom holds a source.
        Assert.Empty(ControlBindings.SlotsOf(game.World, InputNames.Zoom).OfType<InputSource>());
    }

    [Fact]
    public void A_rebound_key_drives_its_action_in_a_mission_and_the_old_one_does_nothing()
    {
        // The text is saved as the page would write it, and Install reads it before the mission
        // starts playing.
        var game = new MissionFixture(2, saved: store => store.SetString(ControlBindings.KeyOf(InputNames.Reload), "Key.Z|"));
        ControlBindings.Install(game.World);
        game.Playing();

        game.Controls.SetKey(Key.Z, true);
        game.Step();
        Assert.True(game.Input.ReloadPress);
        game.Controls.SetKey(Key.Z, false);
        // Z goes up and R goes down before the same step, so a press seen in that step could only
        // come from R, the key that was replaced.
        game.Controls.SetKey(Key.R, true);
        game.Step();
        Assert.False(game.Input.ReloadPress);
    }

    /// <summary>
    /// Each text fails in its own way: no bar between the slots, a name that is no key, a number in
    /// place of a name, and a pad button in a key slot. The number matters because .NET's enum
    /// parsing accepts digits unless they are ruled out.
    /// </summary>
    [Theory]
    [InlineData("Key.O")]
    [InlineData("Key.Wobble|")]
    [InlineData("Key.65|")]
    [InlineData("Pad.FaceDown|")]
    public void A_saved_binding_that_names_no_key_falls_back_to_the_defaults_with_one_line(string saved)
    {
        var store = PreferenceStore.InMemory();
        store.SetString(ControlBindings.KeyOf(InputNames.Jump), saved);
        var world = new World(store);

        ControlBindings.Install(world);
        // Installing twice shows that the complaint is not repeated: the log must still hold one
        // line.
        ControlBindings.Install(world);

        Assert.Equal(DefaultBindings.For(InputNames.Jump), Sources(world, InputNames.Jump));
        Assert.Equal(1, world.Log.Count);
        Assert.Contains("Binding Jump", Assert.Single(world.Log.Recent));
    }
}
