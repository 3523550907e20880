/*
 * Checks how an Animator stores named integer parameters, derives a state and its running time
 * from one of them, and measures velocity from the movement of its object. xUnit builds the class
 * anew for each test, so the constructor gives every test its own world with one animator on it.
 * Tests set parameters or move the transform, then advance the world with Step or RunFor, since
 * state time and velocity are worked out as frames pass.
 */
using System.Numerics;
using Peregrine.Engine.Animation;
using Peregrine.Engine.Core;

namespace Peregrine.Engine.Tests.Animation;

public class AnimatorTests
{
    private const float Frame = 1f / 60f;

    private readonly World world = new();
    private readonly Animator animator;

    public AnimatorTests()
    {
        animator = world.CreateObject("soldier").AddComponent<Animator>();
    }

    [Fact]
    public void Parameters_read_back_and_unknown_names_read_zero()
    {
        animator.SetInteger("Pose", 9);
        animator.SetInteger("Other", -3);

        Assert.Equal(9, animator.GetInteger("Pose"));
        Assert.Equal(-3, animator.GetInteger("Other"));
        Assert.Equal(0, animator.GetInteger("Mood"));
        // Names are case-sensitive: "Pose" holds 9, yet "pose" reads as a name that was never set.
        Assert.Equal(0, animator.GetInteger("pose"));
    }

    [Fact]
    public void Only_a_changed_value_counts_as_a_change()
    {
        // An unset parameter already reads zero, so writing zero to it changes nothing.
        animator.SetInteger("Stance", 0);
        Assert.Equal(0, animator.ChangeCount);

        animator.SetInteger("Stance", 2);
        animator.SetInteger("Stance", 2);
        Assert.Equal(1, animator.ChangeCount);

        // Stance going 2 to 3 and Mood going 0 to 1 add two to the earlier count of one.
        animator.SetInteger("Stance", 3);
        animator.SetInteger("Mood", 1);
        Assert.Equal(3, animator.ChangeCount);
    }

    [Fact]
    public void The_first_parameter_set_becomes_the_state_unless_the_scene_names_one()
    {
        animator.SetInteger("Mood", 5);
        animator.SetInteger("Other", 7);
        Assert.Equal(5, animator.State);

        // Naming the parameter before any is set keeps "Other" from claiming the state, although
        // it is written first.
        var named = world.CreateObject("officer").AddComponent<Animator>();
        named.StateParameter = "Stance";
        named.SetInteger("Other", 7);
        named.SetInteger("Stance", 3);
        Assert.Equal(3, named.State);
    }

    [Fact]
    public void State_time_runs_in_scaled_time_and_restarts_only_when_the_state_value_changes()
    {
        animator.SetInteger("Pose", 3);
        world.RunFor(0.5f);
        Assert.Equal(0.5f, animator.StateTime, 0.001f);

        // Re-applied every frame by the behaviour machine: the pose must not restart.
        animator.SetInteger("Pose", 3);
        animator.SetInteger("Other", 1);
        // Half a second at half speed adds 0.25 to the 0.5 already run, giving 0.75.
        world.Time.TimeScale = 0.5f;
        world.RunFor(0.5f);
        Assert.Equal(0.75f, animator.StateTime, 0.001f);

        animator.SetInteger("Pose", 16);
        Assert.Equal(0f, animator.StateTime);
        world.Time.TimeScale = 0f;
        world.RunFor(0.5f);
        Assert.Equal(0f, animator.StateTime);
    }

    [Fact]
    public void A_disabled_animator_keeps_its_parameters_and_freezes()
    {
        animator.SetInteger("Pose", 4);
        world.RunFor(0.25f);
        animator.Enabled = false;

        // The new value is still taken while disabled, and it resets the 0.25 s already run; the
        // second that follows adds nothing.
        animator.SetInteger("Pose", 9);
        world.RunFor(1f);

        Assert.Equal(9, animator.State);
        Assert.Equal(0f, animator.StateTime);
    }

    [Fact]
    public void Velocity_is_the_movement_of_the_last_frame_that_advanced_time()
    {
        var transform = animator.Transform;
        // This step records the starting position. Moving 1 unit by the next frame of 1/60 s then
        // gives 60 units per second.
        world.Step(Frame);
        transform.Position = new Vector3(1f, 0f, 0f);
        world.Step(Frame);
        Assert.Equal(60f, animator.Velocity.X, 0.01f);
        Assert.Equal(60f, animator.HorizontalSpeed, 0.01f);

        // Paused: the stride holds rather than dropping to a stand.
        world.Time.TimeScale = 0f;
        world.Step(Frame);
        Assert.Equal(60f, animator.Velocity.X, 0.01f);

        world.Time.TimeScale = 1f;
        // Rising 0.5 in 1/60 s gives 30 on Y, while horizontal speed leaves height out and falls
        // to zero.
        transform.Position = new Vector3(1f, 0.5f, 0f);
        world.Step(Frame);
        Assert.Equal(30f, animator.Velocity.Y, 0.01f);
        Assert.Equal(0f, animator.HorizontalSpeed);
    }

    [Fact]
    public void A_jump_while_disabled_is_not_measured_as_movement()
    {
        world.Step(Frame);
        animator.Enabled = false;
        // Measured as movement, 50 units in one frame would read as 3000 units per second.
        animator.Transform.Position = new Vector3(50f, 0f, 0f);
        animator.Enabled = true;

        world.Step(Frame);

        Assert.Equal(Vector3.Zero, animator.Velocity);
    }

    [Fact]
    public void A_copy_starts_with_no_parameters_of_its_own()
    {
        animator.SetInteger("Mood", 2);
        var copy = world.Instantiate(animator.GameObject).GetComponent<Animator>()!;

        // The count of 1 below shows that neither the value 2 nor the change count came over from
        // the source animator.
        copy.SetInteger("Mood", 4);

        Assert.Equal(2, animator.GetInteger("Mood"));
        Assert.Equal(4, copy.GetInteger("Mood"));
        Assert.Equal(1, copy.ChangeCount);
    }
}
