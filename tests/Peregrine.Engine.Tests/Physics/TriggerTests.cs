using System.Numerics;
using Peregrine.Engine.Physics;

namespace Peregrine.Engine.Tests.Physics;

public class TriggerTests
{
    private readonly PhysicsScene scene = new();

    [Fact]
    public void A_body_falling_through_a_volume_enters_it_once_and_both_sides_hear()
    {
        scene.Ground();
        var volume = scene.Box(new Vector3(0f, 1f, 0f), new Vector3(3f, 1f, 3f), "volume", trigger: true);
        var ball = scene.Ball(new Vector3(0f, 3f, 0f));
        var volumeHeard = scene.Record<ContactRecorder>(volume);
        var ballHeard = scene.Record<ContactRecorder>(ball);

        scene.Run(2f);

        Assert.Same(ball.GetComponent<Collider>(), Assert.Single(volumeHeard.Triggers));
        Assert.Same(volume, Assert.Single(ballHeard.Triggers));
        Assert.Empty(volumeHeard.Contacts);
    }

    [Fact]
    public void A_body_too_fast_to_be_seen_inside_a_thin_volume_still_enters_it()
    {
        var volume = scene.Box(new Vector3(5f, 0f, 0f), new Vector3(0.05f, 2f, 2f), "laser fence", trigger: true);
        var ball = scene.Ball(Vector3.Zero, radius: 0.03f);
        ball.UseGravity = false;
        ball.Velocity = new Vector3(100f, 0f, 0f);
        var heard = scene.Record<ContactRecorder>(volume);

        scene.Run(0.2f);

        Assert.Single(heard.Triggers);
        Assert.True(ball.Transform.Position.X > 10f);
    }

    [Fact]
    public void A_character_is_told_once_per_entry_not_every_move_inside()
    {
        scene.Ground();
        var volume = scene.Box(new Vector3(3f, 1f, 0f), new Vector3(2f, 2f, 2f), "doorway", trigger: true);
        var controller = scene.Character(Vector3.Zero);
        var heard = scene.Record<ContactRecorder>(volume);
        void Walk(float dx, int moves)
        {
            for (int i = 0; i < moves; i++)
            {
                controller.Move(new Vector3(dx, -0.01f, 0f));
            }
        }

        Walk(0.05f, 60);
        int afterLingering = heard.Triggers.Count;
        Walk(-0.05f, 60);
        Walk(0.05f, 60);

        Assert.Equal(1, afterLingering);
        Assert.Equal(2, heard.Triggers.Count);
        Assert.All(heard.Triggers, other => Assert.Same(controller, other));
    }

    [Fact]
    public void A_volume_switched_off_and_on_around_a_body_is_entered_again()
    {
        var volume = scene.Box(Vector3.Zero, new Vector3(4f, 4f, 4f), "zone", trigger: true);
        var ball = scene.Ball(Vector3.Zero);
        ball.UseGravity = false;
        var heard = scene.Record<ContactRecorder>(volume);
        scene.Run(0.2f);

        volume.Enabled = false;
        scene.Run(0.2f);
        volume.Enabled = true;
        scene.Run(0.2f);

        Assert.Equal(2, heard.Triggers.Count);
    }

    [Fact]
    public void A_collider_without_a_body_moved_into_a_volume_is_not_an_entry()
    {
        var volume = scene.Box(Vector3.Zero, new Vector3(2f, 2f, 2f), "zone", trigger: true);
        var crate = scene.Box(new Vector3(5f, 0f, 0f), Vector3.One, "crate");
        var heard = scene.Record<ContactRecorder>(volume);

        crate.Transform.Position = Vector3.Zero;
        scene.Run(0.2f);

        Assert.Empty(heard.Triggers);
    }

    [Fact]
    public void A_volume_carried_by_a_kinematic_body_reports_what_it_comes_over()
    {
        var soldier = scene.Capsule(new Vector3(10f, 1f, 0f), 0.4f, 1.8f, name: "soldier");
        var cabin = scene.Box(new Vector3(0f, 1f, 0f), new Vector3(3f, 2f, 3f), "cabin", trigger: true);
        cabin.GameObject.AddComponent<RigidBody>().IsKinematic = true;
        var cabinHeard = scene.Record<ContactRecorder>(cabin);
        var soldierHeard = scene.Record<ContactRecorder>(soldier);

        for (int frame = 0; frame < 120; frame++)
        {
            cabin.Transform.Position += new Vector3(0.1f, 0f, 0f);
            scene.World.Step(PhysicsScene.Frame);
        }

        Assert.Same(soldier, Assert.Single(cabinHeard.Triggers));
        Assert.Same(cabin, Assert.Single(soldierHeard.Triggers));
    }
}
