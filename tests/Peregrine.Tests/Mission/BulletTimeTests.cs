/*
 * Drives slow motion through a running mission: a MissionFixture for mission 2 is brought into
 * play, then a key press, a coroutine or a direct write to the time scale sets things off. The
 * player's flag and the motor's SpeedMultiplier can be read straight after the trigger. The
 * world's time scale moves over frames, so checks on it follow a run of simulated time. The last
 * test reaches the same easing through a real shot at a soldier of FixtureLevel.
 */
using Peregrine.Platform.Kit.Controls;

namespace Peregrine.Tests.Mission;

[Collection(SessionCollection.Name)]
public class BulletTimeTests
{
    [Fact]
    public void The_toggle_eases_time_down_to_slow_motion_with_its_sounds_and_back_up()
    {
        var game = new MissionFixture(2).Playing();
        var player = game.Player;
        // Read before the key press, because the step in use shrinks along with the time scale and
        // is compared with this value below.
        float fixedStep = player.initialFixedTime;

        game.Hold(InputNames.BulletTime, 1f / 60f);
        Assert.True(player.bulletTimeActive);
        Assert.Equal(2f, game.Motor.SpeedMultiplier);
        Assert.Equal(1, game.Plays(player.enterBulletTimeFx));
        game.Run(1f);
        Assert.Equal(0.35f, game.World.Time.TimeScale, 0.001f);
        // With the step scaled like time itself, the number of fixed steps in a real second stays
        // the same in slow motion.
        Assert.Equal(fixedStep * 0.35f, game.World.Time.FixedDeltaTime, 0.0001f);
        Assert.Equal(0.35f, player.otherfx!.Pitch, 0.01f);

        game.Hold(InputNames.BulletTime, 1f / 60f);
        game.Run(1.5f);
        Assert.Equal(1f, game.World.Time.TimeScale);
        Assert.Equal(1f, game.Motor.SpeedMultiplier);
        Assert.Equal(1, game.Plays(player.exitBulletTimeFx));
    }

    [Fact]
    public void A_slow_motion_speed_below_one_leaves_the_player_s_pace_alone()
    {
        var game = new MissionFixture(2, scene: p => p.sloMoMoveSpeed = 0.5f).Playing();

        game.Hold(InputNames.BulletTime, 1f / 60f);

        Assert.Equal(1f, game.Motor.SpeedMultiplier);
    }

    [Fact]
    public void Resuming_during_slow_motion_gives_full_speed_then_eases_back_down()
    {
        var game = new MissionFixture(2).Playing();
        game.Hold(InputNames.BulletTime, 1f / 60f);
        game.Run(1f);

        // The slow-motion flag outlives the pause. Resuming writes 1 directly instead of the 0.35
        // it had before, and the frames that follow ease it down again.
        game.Player.PauseFunc();
        game.Run(0.5f);
        Assert.Equal(0f, game.World.Time.TimeScale);
        game.Player.ResumeFunc();
        Assert.Equal(1f, game.World.Time.TimeScale);
        game.Run(1f);

        Assert.Equal(0.35f, game.World.Time.TimeScale, 0.001f);
    }

    /// <summary>
    /// A gain of 3 × the scaled frame multiplies the scale by 1.05 each frame at 60 frames a
    /// second. From 0.01 that gives about 0.018 after 12 frames, about 0.19 after 60, and 1 after
    /// some 95, which is inside the 2 s row. With slow motion disallowed the scale stays where it
    /// was put.
    /// </summary>
    [Theory]
    [InlineData(true, 0.2f, 0.015f, 0.02f)]
    [InlineData(true, 1f, 0.15f, 0.2f)]
    [InlineData(true, 2f, 1f, 1f)]
    [InlineData(false, 1.5f, 0.01f, 0.01f)]
    public void After_a_head_shot_s_near_standstill_time_climbs_back_ever_faster_and_snaps_to_full(bool allowBulletTime, float after, float lowest, float highest)
    {
        var game = new MissionFixture(2, scene: p => p.allowBulletTime = allowBulletTime).Playing();

        game.World.Time.TimeScale = 0.01f;
        game.Step();
        float first = game.World.Time.TimeScale;
        game.Run(after);

        Assert.InRange(game.World.Time.TimeScale, lowest, highest);
        if (allowBulletTime)
        {
            // One frame adds at most 3 × the scaled frame: a hundredth of a hundredth of a second.
            Assert.InRange(first, 0.01f, 0.01f + 3f * 0.01f / 60f + 1e-5f);
        }
    }

    [Fact]
    public void A_timed_slow_motion_ends_by_itself_and_a_second_one_while_it_runs_changes_nothing()
    {
        var game = new MissionFixture(2).Playing();
        var player = game.Player;

        player.StartCoroutine(player.ActivateBulletTime(0.5f));
        Assert.True(player.bulletTimeActive);
        game.Run(0.2f);
        // Had this call taken over, its 10 s would keep the flag up at the check 1.2 s later.
        player.StartCoroutine(player.ActivateBulletTime(10f));
        game.Run(1.2f);

        Assert.False(player.bulletTimeActive);
        Assert.Equal(1f, game.Motor.SpeedMultiplier);
        game.Run(2f);
        Assert.Equal(1f, game.World.Time.TimeScale);
    }

    [Fact]
    public void Death_ends_slow_motion()
    {
        var game = new MissionFixture(2).Playing();
        game.Hold(InputNames.BulletTime, 1f / 60f);

        // 500 exceeds the player's 200 hit points. No frame is stepped afterwards, so the flag has
        // to fall within this call.
        game.Player.ApplyDamage(500f, null, false);

        Assert.False(game.Player.bulletTimeActive);
    }

    [Fact]
    public void A_head_shot_on_a_soldier_of_the_level_nearly_stops_time_and_the_player_eases_it_back()
    {
        var game = new MissionFixture(2).Playing();
        var weapon = game.Player.CurrentWeapon!;
        weapon.Spread = weapon.ZoomSpread = weapon.Recoil = 0f;
        var eye = game.Player.MainCameraTransform!.Position;
        var head = FixtureLevel.SoldierSpot + new System.Numerics.Vector3(0f, Platform.Kit.Rig.CharacterBodies.HeadCentre, 0f) - eye;
        // Yaw is measured from +Z towards +X. Mission 2 starts at x = 2 with the soldier at x = 0,
        // 20 m ahead, so the angle is about -5.7 degrees. Pitch is negated because looking up is
        // negative.
        game.Player.MouseLookComponent!.Yaw = Engine.Core.EulerAngles.Wrap(MathF.Atan2(head.X, head.Z) * 180f / MathF.PI);
        game.Player.MouseLookComponent.Pitch = -MathF.Atan2(head.Y, head.Z) * 180f / MathF.PI;

        // No fire key is held: automatic firing takes the shot once the view rests on the soldier.
        // The loop stops at the drop in time scale, or gives up after 30 frames.
        for (int i = 0; i < 30 && game.World.Time.TimeScale > 0.5f; i++)
        {
            game.Step();
        }

        Assert.True(game.World.Time.TimeScale < 0.05f, $"time runs at {game.World.Time.TimeScale}");
        // Mission 2 counts 3 enemies, and the head shot takes one off.
        Assert.Equal(2, game.Player.TotalEnemies);
        // Turns the view away from both soldiers, so that automatic firing cannot land another
        // head shot while time recovers.
        game.Player.MouseLookComponent.Yaw += 40f;
        game.Run(2f);
        Assert.Equal(1f, game.World.Time.TimeScale);
    }
}
