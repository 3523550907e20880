/*
 * Plays the range scene with a fake device behind InputFeed, from the polled mouse to a turned
 * view and a fired round. Frames is the loop: feed, end of poll, world step. The constructor
 * already runs three frames, so the cursor has been captured once before a test body starts, and
 * the counts in the tests go on from there.
 */
using System.Numerics;
using Peregrine.Content;
using Peregrine.Desktop.Input;
using Peregrine.Engine.Core;
using Peregrine.Platform.Kit.Overlays;
using Peregrine.Platform.Kit.View;
using Peregrine.Platform.Kit.Weapons;
using Peregrine.Scenes;
using Peregrine.Settings.Controls;
using Raylib_cs;

namespace Peregrine.Desktop.Tests.Input;

/// <summary>The range fed through the window's input path: the game asks for the mouse, the feed captures it, and the mouse looks and fires.</summary>
public sealed class RangeMouseTests : IDisposable
{
    private readonly World world = new(seed: 3);
    private readonly FakeInputDevice device = new();
    private readonly InputFeed feed;

    public RangeMouseTests()
    {
        ControlBindings.Install(world);
        SceneTable.Register(world, new ContentLibraries());
        world.Scenes.LoadNow(SceneTable.SampleNumber("range"));
        feed = new InputFeed(world, device, script: null);
        Frames(3);
    }

    /// <summary>
    /// The flag is static and would outlive this world, so it is cleared after each test.
    /// </summary>
    public void Dispose() => Weapon.isCivillionDead = false;

    private MouseLook Look => world.FindObjectOfType<MouseLook>()!;

    private Weapon WeaponInHand => world.FindObjectOfType<WeaponInventory>()!.CurrentWeapon!;

    private void Frames(int count)
    {
        for (int i = 0; i < count; i++)
        {
            feed.BeginFrame();
            // Clears the mouse delta after the first frame, so a move set before Frames(2) is fed
            // once.
            device.EndPoll();
            world.Step(1f / 60f);
        }
    }

    [Fact]
    public void The_cursor_is_captured_and_a_mouse_move_turns_the_view_and_a_click_fires()
    {
        Assert.Equal((1, 0), (device.Captures, device.Frees));
        float yaw = Look.Yaw;
        device.MouseDelta = new Vector2(100f, 0f);
        Frames(2);
        Assert.True(Look.Yaw > yaw + 10f, $"the view turned from {yaw} to {Look.Yaw}");

        // The weapon is drawn first; it fires once it is ready.
        Frames(90);
        int rounds = WeaponInHand.BulletsLeft;
        device.MouseDown.Add(MouseButton.Left);
        device.MousePressed.Add(MouseButton.Left);
        Frames(1);
        // The button is down for a single frame; the 30 frames after it would show any further
        // shot, yet just one round may be gone.
        device.MouseDown.Clear();
        Frames(30);
        Assert.Equal(rounds - 1, WeaponInHand.BulletsLeft);
    }

    [Fact]
    public void The_pause_menu_and_a_held_alt_free_the_cursor_and_the_mouse_no_longer_looks()
    {
        world.FindObjectOfType<KitPauseMenu>()!.Enabled = true;
        Frames(2);
        Assert.Equal(1, device.Frees);
        float yaw = Look.Yaw;
        device.MouseDelta = new Vector2(100f, 0f);
        Frames(2);
        // An exact match is meant: the move of 100 must not turn the view at all while the menu is
        // open.
        Assert.Equal(yaw, Look.Yaw);

        world.FindObjectOfType<KitPauseMenu>()!.Enabled = false;
        Frames(2);
        // Closing the menu captures the cursor a second time, after the capture in the
        // constructor; Alt then frees it a second time.
        Assert.Equal(2, device.Captures);
        device.KeysDown.Add(KeyboardKey.LeftAlt);
        Frames(1);
        Assert.Equal(2, device.Frees);
    }
}
