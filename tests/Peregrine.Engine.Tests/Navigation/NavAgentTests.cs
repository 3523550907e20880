/*
 * Drives a NavAgent through a real World and checks where it ends up, how fast it moves and which
 * way it faces. xUnit builds the class anew for each test case, so a case has its own world
 * holding one agent and shares no state with the others. A test sets the agent's properties, gives
 * it a destination, advances time with Step or RunFor and then reads the agent back. SetHold maps
 * the Hold cases onto the switches that pause the agent, and Ramp stands in for the ground where
 * height matters.
 */
using System.Numerics;
using Peregrine.Engine.Core;
using Peregrine.Engine.Navigation;

namespace Peregrine.Engine.Tests.Navigation;

public class NavAgentTests
{
    private const float Frame = 1f / 60f;

    private readonly World world = new();
    private readonly NavAgent agent;

    public NavAgentTests()
    {
        agent = world.CreateObject("walker").AddComponent<NavAgent>();
    }

    public enum Hold
    {
        Stopped,
        Disabled,
        TimeScaleZero,
    }

    private Vector3 Position => agent.Transform.Position;

    [Theory]
    [InlineData(0f)]
    [InlineData(1.5f)]
    public void Reaches_its_destination_and_halts_at_the_stopping_distance(float stoppingDistance)
    {
        // The destination lies 10 units from the origin (6, 8, 10), so a stopping distance of 1.5
        // ends the walk after 8.5 units.
        agent.StoppingDistance = stoppingDistance;
        agent.SetDestination(new Vector3(6f, 0f, 8f));

        world.RunFor(5f);

        float distance = Vector3.Distance(Position, new Vector3(6f, 0f, 8f));
        Assert.Equal(stoppingDistance, distance, 0.001f);
        Assert.False(agent.HasPath);
        Assert.Equal(Vector3.Zero, agent.Velocity);
        // A further second with an exact comparison catches an agent that still creeps once its
        // path is gone.
        var rest = Position;
        world.RunFor(1f);
        Assert.Equal(rest, Position);
    }

    [Theory]
    [InlineData(float.NaN, 0f)]
    [InlineData(0f, float.PositiveInfinity)]
    public void A_destination_that_is_not_a_point_is_refused_and_the_old_path_kept(float x, float z)
    {
        // A good destination goes in first, so that arriving at x = 4 proves the refused call left
        // it in force.
        agent.SetDestination(new Vector3(4f, 0f, 0f));

        Assert.False(agent.SetDestination(new Vector3(x, 0f, z)));
        world.RunFor(5f);

        Assert.Equal(4f, Position.X, 0.001f);
        Assert.Equal(0f, Position.Z, 0.001f);
    }

    [Fact]
    public void Gains_speed_at_its_acceleration_up_to_its_speed()
    {
        agent.Acceleration = 4f;
        agent.Speed = 3f;
        agent.SetDestination(new Vector3(0f, 0f, 100f));

        // Half a second at 4 units per second squared gives 2, still under the cap of 3.
        world.RunFor(0.5f);
        Assert.Equal(2f, agent.Velocity.Length(), 0.01f);

        // Uncapped, 1.5 seconds would give 6; the cap is reached after 0.75 seconds.
        world.RunFor(1f);
        Assert.Equal(3f, agent.Velocity.Length(), 0.001f);
    }

    [Fact]
    public void Turns_upright_towards_its_travel_direction_no_faster_than_its_angular_speed()
    {
        agent.Transform.EulerAngles = new Vector3(30f, 0f, 0f);
        agent.AngularSpeed = 90f;
        agent.SetDestination(new Vector3(50f, 0f, 0f));

        // One frame at 90 degrees per second allows 90 / 60 = 1.5 degrees of yaw, while the 30
        // degree pitch must be gone within that same frame.
        world.Step(Frame);
        Assert.Equal(1.5f, agent.Transform.EulerAngles.Y, 0.01f);
        Assert.Equal(0f, agent.Transform.EulerAngles.X, 0.01f);

        // The quarter turn needs one second, so two leave room to finish it.
        world.RunFor(2f);
        Assert.Equal(Vector3.UnitX.X, agent.Transform.Forward.X, 0.0001f);
        Assert.Equal(0f, agent.Transform.Forward.Y, 0.0001f);
    }

    [Theory]
    [InlineData(Hold.Stopped)]
    [InlineData(Hold.Disabled)]
    [InlineData(Hold.TimeScaleZero)]
    public void Stands_still_while_held_and_walks_on_when_released(Hold hold)
    {
        agent.SetDestination(new Vector3(0f, 0f, 5f));
        world.RunFor(0.5f);
        var held = Position;

        SetHold(hold, true);
        world.RunFor(1f);
        Assert.Equal(held, Position);

        SetHold(hold, false);
        world.RunFor(4f);
        Assert.Equal(5f, Position.Z, 0.001f);
    }

    [Fact]
    public void Stopping_or_disabling_zeroes_the_velocity()
    {
        agent.SetDestination(new Vector3(0f, 0f, 50f));
        world.RunFor(0.5f);
        Assert.NotEqual(Vector3.Zero, agent.Velocity);

        // Velocity is read with no step in between, so it has to be zero as soon as the agent is
        // stopped, not from the next frame on.
        agent.IsStopped = true;
        Assert.Equal(Vector3.Zero, agent.Velocity);

        agent.IsStopped = false;
        world.RunFor(0.5f);
        agent.Enabled = false;
        Assert.Equal(Vector3.Zero, agent.Velocity);
    }

    [Fact]
    public void Walks_on_the_horizontal_plane_keeping_its_height_without_a_ground_probe()
    {
        agent.Transform.Position = new Vector3(0f, 2f, 0f);
        // The destination's height of 10 is ignored: the agent arrives at y = 2 and drops its path
        // despite the 8 units between them.
        agent.SetDestination(new Vector3(0f, 10f, 3f));

        world.RunFor(3f);

        Assert.Equal(new Vector3(0f, 2f, 3f), Position);
        Assert.False(agent.HasPath);
    }

    [Fact]
    public void Follows_the_ground_probe_where_it_finds_ground_and_keeps_its_height_where_it_does_not()
    {
        // A ramp rising 0.5 per unit of x up to x = 4, then a gap with no ground.
        agent.GroundProbe = new Ramp();
        agent.Speed = 2f;
        agent.SetDestination(new Vector3(6f, 0f, 0f));

        // At 2 units per second the agent is at x = 2 at most, still on the ramp.
        world.RunFor(1f);
        Assert.Equal(Position.X * 0.5f, Position.Y, 0.0001f);

        world.RunFor(4f);
        Assert.Equal(6f, Position.X, 0.0001f);
        // A frame covers 2 / 60 = 0.033 units, so the last probe that finds ground is between x =
        // 3.967 and 4, which leaves a height between 1.983 and 2.
        Assert.InRange(Position.Y, 1.98f, 2f);
    }

    [Fact]
    public void Warp_places_the_agent_on_the_ground_and_drops_its_path()
    {
        agent.GroundProbe = new Ramp();
        agent.SetDestination(new Vector3(0f, 0f, 20f));
        world.RunFor(0.2f);

        // The height of 9 gives way to the ramp's 2 * 0.5 = 1, and the run that follows would show
        // any pull from the old path towards z = 20.
        agent.Warp(new Vector3(2f, 9f, 1f));
        world.RunFor(0.5f);

        Assert.Equal(new Vector3(2f, 1f, 1f), Position);
        Assert.False(agent.HasPath);
        Assert.Equal(0f, agent.RemainingDistance);
    }

    /// <summary>
    /// Turns one kind of hold on or off; Enabled takes the inverse of the flag, and releasing the
    /// time scale sets it to 1.
    /// </summary>
    private void SetHold(Hold hold, bool on)
    {
        switch (hold)
        {
            case Hold.Stopped:
                agent.IsStopped = on;
                break;
            case Hold.Disabled:
                agent.Enabled = !on;
                break;
            case Hold.TimeScaleZero:
                world.Time.TimeScale = on ? 0f : 1f;
                break;
        }
    }

    private sealed class Ramp : IGroundProbe
    {
        public float? GroundHeightAt(Vector3 position) => position.X <= 4f ? position.X * 0.5f : null;
    }
}
