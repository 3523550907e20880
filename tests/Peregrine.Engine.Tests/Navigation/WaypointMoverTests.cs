/*
 * Checks how a WaypointMover takes its walker along a path: the order of points, the end hook, and
 * what pausing, disabling or changing the path does to a walk. MoverFixture builds a world whose
 * mover is already set to start, at speed 10 with near-instant acceleration and turning, so tests
 * change settings on a walk that has begun. They mostly compare the indices from
 * RecordReachedPoints, which notes a point when TargetIndex moves on or the mover stops, and the
 * fixture's count of PathEnded events. Since recording begins from the current target, a test that
 * has already left point 0 expects its list to start at 1.
 */
using System.Numerics;
using Peregrine.Engine.Navigation;

namespace Peregrine.Engine.Tests.Navigation;

public class WaypointMoverTests
{
    /// <summary>
    /// Sides are 4 units long, so the fixture's speed of 10 covers one in about 0.4 seconds. The
    /// walker starts on point 0, which therefore counts as reached almost at once.
    /// </summary>
    private static readonly Vector3[] Square =
    [
        new(0f, 0f, 0f),
        new(4f, 0f, 0f),
        new(4f, 0f, 4f),
        new(0f, 0f, 4f),
    ];

    /// <summary>
    /// Each row holds a mode, the indices reached in order and the number of path ends among them.
    /// Loop ends at each 3, so twice; PingPong turns round at 3, 0 and 3, so three times.
    /// </summary>
    public static TheoryData<WaypointLoopMode, int[], int> LoopModes => new()
    {
        // Point 0 is the start; reaching it first is not the end of the path.
        { WaypointLoopMode.Once, [0, 1, 2, 3], 1 },
        { WaypointLoopMode.Loop, [0, 1, 2, 3, 0, 1, 2, 3, 0], 2 },
        { WaypointLoopMode.PingPong, [0, 1, 2, 3, 2, 1, 0, 1, 2, 3], 3 },
    };

    [Theory]
    [MemberData(nameof(LoopModes))]
    public void Each_loop_mode_visits_the_points_in_its_order_and_runs_the_end_hook_at_each_end(
        WaypointLoopMode mode, int[] expected, int expectedEnds)
    {
        var f = new MoverFixture<WaypointMover>(Square);
        f.Mover.LoopMode = mode;

        // Recording stops in the step that reaches the last expected point, so the end count
        // covers just the listed points.
        var reached = f.RecordReachedPoints(expected.Length);

        Assert.Equal(expected, reached);
        Assert.Equal(expectedEnds, f.PathEnds);
    }

    [Fact]
    public void Once_stops_for_good_on_the_last_point()
    {
        var f = new MoverFixture<WaypointMover>(Square);

        // Asking for 10 points from a path of 4 makes the recording run until the mover itself
        // stops.
        f.RecordReachedPoints(10);
        f.World.RunFor(2f);

        Assert.False(f.Mover.IsMoving);
        Assert.False(f.Agent.HasPath);
        Assert.Equal(Square[3].X, f.Position.X, 0.02f);
        Assert.Equal(Square[3].Z, f.Position.Z, 0.02f);
        Assert.Equal(1, f.PathEnds);
    }

    [Theory]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(5)]
    public void Random_never_walks_to_the_point_it_stands_on_and_visits_them_all(int pointCount)
    {
        // The points lie on a circle of radius 3, one radian apart, so neighbours are 6 * sin(0.5)
        // = 2.88 units from each other and no two coincide.
        var points = new Vector3[pointCount];
        for (int i = 0; i < pointCount; i++)
        {
            points[i] = new Vector3(3f * MathF.Cos(i), 0f, 3f * MathF.Sin(i));
        }
        var f = new MoverFixture<WaypointMover>(points);
        f.Mover.LoopMode = WaypointLoopMode.Random;

        // One arrival for the start plus six rounds: with 3 points that is 1 + 18 = 19 arrivals
        // and 6 path ends.
        var reached = f.RecordReachedPoints(1 + 6 * pointCount);

        for (int i = 1; i < reached.Count; i++)
        {
            Assert.NotEqual(reached[i - 1], reached[i]);
        }
        Assert.Equal(pointCount, reached.Distinct().Count());
        // A round is as many moves as there are points, the start not counted.
        Assert.Equal(6, f.PathEnds);
    }

    [Fact]
    public void A_single_point_path_is_walked_once_whatever_the_mode()
    {
        var f = new MoverFixture<WaypointMover>(new Vector3(1f, 0f, 1f));
        // Loop would normally go on from the last point to the first, but here they are the same
        // point, so the walk has to end after one arrival.
        f.Mover.LoopMode = WaypointLoopMode.Loop;

        f.World.RunFor(1f);

        Assert.False(f.Mover.IsMoving);
        Assert.Equal(1, f.PathEnds);
    }

    [Fact]
    public void Speed_changes_take_effect_on_the_way_and_speed_zero_stands_still()
    {
        var f = new MoverFixture<WaypointMover>(new Vector3(0f, 0f, 0f), new Vector3(0f, 0f, 100f));
        f.Mover.Speed = 2f;
        f.World.RunFor(1f);
        float atTwo = f.Position.Z;

        // Measuring from the spot reached at speed 2 keeps the first second out of the sum. The
        // fixture's acceleration of 1000 allows a change of 16.7 per frame, so the new speed
        // applies almost from the first one.
        f.Mover.Speed = 6f;
        f.World.RunFor(1f);
        Assert.Equal(atTwo + 6f, f.Position.Z, 0.1f);

        f.Mover.Speed = 0f;
        // One step lets the agent take up the zero speed before the resting place is noted; after
        // that the comparison is exact.
        f.World.Step(MoverFixture<WaypointMover>.Frame);
        float held = f.Position.Z;
        f.World.RunFor(1f);
        Assert.Equal(held, f.Position.Z);
    }

    [Fact]
    public void Disabling_halts_on_the_spot_and_enabling_resumes_towards_the_same_point()
    {
        var f = new MoverFixture<WaypointMover>(Square);
        // One second at speed 2 leaves the walker about halfway along the first side, with point 0
        // behind it and point 1 as its target.
        f.Mover.Speed = 2f;
        f.World.RunFor(1f);
        var held = f.Position;

        f.Mover.Enabled = false;
        f.World.RunFor(2f);
        Assert.Equal(held, f.Position);
        Assert.Equal(1, f.Mover.TargetIndex);

        f.Mover.Enabled = true;
        var reached = f.RecordReachedPoints(3);
        Assert.Equal([1, 2, 3], reached);
    }

    [Fact]
    public void Without_start_on_enable_an_idle_mover_waits_for_a_start()
    {
        var f = new MoverFixture<WaypointMover>(Square);
        // The fixture's mover is already under way, and a mover disabled mid-path resumes when
        // enabled. It must therefore be stopped, and its start flag cleared, before it is enabled
        // again.
        f.Mover.Enabled = false;
        f.Mover.Stop();
        f.Mover.StartOnEnable = false;
        var rest = f.Position;

        f.Mover.Enabled = true;
        f.World.RunFor(1f);
        Assert.Equal(rest, f.Position);
        Assert.False(f.Mover.IsMoving);

        f.Mover.StartMove();
        Assert.Equal([0, 1, 2, 3], f.RecordReachedPoints(4));
    }

    [Fact]
    public void With_start_on_enable_a_finished_path_starts_again_when_enabled()
    {
        var f = new MoverFixture<WaypointMover>(Square);
        // The fourth arrival ends the path in the default mode, so enabling finds a finished walk
        // rather than one to resume.
        f.RecordReachedPoints(4);
        Assert.False(f.Mover.IsMoving);

        f.Mover.Enabled = false;
        f.Mover.Enabled = true;

        Assert.True(f.Mover.IsMoving);
        Assert.Equal([0, 1, 2, 3], f.RecordReachedPoints(4));
        Assert.Equal(2, f.PathEnds);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_new_path_starts_at_its_first_point_placed_there_or_walked_to(bool moveToPathStart)
    {
        var f = new MoverFixture<WaypointMover>(Square);
        // A tenth of a second takes the walker about one unit off point 0, so staying put and
        // being placed on the new path give different positions.
        f.World.RunFor(0.1f);
        var other = f.NewPath("other", new Vector3(10f, 0f, 0f), new Vector3(10f, 0f, 5f));
        var before = f.Position;

        f.Mover.MoveToPathStart = moveToPathStart;
        f.Mover.SetPath(other);

        // No step has run since SetPath, so a walker that is placed must be moved within that
        // call. In both cases point 0 of the new path still counts as reached first.
        Assert.Equal(moveToPathStart ? before : new Vector3(10f, 0f, 0f), f.Position);
        Assert.Equal([0, 1], f.RecordReachedPoints(2));
        Assert.Equal(10f, f.Position.X, 0.02f);
        Assert.Equal(5f, f.Position.Z, 0.02f);
    }

    [Fact]
    public void Setting_a_path_on_a_disabled_mover_waits_for_enabling()
    {
        var f = new MoverFixture<WaypointMover>(Square);
        f.World.RunFor(0.1f);
        f.Mover.Enabled = false;
        var other = f.NewPath("other", new Vector3(10f, 0f, 0f), new Vector3(10f, 0f, 5f));
        var held = f.Position;

        f.Mover.SetPath(other);
        f.World.RunFor(0.5f);
        Assert.Equal(held, f.Position);

        // The jump to the new path's first point is put off until here, and it shows without a
        // step.
        f.Mover.Enabled = true;
        Assert.Equal(new Vector3(10f, 0f, 0f), f.Position);
    }

    [Fact]
    public void A_mover_without_an_agent_brings_its_own()
    {
        var f = new MoverFixture<WaypointMover>(Square);
        // No NavAgent is added by hand. The three sides make 12 units, walked at the mover's
        // default speed rather than the fixture's 10.
        var lone = f.World.CreateObject("lone").AddComponent<WaypointMover>();

        lone.SetPath(f.Path);
        f.World.RunFor(8f);

        Assert.NotNull(lone.GetComponent<NavAgent>());
        Assert.False(lone.IsMoving);
        Assert.Equal(Square[3].X, lone.Transform.Position.X, 0.02f);
        Assert.Equal(Square[3].Z, lone.Transform.Position.Z, 0.02f);
    }

    [Fact]
    public void Setting_no_path_halts_the_walker_on_the_spot()
    {
        var f = new MoverFixture<WaypointMover>(Square);
        f.World.RunFor(0.2f);

        f.Mover.SetPath(null);
        // The position is taken after SetPath with no step between, so any later coasting would
        // fail the exact comparison.
        var held = f.Position;
        f.World.RunFor(1f);

        Assert.Equal(held, f.Position);
        Assert.False(f.Mover.IsMoving);
    }

    public enum Hold
    {
        AgentStopped,
        AgentDisabled,
        TimeScaleZero,
    }

    [Theory]
    [InlineData(Hold.AgentStopped)]
    [InlineData(Hold.AgentDisabled)]
    [InlineData(Hold.TimeScaleZero)]
    public void The_agent_holding_still_holds_the_mover_which_then_walks_on(Hold hold)
    {
        var f = new MoverFixture<WaypointMover>(Square);
        f.Mover.Speed = 2f;
        f.World.RunFor(0.5f);
        var held = f.Position;

        Apply(f, hold, true);
        f.World.RunFor(2f);
        Assert.Equal(held, f.Position);
        // Holding the agent only suspends the walk: the mover still counts as moving and keeps
        // point 1 as its target.
        Assert.True(f.Mover.IsMoving);

        Apply(f, hold, false);
        Assert.Equal([1, 2, 3], f.RecordReachedPoints(3));
    }

    [Fact]
    public void Faces_the_direction_of_travel()
    {
        var f = new MoverFixture<WaypointMover>(Square);
        f.Mover.Speed = 2f;

        f.World.RunFor(0.5f);
        Assert.Equal(1f, f.Walker.Transform.Forward.X, 0.001f);

        // Recording returns as the target passes from 1 to 2, at the corner where travel turns
        // from +X to +Z. Another half second covers one unit, so the walker is still on that side
        // when its facing is read.
        Assert.Equal([1], f.RecordReachedPoints(1));
        f.World.RunFor(0.5f);
        Assert.Equal(1f, f.Walker.Transform.Forward.Z, 0.001f);
    }

    [Fact]
    public void An_extended_end_hook_runs_before_the_loop_mode_which_still_applies()
    {
        var f = new MoverFixture<StopAtEndMover>(Square);
        f.Mover.LoopMode = WaypointLoopMode.Loop;

        f.RecordReachedPoints(4);

        Assert.Equal(1, f.Mover.Ends);
        Assert.Equal(1, f.PathEnds);
        Assert.False(f.Mover.Enabled);
        // The target has wrapped from 3 to 0, which shows that the loop mode still chose the next
        // point although the hook had disabled the mover.
        Assert.Equal(0, f.Mover.TargetIndex);
        var rest = f.Position;
        f.World.RunFor(1f);
        Assert.Equal(rest, f.Position);
    }

    [Fact]
    public void An_end_hook_that_sets_a_new_path_takes_over_from_the_loop_mode()
    {
        var f = new MoverFixture<WaypointMover>(Square);
        var other = f.NewPath("other", new Vector3(0f, 0f, 8f), new Vector3(4f, 0f, 8f));
        // The new path is walked to instead of jumped to. This matters again at the end of the
        // second path, where the handler sets a path once more and the walker must still be
        // standing on the last point for the position checks.
        f.Mover.MoveToPathStart = true;
        f.Mover.PathEnded += mover => mover.SetPath(other);

        f.RecordReachedPoints(4);
        Assert.Same(other, f.Mover.Path);
        Assert.Equal([0, 1], f.RecordReachedPoints(2));
        Assert.Equal(4f, f.Position.X, 0.02f);
        Assert.Equal(8f, f.Position.Z, 0.02f);
    }

    /// <summary>
    /// Turns one kind of hold on or off. The first two act on the agent and the last on the world's
    /// clock, so the mover itself is not touched.
    /// </summary>
    private static void Apply(MoverFixture<WaypointMover> f, Hold hold, bool on)
    {
        switch (hold)
        {
            case Hold.AgentStopped:
                f.Agent.IsStopped = on;
                break;
            case Hold.AgentDisabled:
                f.Agent.Enabled = !on;
                break;
            case Hold.TimeScaleZero:
                f.World.Time.TimeScale = on ? 0f : 1f;
                break;
        }
    }

    /// <summary>Stops at the first end of its path, as a character does that has arrived for good.</summary>
    private sealed class StopAtEndMover : WaypointMover
    {
        public int Ends { get; private set; }

        /// <summary>
        /// Disables the mover before handing over to the base hook, so the base code runs on a
        /// mover that is already disabled.
        /// </summary>
        protected override void OnPathEnd()
        {
            Ends++;
            Enabled = false;
            base.OnPathEnd();
        }
    }
}
