/*
 * Moves a CharacterController through small scenes and checks where it ends up, which collision
 * flags it reports and whether it is grounded. Walking tests use a CharacterDriver, which calls
 * Move each frame with walking speed plus a downward pull while scene.Run passes time. The others
 * call Move directly, so one call is one whole step. The character's position is at its feet, so a
 * height just above 0 means it stands on the ground. xUnit creates the class anew for each test,
 * so no scene is shared.
 */
using System.Numerics;
using Peregrine.Engine.Physics;
using Peregrine.Testing;

namespace Peregrine.Engine.Tests.Physics;

public class CharacterControllerTests
{
    private readonly PhysicsScene scene = new();

    private CharacterDriver Walker(Vector3 feet, Vector3 walk, int layer = 0)
    {
        var driver = scene.Character(feet, layer).GameObject.AddComponent<CharacterDriver>();
        driver.Walk = walk;
        return driver;
    }

    private static Vector3 Feet(CharacterDriver driver) => driver.Transform.Position;

    [Fact]
    public void Falls_onto_the_ground_and_stands_on_it()
    {
        scene.Ground();
        var driver = Walker(new Vector3(0f, 1.5f, 0f), Vector3.Zero);

        // After 0.2 seconds it has fallen only about 0.2 of the 1.5, so it must still be in the
        // air. The whole fall takes about 0.55 seconds, well inside the next run.
        scene.Run(0.2f);
        var controller = driver.GetComponent<CharacterController>()!;
        bool groundedInTheAir = controller.IsGrounded;
        scene.Run(1f);

        Assert.False(groundedInTheAir);
        Assert.True(controller.IsGrounded);
        Assert.Equal(CollisionFlags.Below, controller.CollisionFlags);
        Assert.InRange(Feet(driver).Y, 0f, 0.05f);
    }

    [Fact]
    public void A_move_of_nothing_keeps_it_standing()
    {
        scene.Ground();
        var controller = scene.Character(Vector3.Zero);
        // Presses it onto the ground first, so that the empty move has a standing state to keep.
        controller.Move(-Vector3.UnitY * 0.1f);

        var flags = controller.Move(Vector3.Zero);

        Assert.Equal(CollisionFlags.Below, flags);
        Assert.True(controller.IsGrounded);
    }

    [Fact]
    public void Slides_along_a_wall_it_walks_into_at_an_angle()
    {
        scene.Ground();
        scene.Box(new Vector3(2f, 1f, 0f), new Vector3(1f, 2f, 100f), "wall");
        var driver = Walker(Vector3.Zero, new Vector3(3f, 0f, 3f));

        scene.Run(2f);

        // Stopped by the wall face at x = 1.5, one radius and the skin away; the run along it is kept.
        Assert.InRange(Feet(driver).X, 0.95f, 1f);
        // Two seconds at 3 per second make 6, so the wall may take only the part of the motion
        // that points into it.
        Assert.InRange(Feet(driver).Z, 5.8f, 6.05f);
        Assert.Equal(CollisionFlags.Sides | CollisionFlags.Below, driver.LastFlags);
    }

    [Fact]
    public void Walking_into_a_corner_stops_in_it_without_passing_either_wall()
    {
        scene.Ground();
        scene.Box(new Vector3(2f, 1f, 0f), new Vector3(1f, 2f, 10f), "east wall");
        scene.Box(new Vector3(0f, 1f, 2f), new Vector3(10f, 2f, 1f), "north wall");
        // The unequal speeds bring it to the east wall first, so it slides along that one into the
        // north wall. Both faces are at 1.5, and each must hold while the other is touched.
        var driver = Walker(Vector3.Zero, new Vector3(3f, 0f, 2f));

        scene.Run(2f);

        Assert.InRange(Feet(driver).X, 0.95f, 1f);
        Assert.InRange(Feet(driver).Z, 0.95f, 1f);
    }

    [Fact]
    public void A_fast_fall_lands_on_a_thin_floor()
    {
        scene.Box(new Vector3(0f, -0.05f, 0f), new Vector3(6f, 0.1f, 6f), "thin floor");
        var controller = scene.Character(new Vector3(0f, 30f, 0f));

        // One move that would end at -10, far below a floor 0.1 thick. Testing only the end
        // position would miss the floor, so the path between has to be checked.
        controller.Move(new Vector3(0f, -40f, 0f));

        Assert.True(controller.IsGrounded);
        Assert.InRange(controller.Transform.Position.Y, 0f, 0.05f);
    }

    [Theory]
    [InlineData(0.1f, true)]
    [InlineData(0.25f, true)]
    [InlineData(0.4f, false)]
    [InlineData(0.8f, false)]
    public void Climbs_a_step_no_taller_than_its_step_offset_and_stops_at_a_taller_one(float stepHeight, bool climbs)
    {
        scene.Ground();
        // Centring the box at half its height puts its top at stepHeight, and its near edge is at
        // x = 6 - 4 = 2. Three seconds at 2 per second reach about x = 6 if it climbs; otherwise
        // it stops one radius short of the edge, just under 1.5.
        scene.Box(new Vector3(6f, stepHeight / 2f, 0f), new Vector3(8f, stepHeight, 8f), "step");
        var driver = Walker(Vector3.Zero, new Vector3(2f, 0f, 0f));

        scene.Run(3f);

        if (climbs)
        {
            Assert.InRange(Feet(driver).Y, stepHeight, stepHeight + 0.05f);
            Assert.InRange(Feet(driver).X, 5.5f, 6.1f);
        }
        else
        {
            Assert.InRange(Feet(driver).Y, 0f, 0.05f);
            Assert.InRange(Feet(driver).X, 1.4f, 1.5f);
        }
    }

    [Theory]
    [InlineData(30f, true)]
    [InlineData(60f, false)]
    public void Walks_up_a_slope_within_its_slope_limit_only(float degrees, bool climbs)
    {
        scene.Ground();
        float angle = degrees * MathF.PI / 180f;
        var normal = new Vector3(-MathF.Sin(angle), MathF.Cos(angle), 0f);
        // The middle of the ramp's upper face, placed so that the lower edge of that face lies at
        // x = 2, y = 0. At 30 degrees this is (6.33, 2.5), and moving half the thickness back
        // along the normal puts the box centre at about (6.58, 2.07).
        var topCentre = new Vector3(2f + 5f * MathF.Cos(angle), 5f * MathF.Sin(angle), 0f);
        var ramp = scene.Box(topCentre - normal * 0.5f, new Vector3(10f, 1f, 10f), "ramp");
        ramp.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, angle);
        var driver = Walker(Vector3.Zero, new Vector3(2f, 0f, 0f));

        scene.Run(3f);

        if (climbs)
        {
            Assert.InRange(Feet(driver).Y, 1.5f, 3f);
        }
        else
        {
            Assert.InRange(Feet(driver).Y, 0f, 0.35f);
            Assert.InRange(Feet(driver).X, 1f, 2.3f);
        }
    }

    [Fact]
    public void A_ceiling_stops_a_rise_and_is_reported_above()
    {
        scene.Ground();
        // Its underside is at 2.6 - 0.5 = 2.1, so a rise of 1 must end after less than 0.1.
        scene.Box(new Vector3(0f, 2.6f, 0f), new Vector3(4f, 1f, 4f), "ceiling");
        var controller = scene.Character(Vector3.Zero);

        var flags = controller.Move(Vector3.UnitY);

        Assert.True(flags.HasFlag(CollisionFlags.Above));
        Assert.InRange(controller.Transform.Position.Y, 0.05f, 0.1f);
    }

    [Fact]
    public void Velocity_is_the_distance_moved_per_second_of_the_frame()
    {
        scene.Ground();
        var driver = Walker(Vector3.Zero, new Vector3(2f, 0f, 1f));

        scene.Run(0.5f);
        var velocity = driver.GetComponent<CharacterController>()!.Velocity;

        // Each frame moves Walk times the frame time, so dividing by that time must give Walk
        // back. Y is left out because the driver also pulls downwards.
        Assert.Equal(2f, velocity.X, 3);
        Assert.Equal(1f, velocity.Z, 3);
    }

    [Fact]
    public void A_disabled_controller_does_not_move()
    {
        // Nothing stands in the way here, so only the disabled state can hold it at the origin.
        var controller = scene.Character(Vector3.Zero);
        controller.Enabled = false;

        var flags = controller.Move(new Vector3(1f, 0f, 0f));

        Assert.Equal(CollisionFlags.None, flags);
        Assert.Equal(Vector3.Zero, controller.Transform.Position);
    }

    [Fact]
    public void Something_appearing_inside_it_is_pushed_out_of_on_the_next_move()
    {
        scene.Ground();
        var controller = scene.Character(Vector3.Zero);
        controller.Move(-Vector3.UnitY * 0.1f);
        // A crate switched on where the character stands, reaching 0.2 into its side.
        scene.Box(new Vector3(0.8f, 0.5f, 0f), Vector3.One, "crate");

        controller.Move(-Vector3.UnitY * 0.1f);

        // The crate's near face is at 0.8 - 0.5 = 0.3 and the radius is 0.5, so clearing it takes
        // the character to x = -0.2. The move itself only points down, so this shift comes from
        // the push alone.
        Assert.InRange(controller.Transform.Position.X, -0.21f, -0.19f);
        Assert.True(controller.IsGrounded);
    }

    [Fact]
    public void Walks_through_a_wall_on_a_layer_switched_off_against_its_own()
    {
        scene.Ground();
        scene.Box(new Vector3(2f, 1f, 0f), new Vector3(1f, 2f, 10f), "ghost wall", layer: 12);
        scene.Physics.IgnoreLayerCollision(8, 12);
        var driver = Walker(Vector3.Zero, new Vector3(3f, 0f, 0f), layer: 8);

        scene.Run(2f);

        Assert.InRange(Feet(driver).X, 5.5f, 6.1f);
        // Ignoring the layer pair must affect only those two layers against each other; the wall
        // stays in the scene and a ray still finds it.
        Assert.True(scene.Physics.Raycast(new Vector3(0f, 1f, 0f), Vector3.UnitX, out var hit));
        Assert.Equal("ghost wall", hit.Collider.Name);
    }

    [Fact]
    public void Moving_allocates_nothing()
    {
        scene.Ground();
        scene.Box(new Vector3(2f, 1f, 0f), new Vector3(1f, 2f, 100f), "wall");
        var controller = scene.Character(Vector3.Zero);
        // Pushes into the wall, along it and onto the ground at once. The wall is reached after
        // about 20 moves, so the rest of the warm-up already slides as the measured moves do.
        var motion = new Vector3(0.05f, -0.02f, 0.05f);
        // Until it leans on the wall, first touches still grow lists.
        for (int i = 0; i < 100; i++)
        {
            controller.Move(motion);
        }

        long allocated = SteadyAllocation.Fewest(200, () => controller.Move(motion));

        Assert.Equal(0, allocated);
    }
}
