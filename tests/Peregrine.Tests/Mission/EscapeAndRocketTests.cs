/*
 * Tests the getaway helicopter and the rocket in a bare World, without the mission fixture. Pad
 * sets the static mission number, builds a helicopter and steps once, after which a test moves the
 * world on and measures positions. The two craft keep different time: the helicopter covers a
 * fixed distance per frame, while the rocket's speed is in metres per second of game time.
 */
using System.Numerics;
using Peregrine.Engine.Core;
using Peregrine.Engine.Physics;
using Peregrine.Menu;
using Peregrine.Mission;
using Peregrine.Platform.Kit.Damage;
using Peregrine.Scenes.Aircraft;

namespace Peregrine.Tests.Mission;

[Collection(SessionCollection.Name)]
public class EscapeAndRocketTests
{
    private static readonly Vector3 FlyTo = new(0f, 40f, 400f);

    private static (World World, heliEscape Heli) Pad(int mission)
    {
        // The mission number has to be in place before the helicopter is built and stepped, since
        // it decides whether the craft is already flying when Pad returns.
        MainMenue.LevelNo = mission;
        var world = new World();
        var root = world.CreateObject("Level");
        var heli = EscapeHelicopterBuilder.Build(root, "Getaway", Vector3.Zero, 0f, FlyTo, 0.25f, null);
        world.Step(1f / 60f);
        return (world, heli);
    }

    /// <summary>
    /// Ten frames at 0.25 m each make 2.5 m in each row, even with time frozen at scale 0, because
    /// neither the frame length nor the scale enters the movement.
    /// </summary>
    [Theory]
    [InlineData(1f / 30f, 1f)]
    [InlineData(1f / 144f, 1f)]
    [InlineData(1f / 60f, 0.3f)]
    [InlineData(1f / 60f, 0f)]
    public void A_flying_helicopter_moves_the_same_distance_every_frame_whatever_the_frame_or_the_time_scale(float frame, float timeScale)
    {
        var (world, heli) = Pad(11);
        world.Time.TimeScale = timeScale;
        var before = heli.Transform.Position;
        for (int i = 0; i < 10; i++)
        {
            world.Step(frame);
        }

        Assert.Equal(2.5f, Vector3.Distance(before, heli.Transform.Position), 0.01f);
    }

    [Theory]
    [InlineData(11, true)]
    [InlineData(13, true)]
    [InlineData(20, true)]
    [InlineData(9, false)]
    public void In_missions_11_13_and_20_it_flies_from_the_start_and_cannot_be_boarded(int mission, bool fliesAtOnce)
    {
        var (_, heli) = Pad(mission);

        Assert.Equal(fliesAtOnce, heli.isFly);
        // The box collider is what lets somebody board, so it is off when the craft flies from the
        // start.
        Assert.Equal(!fliesAtOnce, heli.GetComponent<BoxCollider>()!.Enabled);
    }

    [Fact]
    public void A_soldier_tagged_Target_who_walks_in_boards_and_the_helicopter_leaves_6_s_later_and_stops_at_its_point()
    {
        var (world, heli) = Pad(9);
        var boss = world.CreateObject("Boss");
        boss.Tag = CharacterDamage.AlertTag;
        boss.Transform.Position = new Vector3(0f, 0f, -12f);
        boss.AddComponent<CapsuleCollider>().Height = 1.8f;
        // At 0.1 m a frame he covers the 12 m to the pad in 120 frames. Boarding deactivates him,
        // which ends the loop early.
        for (int i = 0; i < 120 && boss.ActiveSelf; i++)
        {
            boss.Transform.Position += new Vector3(0f, 0f, 0.1f);
            world.Step(1f / 60f);
        }
        Assert.False(boss.ActiveSelf);
        Assert.False(heli.isFly);

        // The checks at 5.9 s and 6.1 s after boarding enclose the 6 s wait.
        world.RunFor(5.9f);
        Assert.False(heli.isFly);
        world.RunFor(0.2f);
        Assert.True(heli.isFly);
        // The point is about 402 m away, or some 1,608 frames at 0.25 m. That is about 27 s at 60
        // frames a second, so the rest of the 40 s shows that it stays there, exactly on the
        // point.
        world.RunFor(40f);
        Assert.Equal(FlyTo, heli.Transform.Position);
    }

    [Fact]
    public void Soldiers_aboard_a_gunship_fly_with_it()
    {
        MainMenue.LevelNo = 13;
        var world = new World();
        var root = world.CreateObject("Level");
        var gunship = EscapeHelicopterBuilder.Build(root, "Gunship", new Vector3(0f, 30f, 0f), 0f, FlyTo, 0.2f, null);
        var gunner = Scenes.Characters.SoldierBuilder.Build(world.ActiveScene, "Door Gunner", Vector3.Zero, 0f);
        var (seat, yaw) = EscapeHelicopterBuilder.DoorSeats[0];
        EscapeHelicopterBuilder.Board(gunship, gunner.GameObject, seat, yaw);
        world.RunFor(1f);

        Assert.Same(gunship.Transform, gunner.Transform.Parent);
        // The seat is a point in the gunship's own space. Transforming it after the flight gives
        // the gunner's position only if he kept his place relative to the hull.
        Assert.Equal(gunship.Transform.TransformPoint(seat), gunner.Transform.Position);
        Assert.True(gunship.Transform.Position.Z > 5f);
    }

    [Fact]
    public void A_rocket_launched_within_a_metre_of_its_target_goes_off_on_its_first_frame()
    {
        var world = new World();
        var target = world.CreateObject("Target");
        target.Transform.Position = new Vector3(0f, 0f, 0.6f);
        var rocket = RocketBuilder.Build(world.CreateObject("Level"), "Rocket", Vector3.Zero, target, 20f, null, null);
        world.Step(1f / 60f);

        Assert.True(rocket.GetComponent<Fuse>()!.Enabled);
        // The fuse is lit before any movement: the target at 0.6 m is already within the metre.
        Assert.Equal(Vector3.Zero, rocket.Transform.Position);
        world.RunFor(0.2f);
        Assert.True(rocket.GameObject.IsDestroyed);
    }

    [Fact]
    public void A_rocket_flies_straight_at_its_target_at_its_speed_in_game_time()
    {
        var world = new World();
        var target = world.CreateObject("Target");
        target.Transform.Position = new Vector3(0f, 0f, 100f);
        var rocket = RocketBuilder.Build(world.CreateObject("Level"), "Rocket", Vector3.Zero, target, 20f, null, null);
        world.Time.TimeScale = 0.5f;
        world.RunFor(2f);

        // 20 m/s for 2 s at half speed is 20 m. The tolerance of 0.5 m leaves room for a frame of
        // travel or so.
        Assert.Equal(20f, rocket.Transform.Position.Z, 0.5f);
        Assert.True(rocket.GetComponent<Explosive>()!.IsMissile);
        Assert.False(rocket.GetComponent<Fuse>()!.Enabled);
    }
}
