/*
 * Checks when collision entries are delivered, to which objects and with what data. Each test
 * places objects through PhysicsScene, attaches ContactRecorder behaviours before anything moves,
 * then drives the world with Run, World.Step or CharacterController.Move. The recorders only
 * append, so the length of Contacts is the number of entries since they were attached. xUnit
 * builds the class anew for each test case, so the scene starts empty.
 */
using System.Numerics;
using Peregrine.Engine.Physics;

namespace Peregrine.Engine.Tests.Physics;

public class ContactTests
{
    private readonly PhysicsScene scene = new();

    [Fact]
    public void A_body_landing_tells_both_sides_once_however_long_it_rests()
    {
        var ground = scene.Ground();
        var crate = scene.Box(new Vector3(0f, 2f, 0f), Vector3.One, "crate");
        crate.GameObject.AddComponent<RigidBody>();
        var groundHeard = scene.Record<ContactRecorder>(ground);
        var crateHeard = scene.Record<ContactRecorder>(crate);

        // The crate's underside starts at 1.5 and lands well within the three seconds, so the rest
        // of the run would expose an entry repeated on each step of contact.
        scene.Run(3f);

        var toCrate = Assert.Single(crateHeard.Contacts);
        var toGround = Assert.Single(groundHeard.Contacts);
        Assert.Same(ground, toCrate.Collider);
        Assert.Same(crate, toGround.Collider);
        // The normal points towards the object being told: up for the crate, down for the ground.
        // RelativeVelocity, read below from the ground's side, is the crate's motion as the ground
        // sees it, hence negative y.
        Assert.Equal(1f, toCrate.Normal.Y, 3);
        Assert.Equal(-1f, toGround.Normal.Y, 3);
        Assert.True(toGround.RelativeVelocity.Y < -5f);
    }

    [Fact]
    public void A_body_collider_on_a_child_tells_the_child_and_the_body_object()
    {
        var ground = scene.Ground();
        var body = scene.Object("body", new Vector3(0f, 1f, 0f));
        body.AddComponent<RigidBody>();
        var foot = body.CreateChild("foot");
        foot.AddComponent<SphereCollider>().Radius = 0.2f;
        var bodyHeard = body.AddComponent<ContactRecorder>();
        var footHeard = foot.AddComponent<ContactRecorder>();
        var groundHeard = scene.Record<ContactRecorder>(ground);

        scene.Run(1.5f);

        Assert.Single(bodyHeard.Contacts);
        Assert.Single(footHeard.Contacts);
        // The collider reported is the child's own, not the body's object, although the body above
        // it is what moves.
        Assert.Equal("foot", Assert.Single(groundHeard.Contacts).Collider.Name);
        Assert.InRange(foot.Transform.Position.Y, 0.2f, 0.22f);
    }

    [Fact]
    public void Each_bounce_is_a_new_entry()
    {
        var ground = scene.Ground();
        var ball = scene.Ball(new Vector3(0f, 2f, 0f));
        ball.Bounciness = 0.7f;
        var heard = scene.Record<ContactRecorder>(ground);

        scene.Run(1.5f);

        // Only a range is checked, because the number of landings depends on how the steps fall; a
        // count of 1 would mean that leaving the ground did not end the contact.
        Assert.InRange(heard.Contacts.Count, 2, 10);
    }

    [Fact]
    public void A_character_pushing_against_a_wall_tells_it_once_and_again_after_stepping_away()
    {
        scene.Ground();
        var wall = scene.Box(new Vector3(2f, 1f, 0f), new Vector3(1f, 2f, 10f), "wall");
        var controller = scene.Character(Vector3.Zero);
        var wallHeard = scene.Record<ContactRecorder>(wall);
        var characterHeard = scene.Record<ContactRecorder>(controller);
        void Walk(float dx, int moves)
        {
            for (int i = 0; i < moves; i++)
            {
                // The small downward part keeps the character on the ground, so the ground is
                // entered once in the whole walk. No world step runs here, so the entries have to
                // come out of Move itself.
                controller.Move(new Vector3(dx, -0.01f, 0f));
            }
        }

        // The wall's near face is at x = 1.5. Sixty moves ask for 3 units and press into it, ten
        // back off by 0.5, and twenty ask for 1 unit, enough to touch again.
        Walk(0.05f, 60);
        int whilePushing = wallHeard.Contacts.Count;
        Walk(-0.05f, 10);
        Walk(0.05f, 20);

        Assert.Equal(1, whilePushing);
        Assert.Equal(2, wallHeard.Contacts.Count);
        Assert.Equal(new[] { "ground", "wall", "wall" }, characterHeard.Contacts.Select(c => c.Collider.Name));
    }

    [Fact]
    public void A_kinematic_body_moved_onto_a_pad_reports_the_touch()
    {
        var pad = scene.Box(Vector3.Zero, new Vector3(4f, 0.2f, 4f), "pad");
        var helicopter = scene.Box(new Vector3(0f, 5f, 0f), new Vector3(2f, 1f, 3f), "helicopter");
        helicopter.GameObject.AddComponent<RigidBody>().IsKinematic = true;
        var heard = scene.Record<ContactRecorder>(helicopter);

        for (int frame = 0; frame < 60; frame++)
        {
            var position = helicopter.Transform.Position;
            // The pad's top is at 0.1 and the helicopter's half height is 0.5, so 0.6 is exact
            // contact. Descending from 5 by 0.1 takes about 44 frames, and the remaining ones hold
            // it there.
            helicopter.Transform.Position = new Vector3(0f, MathF.Max(0.6f, position.Y - 0.1f), 0f);
            scene.World.Step(PhysicsScene.Frame);
        }

        Assert.Same(pad, Assert.Single(heard.Contacts).Collider);
    }

    [Fact]
    public void A_projectile_striking_a_character_tells_both()
    {
        scene.Ground();
        var player = scene.Character(new Vector3(5f, 0f, 0f), name: "player");
        var playerHeard = scene.Record<ContactRecorder>(player);
        var bullet = scene.Ball(new Vector3(0f, 1f, 0f), radius: 0.03f, name: "bullet");
        bullet.UseGravity = false;
        bullet.Velocity = new Vector3(60f, 0f, 0f);
        var bulletHeard = scene.Record<ContactRecorder>(bullet);

        scene.Run(0.3f);

        Assert.Equal("bullet", Assert.Single(playerHeard.Contacts).Collider.Name);
        Assert.Equal("player", Assert.Single(bulletHeard.Contacts).Collider.Name);
        // Unhindered, the bullet would reach x = 18 in 0.3 s, so this shows it was stopped on the
        // near side of the player.
        Assert.True(bullet.Transform.Position.X < 4.5f);
    }

    [Fact]
    public void Only_live_behaviours_are_told()
    {
        var ground = scene.Ground();
        scene.Ball(new Vector3(0f, 1f, 0f));
        var disabled = scene.Record<ContactRecorder>(ground);
        disabled.Enabled = false;
        var enabled = scene.Record<ContactRecorder>(ground);

        scene.Run(1f);

        Assert.Empty(disabled.Contacts);
        Assert.Single(enabled.Contacts);
    }
}
