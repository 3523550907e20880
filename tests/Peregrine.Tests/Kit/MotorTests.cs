/*
 * Checks how the player's motor turns held and tapped buttons into movement, stance, jumping and
 * breath. Each test builds a ready KitFixture, sets buttons on the world's input, runs a span of
 * simulated time and reads the motor's state or the body's position. DistanceCovered holds buttons
 * for a whole span, while Tap gives a short press and a pause for the stance to settle.
 */
using System.Numerics;
using Peregrine.Platform.Kit.Controls;
using Peregrine.Platform.Kit.Motion;

namespace Peregrine.Tests.Kit;

public sealed class MotorTests
{
    /// <summary>
    /// Measures the straight line from start to end, so a curved path would read short. The buttons
    /// are released after the run, and the world sees that only on its next step.
    /// </summary>
    private static float DistanceCovered(KitFixture kit, float seconds, params string[] held)
    {
        foreach (var button in held)
        {
            kit.World.Input.SetButton(button, true);
        }
        var start = kit.Rig.Body.Transform.Position;
        kit.Run(seconds);
        foreach (var button in held)
        {
            kit.World.Input.SetButton(button, false);
        }
        return Vector3.Distance(start, kit.Rig.Body.Transform.Position);
    }

    private static void Tap(KitFixture kit, string button)
    {
        kit.World.Input.SetButton(button, true);
        kit.Run(0.02f);
        kit.World.Input.SetButton(button, false);
        kit.Run(0.5f);
    }

    [Theory]
    [InlineData(null, 5f)]
    [InlineData(InputNames.Sprint, 8f)]
    [InlineData(InputNames.Crouch, 2f)]
    [InlineData(InputNames.Prone, 0.9f)]
    public void Each_stance_moves_at_its_own_speed_where_the_view_faces(string? stance, float speed)
    {
        var kit = new KitFixture().Ready();
        // Turns the view from +Z to +X. The last check wants over 99% of the distance along X, so
        // a motor that ignored the view would fail.
        kit.Rig.Look.Yaw = 90f;
        // Crouch and prone stay on after a tap, so they are entered before measuring. Sprint works
        // only while held and goes in with Forward instead.
        if (stance is InputNames.Crouch or InputNames.Prone)
        {
            Tap(kit, stance);
        }
        string[] held = stance == InputNames.Sprint ? [InputNames.Forward, InputNames.Sprint] : [InputNames.Forward];
        var start = kit.Rig.Body.Transform.Position;

        float covered = DistanceCovered(kit, 1f, held);

        // Allows 5% either way for getting up to speed: at 5 units per second, 4.75 to 5.25
        // passes.
        Assert.Equal(speed, covered, speed * 0.05f);
        Assert.True(kit.Rig.Body.Transform.Position.X - start.X > covered * 0.99f);
    }

    [Fact]
    public void A_cancelled_sprint_needs_a_fresh_press_and_its_end_is_timed()
    {
        var kit = new KitFixture().Ready();
        var motor = kit.Rig.Motor;
        var input = kit.World.Input;
        input.SetButton(InputNames.Forward, true);
        input.SetButton(InputNames.Sprint, true);
        kit.Run(0.3f);
        Assert.True(motor.IsSprinting);
        Assert.True(motor.IsWeaponHidden);

        // Sprint stays held through the next 0.3 s, so the player keeps walking but must not start
        // sprinting again until the button has been let go and pressed anew.
        motor.CancelSprint = true;
        kit.Run(0.3f);
        Assert.False(motor.IsSprinting);
        // The stop must be stamped within the first few frames after the cancel, which is 0.28 to
        // 0.31 s before now.
        Assert.InRange(motor.LastSprintStopTime, kit.Now - 0.31f, kit.Now - 0.28f);

        input.SetButton(InputNames.Sprint, false);
        kit.Run(0.05f);
        input.SetButton(InputNames.Sprint, true);
        kit.Run(0.1f);
        Assert.True(motor.IsSprinting);
    }

    [Fact]
    public void Prone_lowers_the_eye_reports_moving_prone_and_a_jump_stands_the_player_up()
    {
        var kit = new KitFixture().Ready();
        var motor = kit.Rig.Motor;

        Tap(kit, InputNames.Prone);
        Assert.True(motor.IsProne);
        Assert.Equal(motor.ProneEyeHeight, kit.Rig.Look.Transform.LocalPosition.Y, 0.05f);
        kit.World.Input.SetButton(InputNames.Forward, true);
        kit.Run(0.1f);
        Assert.True(motor.IsMovingProne);
        kit.World.Input.SetButton(InputNames.Forward, false);

        Tap(kit, InputNames.Jump);
        Assert.False(motor.IsProne);
        Assert.True(motor.IsGrounded);
    }

    [Fact]
    public void A_jump_leaves_the_ground_and_lands_again()
    {
        var kit = new KitFixture().Ready();
        var motor = kit.Rig.Motor;
        kit.World.Input.SetButton(InputNames.Jump, true);
        kit.Run(0.02f);
        kit.World.Input.SetButton(InputNames.Jump, false);
        kit.Run(0.2f);

        Assert.True(motor.IsJumping);
        Assert.True(kit.Rig.Body.Transform.Position.Y > 0.4f);
        kit.Run(1f);
        Assert.True(motor.IsGrounded);
        Assert.Equal(0f, kit.Rig.Body.Transform.Position.Y, 0.05f);
    }

    [Fact]
    public void With_the_eye_under_water_the_player_holds_breath_and_drowns_once_the_breath_runs_out()
    {
        var kit = new KitFixture(scene =>
        {
            var pool = scene.CreateObject("Pool").AddComponent<WaterVolume>();
            pool.Transform.Position = new Vector3(0f, 1f, 0f);
            pool.Size = new Vector3(10f, 4f, 10f);
        }).Ready();
        var motor = kit.Rig.Motor;
        // Ready has already spent 1 s under water, below the 2 s limit, so the player is still
        // holding breath. Another 1.5 s makes 2.5 s and passes it.
        motor.BreathHoldSeconds = 2f;

        Assert.True(motor.IsHoldingBreath);
        Assert.False(motor.IsDrowning);
        kit.Run(1.5f);
        Assert.True(motor.IsDrowning);
    }
}
