/*
 * Drives a loaded shooting range through its pause box and slow motion, and judges the outcome by
 * the world's time scale, the active scene and the player's position. xUnit builds a new instance,
 * and with it a new RangeFixture, for each test case, so one test's pause or scene does not carry
 * over to another. Input goes in through the fixture's Press, Hold, Release and Click.
 */
using Peregrine.Engine.Core;
using Peregrine.Platform.Kit.Controls;
using Peregrine.Platform.Kit.Overlays;
using Peregrine.Platform.Kit.Weapons;

namespace Peregrine.Tests.Kit;

/// <summary>The shooting range paused and left as a player does it: the keys, the pause box's buttons, slow motion.</summary>
[Collection(SessionCollection.Name)]
public sealed class RangePauseTests : IDisposable
{
    private readonly RangeFixture range = new();

    /// <summary>
    /// The flag is static and outlives the fixture, so it is cleared after each test to keep a
    /// civilian's death out of the next one.
    /// </summary>
    public void Dispose() => Weapon.isCivillionDead = false;

    /// <summary>
    /// Looked up afresh at each use, since Restart replaces the scene and a menu kept from before
    /// would belong to the old one.
    /// </summary>
    private KitPauseMenu PauseMenu => range.World.FindObjectOfType<KitPauseMenu>()!;

    private Transform Player => range.Player.Transform;

    public static TheoryData<string> PauseKeys => new() { RangeFixture.BackKey, InputNames.Pause, InputNames.MainMenu };

    [Theory]
    [MemberData(nameof(PauseKeys))]
    public void A_pause_key_freezes_the_range_under_the_pause_box_and_a_second_press_lets_it_run(string key)
    {
        range.Press(key);

        Assert.True(PauseMenu.Enabled);
        Assert.True(range.World.Find("Kit Pause Menu")!.ActiveInHierarchy);
        Assert.Equal(0f, range.World.Time.TimeScale);
        var before = Player.Position;
        range.Hold(InputNames.Forward, 30);
        // Forward is let go before the range resumes, so that the movement checked at the end
        // comes from the second hold alone.
        range.Release(InputNames.Forward);
        Assert.Equal(before, Player.Position);

        range.Press(key);
        Assert.False(PauseMenu.Enabled);
        Assert.Equal(1f, range.World.Time.TimeScale);
        range.Hold(InputNames.Forward, 30);
        Assert.NotEqual(before, Player.Position);
    }

    [Fact]
    public void Resume_lets_the_range_run_again()
    {
        range.Press(RangeFixture.BackKey);

        range.Click("Kit Pause Menu/Resume");

        Assert.False(PauseMenu.Enabled);
        Assert.Equal(1f, range.World.Time.TimeScale);
    }

    [Fact]
    public void Restart_loads_the_range_afresh_with_the_player_back_at_the_start()
    {
        var start = Player.Position;
        range.Hold(InputNames.Forward, 60);
        range.Release(InputNames.Forward);
        var scene = range.World.ActiveScene;
        range.Press(RangeFixture.BackKey);

        range.Click("Kit Pause Menu/Restart");
        range.Step(2);

        Assert.NotSame(scene, range.World.ActiveScene);
        Assert.Equal(RangeFixture.RangeScene, range.World.ActiveScene.BuildIndex);
        Assert.Equal(start, Player.Position);
        Assert.Equal(1f, range.World.Time.TimeScale);
        Assert.False(PauseMenu.Enabled);
    }

    [Fact]
    public void Home_goes_back_to_the_menu()
    {
        range.Press(RangeFixture.BackKey);

        range.Click("Kit Pause Menu/Home");
        // The menu loads behind the loading bar over a few frames.
        for (int frame = 0; frame < 120 && range.World.ActiveScene.BuildIndex != 0; frame++)
        {
            // Stepping stops as soon as scene 0 is active and gives up after 120 frames, so a menu
            // that never loads fails the assertion below instead of hanging.
            range.Step();
        }

        Assert.Equal(0, range.World.ActiveScene.BuildIndex);
        Assert.Equal(1f, range.World.Time.TimeScale);
    }

    [Fact]
    public void Bullet_time_slows_the_range_down_and_a_second_press_brings_it_back()
    {
        range.Press(InputNames.BulletTime);
        range.Step(60);
        // The slowed scale is compared to three decimals, but the return must land on exactly 1,
        // with no trace of slowdown left.
        Assert.Equal(0.35f, range.World.Time.TimeScale, 3);

        range.Press(InputNames.BulletTime);
        range.Step(60);
        Assert.Equal(1f, range.World.Time.TimeScale);
    }
}
