using System.Numerics;
using Peregrine.Engine.Physics;

namespace Peregrine.Engine.Tests.Physics;

public class SphereCastAndOverlapTests
{
    private readonly PhysicsScene scene = new();

    [Fact]
    public void Sphere_cast_touches_a_thin_pole_that_a_ray_passes_beside()
    {
        var pole = scene.Box(new Vector3(0.3f, 0f, 10f), new Vector3(0.05f, 4f, 0.05f), "pole");

        bool rayHits = scene.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out _);
        Assert.True(scene.Physics.SphereCast(Vector3.Zero, 0.5f, Vector3.UnitZ, out var hit));

        Assert.False(rayHits);
        Assert.Same(pole, hit.Collider);
        // The sphere meets the pole's near edge, 0.275 to the side of its path.
        float expected = 9.975f - MathF.Sqrt(0.25f - 0.275f * 0.275f);
        Assert.Equal(expected, hit.Distance, 3);
        Assert.Equal(0.275f, hit.Point.X, 3);
        Assert.Equal(9.975f, hit.Point.Z, 3);
        Assert.Equal(1f, hit.Normal.Length(), 4);
    }

    [Theory]
    [InlineData("box", 9f)]
    [InlineData("sphere", 9f)]
    [InlineData("capsule", 9f)]
    public void Sphere_cast_reports_how_far_the_centre_travelled(string kind, float expected)
    {
        scene.Shape(kind, new Vector3(0f, 0f, 10f));

        Assert.True(scene.Physics.SphereCast(Vector3.Zero, 0.5f, Vector3.UnitZ, out var hit));

        Assert.Equal(expected, hit.Distance, 3);
        Assert.Equal(9.5f, hit.Point.Z, 3);
    }

    [Fact]
    public void Sphere_cast_does_not_report_what_it_starts_overlapping()
    {
        scene.Box(new Vector3(0f, 0f, 0.6f), Vector3.One, "touching at the start");
        scene.Box(new Vector3(0f, 0f, 10f), Vector3.One, "wall");

        Assert.True(scene.Physics.SphereCast(Vector3.Zero, 0.5f, Vector3.UnitZ, out var hit));

        Assert.Equal("wall", hit.Collider.Name);
    }

    [Fact]
    public void Overlap_sphere_finds_what_the_blast_reaches_including_a_surface_just_inside()
    {
        scene.Box(new Vector3(3f, 0f, 0f), Vector3.One, "close");
        scene.Box(new Vector3(5.45f, 0f, 0f), Vector3.One, "grazed");
        scene.Box(new Vector3(6f, 0f, 0f), Vector3.One, "beyond");
        scene.Sphere(new Vector3(0f, 4f, 0f), 1.5f, "ball");
        scene.Capsule(new Vector3(0f, 0f, -4f), 0.5f, 2f, CapsuleAxis.X, "lying");
        var found = new Collider[8];

        int count = scene.Physics.OverlapSphere(Vector3.Zero, 5f, found);

        Assert.Equal(new[] { "ball", "close", "grazed", "lying" }, found[..count].Select(c => c.Name).Order());
    }

    [Fact]
    public void Overlap_sphere_honours_mask_and_triggers_and_stops_when_the_buffer_is_full()
    {
        scene.Box(new Vector3(1f, 0f, 0f), Vector3.One, "solid");
        scene.Box(new Vector3(-1f, 0f, 0f), Vector3.One, "volume", trigger: true);
        scene.Box(new Vector3(0f, 1f, 0f), Vector3.One, "other layer", layer: 7);
        var found = new Collider[8];
        var one = new Collider[1];

        int solidOnly = scene.Physics.OverlapSphere(Vector3.Zero, 2f, found, ~(1 << 7), TriggerInteraction.Ignore);
        Assert.Equal("solid", found[0].Name);
        int capped = scene.Physics.OverlapSphere(Vector3.Zero, 2f, one);

        Assert.Equal(1, solidOnly);
        Assert.Equal(1, capped);
    }
}
