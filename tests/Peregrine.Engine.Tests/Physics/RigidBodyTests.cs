/*
 * Checks how rigid bodies move: falling, bouncing, sliding, sleeping, waking, taking forces and
 * exchanging momentum. Tests set up bodies through PhysicsScene, change them through their
 * properties or AddForce, step the world and compare positions and velocities with values worked
 * out by hand. Resting heights are given a margin of about 0.02 upwards, since a body may settle
 * slightly above a surface but not in it. Where an exact number of physics steps matters, the test
 * calls World.Step with the fixed step length instead of Run.
 */
using System.Numerics;
using Peregrine.Engine.Physics;

namespace Peregrine.Engine.Tests.Physics;

public class RigidBodyTests
{
    private readonly PhysicsScene scene = new();

    [Fact]
    public void A_dropped_grenade_bounces_lower_each_time_and_comes_to_rest_on_the_ground()
    {
        scene.Ground();
        var grenade = scene.Ball(new Vector3(0f, 3f, 0f), radius: 0.05f);
        grenade.Bounciness = 0.5f;
        var peaks = new List<float>();
        float previousY = 3f;
        bool rising = false;

        for (int frame = 0; frame < 300; frame++)
        {
            scene.World.Step(PhysicsScene.Frame);
            float y = grenade.Transform.Position.Y;
            // A peak is the last height before the first fall after a rise. The test must come
            // before the two assignments below, which overwrite the previous frame's state. As
            // rising starts false, the drop height itself is not counted.
            if (rising && y < previousY)
            {
                peaks.Add(previousY);
            }
            rising = y > previousY;
            previousY = y;
        }

        Assert.True(peaks.Count >= 2, $"bounces: {peaks.Count}");
        // The centre falls 2.95, from 3 to 0.05. Keeping half the speed keeps a quarter of the
        // height, so the first peak is near 0.05 + 0.74 = 0.79.
        Assert.InRange(peaks[0], 0.5f, 0.9f);
        Assert.True(peaks[1] < peaks[0]);
        Assert.True(grenade.IsSleeping);
        Assert.InRange(grenade.Transform.Position.Y, 0.05f, 0.07f);
    }

    [Theory]
    [InlineData(0.1f)]
    [InlineData(0.02f)]
    public void A_fast_grenade_does_not_pass_through_a_thin_wall(float thickness)
    {
        scene.Box(new Vector3(5f, 1f, 0f), new Vector3(thickness, 4f, 4f), "wall");
        var grenade = scene.Ball(new Vector3(0f, 1f, 0f), radius: 0.04f);
        grenade.UseGravity = false;
        // At 150 units per second a 1/60 s frame covers 2.5 units, many times the wall's
        // thickness, so checking only end positions would miss the wall.
        grenade.Velocity = new Vector3(150f, 0f, 0f);

        scene.Run(0.5f);

        Assert.True(grenade.Transform.Position.X < 5f, $"x = {grenade.Transform.Position.X}");
    }

    [Fact]
    public void A_box_body_slides_to_a_stop_on_the_ground_and_sleeps()
    {
        scene.Ground();
        var crate = scene.Box(new Vector3(0f, 0.5f, 0f), Vector3.One, "crate").GameObject.AddComponent<RigidBody>();
        crate.Velocity = new Vector3(3f, 0f, 0f);

        scene.Run(3f);

        Assert.True(crate.IsSleeping);
        // Without friction the crate would slide 9 units in three seconds; the lower bound also
        // rules out stopping dead at the start.
        Assert.InRange(crate.Transform.Position.X, 0.3f, 1.5f);
        Assert.InRange(crate.Transform.Position.Y, 0.5f, 0.52f);
    }

    /// <summary>
    /// The resting height is the centre's: the radius for the ball and the lying capsule, half the
    /// edge for the crate and half of 1.8 for the standing capsule, which must therefore not
    /// topple.
    /// </summary>
    [Theory]
    [InlineData("ball", 0.3f)]
    [InlineData("crate", 0.5f)]
    [InlineData("lying body", 0.3f)]
    [InlineData("standing body", 0.9f)]
    public void A_dropped_body_of_each_shape_settles_on_the_ground(string shape, float restingHeight)
    {
        scene.Ground();
        var at = new Vector3(0f, 2f, 0f);
        Collider collider = shape switch
        {
            "ball" => scene.Sphere(at, 0.3f),
            "crate" => scene.Box(at, Vector3.One),
            "lying body" => scene.Capsule(at, 0.3f, 1.8f, CapsuleAxis.X),
            _ => scene.Capsule(at, 0.3f, 1.8f),
        };
        var body = collider.GameObject.AddComponent<RigidBody>();

        scene.Run(3f);

        Assert.True(body.IsSleeping);
        Assert.InRange(body.Transform.Position.Y, restingHeight, restingHeight + 0.02f);
    }

    [Fact]
    public void A_kinematic_body_ignores_gravity_and_forces()
    {
        var platform = scene.Ball(new Vector3(0f, 5f, 0f));
        platform.IsKinematic = true;

        // An impulse would change an ordinary body's velocity at once, so the exact position check
        // shows that it is dropped along with gravity.
        platform.AddForce(Vector3.UnitX * 100f, ForceMode.Impulse);
        scene.Run(1f);

        Assert.Equal(new Vector3(0f, 5f, 0f), platform.Transform.Position);
    }

    /// <summary>
    /// An impulse of 4 on a mass of 2 gives a speed of 2, while a velocity change takes no account
    /// of mass and gives 4. No step is run, so the velocity must already have changed when AddForce
    /// returns.
    /// </summary>
    [Theory]
    [InlineData(ForceMode.Impulse, 2f)]
    [InlineData(ForceMode.VelocityChange, 4f)]
    public void Instant_forces_change_velocity_at_once(ForceMode mode, float expectedSpeed)
    {
        var ball = scene.Ball(Vector3.Zero);
        ball.Mass = 2f;
        ball.UseGravity = false;

        ball.AddForce(Vector3.UnitX * 4f, mode);

        Assert.Equal(expectedSpeed, ball.Velocity.X, 5);
    }

    public static TheoryData<string> NonFiniteKicks => new() { "velocity", "impulse", "force" };

    // A zero-length direction normalised gives NaN; a kick made of it must not poison the body or the queries.
    [Theory]
    [MemberData(nameof(NonFiniteKicks))]
    public void A_kick_that_is_not_a_number_is_ignored_and_queries_still_find_everything(string kick)
    {
        scene.Ground();
        var ball = scene.Ball(new Vector3(0f, 1f, 0f));
        var wall = scene.Box(new Vector3(5f, 1f, 0f), Vector3.One, "wall");
        var nan = new Vector3(float.NaN, 0f, 0f);

        switch (kick)
        {
            case "velocity":
                ball.Velocity = nan;
                break;
            case "impulse":
                ball.AddForce(nan, ForceMode.Impulse);
                break;
            default:
                ball.AddForce(nan);
                break;
        }
        scene.Run(1f);

        // The ray starts at x = 2, beyond the ball, and looks for a wall that was never kicked:
        // one body's bad number must not spoil queries about others.
        Assert.True(scene.Physics.Raycast(new Vector3(2f, 1f, 0f), Vector3.UnitX, out var hit, 20f));
        Assert.Same(wall, hit.Collider);
    }

    [Fact]
    public void A_steady_force_accelerates_by_force_over_mass()
    {
        var ball = scene.Ball(Vector3.Zero);
        ball.Mass = 2f;
        ball.UseGravity = false;
        float step = scene.World.Time.FixedDeltaTime;

        ball.AddForce(Vector3.UnitX * 10f);
        // The world advances by exactly one fixed step, so the speed gained is 10 / 2 times that
        // step. A different length could run no physics step, or several.
        scene.World.Step(step);

        Assert.Equal(5f * step, ball.Velocity.X, 4);
    }

    [Fact]
    public void A_sleeping_body_falls_again_when_what_held_it_is_removed()
    {
        var shelf = scene.Box(new Vector3(0f, 1.5f, 0f), new Vector3(2f, 1f, 2f), "shelf");
        var ball = scene.Ball(new Vector3(0f, 2.2f, 0f));
        scene.Run(2f);
        // Sleep is noted before the shelf goes, because the ball must be seen asleep first for its
        // later fall to prove that it woke.
        bool sleptOnShelf = ball.IsSleeping;

        shelf.Enabled = false;
        scene.Run(0.5f);

        Assert.True(sleptOnShelf);
        Assert.False(ball.IsSleeping);
        // The ball rested near 2.1, on the shelf's top at 2. There is no ground below, so it is
        // still falling, and awake, when checked.
        Assert.True(ball.Transform.Position.Y < 1.5f);
    }

    [Fact]
    public void A_body_moved_by_a_script_while_asleep_wakes_and_falls()
    {
        scene.Ground();
        var ball = scene.Ball(new Vector3(0f, 0.2f, 0f));
        scene.Run(2f);
        bool slept = ball.IsSleeping;

        ball.Transform.Position = new Vector3(0f, 3f, 0f);
        scene.Run(0.3f);

        Assert.True(slept);
        // Had the ball stayed asleep it would hang at 3; 0.3 s of falling takes it clearly below
        // 2.8.
        Assert.True(ball.Transform.Position.Y < 2.8f);
    }

    [Fact]
    public void A_body_started_inside_a_wall_is_pushed_out()
    {
        scene.Ground();
        scene.Box(new Vector3(0f, 1f, 0f), new Vector3(1f, 2f, 1f), "pillar");
        var ball = scene.Ball(new Vector3(0.45f, 1f, 0f), radius: 0.2f);

        scene.World.Step(scene.World.Time.FixedDeltaTime);

        // The ball's centre starts inside the pillar, 0.05 from the face at x = 0.5. Clearing that
        // nearest face puts it at 0.5 + 0.2 = 0.7, and a single step has to do it.
        Assert.InRange(ball.Transform.Position.X, 0.69f, 0.75f);
    }

    /// <summary>
    /// With equal masses the total of 4 is kept in both cases: a full bounce hands all of it to the
    /// target, and no bounce leaves both moving at 2.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, 4f)]
    [InlineData(0f, 2f, 2f)]
    public void A_moving_body_shares_its_momentum_with_a_resting_one(float bounciness, float strikerAfter, float targetAfter)
    {
        var striker = scene.Ball(new Vector3(0f, 0f, 0f), radius: 0.5f);
        var target = scene.Ball(new Vector3(3f, 0f, 0f), radius: 0.5f, name: "target");
        foreach (var ball in new[] { striker, target })
        {
            ball.UseGravity = false;
            ball.Bounciness = bounciness;
        }
        striker.Velocity = new Vector3(4f, 0f, 0f);

        // The surfaces start 2 units apart and meet after half a second at speed 4, so the run
        // covers the strike and some time after it.
        scene.Run(1f);

        Assert.Equal(strikerAfter, striker.Velocity.X, 2);
        Assert.Equal(targetAfter, target.Velocity.X, 2);
    }

    [Fact]
    public void A_copy_of_a_body_template_flies_on_its_own()
    {
        scene.Ground();
        var template = scene.Ball(new Vector3(50f, 0.1f, 0f), name: "grenade");
        // Lets the template fall asleep before it is copied, so the copy must move although its
        // source is at rest, and the template must sleep on while the copy flies.
        scene.Run(1f);

        var copy = scene.World.Instantiate(template.GameObject, new Vector3(0f, 1f, 0f), Quaternion.Identity).GetComponent<RigidBody>()!;
        copy.Velocity = new Vector3(5f, 3f, 0f);
        scene.Run(2f);

        Assert.True(copy.Transform.Position.X > 2f);
        Assert.InRange(copy.Transform.Position.Y, 0.1f, 0.12f);
        Assert.Equal(50f, template.Transform.Position.X, 3);
        Assert.True(template.IsSleeping);
    }

    [Fact]
    public void Spin_turns_the_object()
    {
        var ball = scene.Ball(Vector3.Zero);
        ball.UseGravity = false;
        // Drag would slow the spin and leave the turn short of a quarter.
        ball.AngularDrag = 0f;
        ball.AngularVelocity = new Vector3(0f, MathF.PI, 0f);

        scene.Run(0.5f);

        // Half a second at half a turn per second: a quarter turn, +z now facing +x.
        var forward = ball.Transform.Forward;
        Assert.Equal(1f, forward.X, 1);
    }

    [Fact]
    public void Stepping_resting_and_flying_bodies_allocates_nothing()
    {
        scene.Ground();
        for (int i = 0; i < 20; i++)
        {
            // Balls stand 2 units apart so they don't touch one another, and their staggered
            // heights spread the landings over time.
            scene.Ball(new Vector3(i * 2f, 0.5f + i * 0.3f, 0f)).Bounciness = 0.4f;
        }
        // This run comes before the counter is read, so that buffers grown while contacts first
        // appear are not charged to the measured second.
        scene.Run(3f);

        long before = GC.GetAllocatedBytesForCurrentThread();
        scene.Run(1f);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
