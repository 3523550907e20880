/*
 * Pins down what ray queries report: which collider is hit, at what distance and with what normal,
 * and which layers, triggers, lengths and starting points count. Nearly every test places a few
 * boxes along the z axis and casts from the origin without stepping the world, so queries must see
 * colliders as soon as they are added or changed. Because a unit box at z has its near face at z -
 * 0.5, most expected distances can be read off the setup.
 */
using System.Numerics;
using Peregrine.Engine.Physics;

namespace Peregrine.Engine.Tests.Physics;

public class RaycastTests
{
    private readonly PhysicsScene scene = new();

    [Fact]
    public void Reports_the_nearest_of_several_colliders_whatever_their_order()
    {
        // The nearest box is added second, so neither the first nor the last one added is the
        // right answer.
        scene.Box(new Vector3(0f, 0f, 15f), Vector3.One, "far");
        var near = scene.Box(new Vector3(0f, 0f, 5f), Vector3.One, "near");
        scene.Box(new Vector3(0f, 0f, 10f), Vector3.One, "middle");

        // The direction is three units long, yet the distance expected below is 4.5 world units,
        // so distance must not be measured in multiples of the direction.
        Assert.True(scene.Physics.Raycast(Vector3.Zero, Vector3.UnitZ * 3f, out var hit));

        Assert.Same(near, hit.Collider);
        Assert.Equal(4.5f, hit.Distance, 4);
        Assert.Equal(new Vector3(0f, 0f, 4.5f), hit.Point);
        Assert.Equal(-Vector3.UnitZ, hit.Normal);
    }

    /// <summary>
    /// Distances are from the ray's origin to a shape centred at z = 10. The scaled box has a half
    /// size of 1, giving 9. The turned box has its edge at 10 - 1.414, and 0.3 to the side its 45
    /// degree face lies 0.3 further back, giving about 8.886.
    /// </summary>
    public static TheoryData<string, float, Vector3> Shapes => new()
    {
        { "sphere", 9.5f, -Vector3.UnitZ },
        { "capsule", 9.5f, -Vector3.UnitZ },
        { "scaled box", 9f, -Vector3.UnitZ },
        { "turned box", 10f + 0.3f - MathF.Sqrt(2f), Vector3.Normalize(new Vector3(1f, 0f, -1f)) },
        { "lying capsule", 9.5f, -Vector3.UnitZ },
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Hits_each_shape_where_its_surface_is(string shape, float distance, Vector3 normal)
    {
        var at = new Vector3(0f, 0f, 10f);
        switch (shape)
        {
            case "sphere":
                scene.Sphere(at, 0.5f);
                break;
            case "capsule":
                scene.Capsule(at, 0.5f, 3f);
                break;
            case "lying capsule":
                scene.Capsule(at, 0.5f, 3f, CapsuleAxis.X);
                break;
            case "scaled box":
                // The transform is changed after the collider is added, so this also shows that a
                // query uses the current scale; the turned box does the same for rotation.
                scene.Box(at, Vector3.One).Transform.LocalScale = new Vector3(2f);
                break;
            default:
                scene.Box(at, new Vector3(2f)).Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 4f);
                break;
        }
        // Moving 0.3 sideways makes the ray meet one face of the turned box. Straight on, it would
        // strike the edge between two faces, where the normal is not clear-cut.
        var origin = shape == "turned box" ? new Vector3(0.3f, 0f, 0f) : Vector3.Zero;

        Assert.True(scene.Physics.Raycast(origin, Vector3.UnitZ, out var hit));

        Assert.Equal(distance, hit.Distance, 3);
        Assert.Equal(normal.X, hit.Normal.X, 3);
        Assert.Equal(normal.Z, hit.Normal.Z, 3);
    }

    /// <summary>
    /// A mask has one bit for each layer. The near box is on layer 5 and the far one on layer 0, so
    /// clearing bit 5 uncovers the far box, and bit 9 alone matches neither.
    /// </summary>
    [Theory]
    [InlineData(PhysicsWorld.DefaultRaycastLayers, "near")]
    [InlineData(~(1 << 5), "far")]
    [InlineData(1 << 5, "near")]
    [InlineData(1 << 9, null)]
    public void Layer_mask_chooses_which_layers_are_seen(int mask, string? expected)
    {
        scene.Box(new Vector3(0f, 0f, 5f), Vector3.One, "near", layer: 5);
        scene.Box(new Vector3(0f, 0f, 10f), Vector3.One, "far");

        bool found = scene.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out var hit, layerMask: mask);

        // The collider is read only after a hit, since a miss leaves it null.
        Assert.Equal(expected, found ? hit.Collider.Name : null);
    }

    [Fact]
    public void Ignore_raycast_layer_is_left_out_by_default_and_seen_when_asked_for()
    {
        scene.Box(new Vector3(0f, 0f, 5f), Vector3.One, "screen", layer: PhysicsWorld.IgnoreRaycastLayer);
        scene.Box(new Vector3(0f, 0f, 10f), Vector3.One, "wall");

        scene.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out var byDefault);
        scene.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out var withAll, layerMask: PhysicsWorld.AllLayers);

        // The screen stands in front of the wall, so seeing the wall means the screen was skipped,
        // not merely beaten on distance.
        Assert.Equal("wall", byDefault.Collider.Name);
        Assert.Equal("screen", withAll.Collider.Name);
    }

    [Theory]
    [InlineData(TriggerInteraction.Collide, "volume")]
    [InlineData(TriggerInteraction.Ignore, "wall")]
    public void Triggers_are_hit_unless_the_query_ignores_them(TriggerInteraction triggers, string expected)
    {
        scene.Box(new Vector3(0f, 0f, 5f), Vector3.One, "volume", trigger: true);
        scene.Box(new Vector3(0f, 0f, 10f), Vector3.One, "wall");

        scene.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out var hit, triggers: triggers);

        Assert.Equal(expected, hit.Collider.Name);
    }

    /// <summary>
    /// The face is at exactly 4.5, so the first two cases sit just short of it and right on it.
    /// Infinity has to work as an unlimited length.
    /// </summary>
    [Theory]
    [InlineData(4.49f, false)]
    [InlineData(4.5f, true)]
    [InlineData(float.PositiveInfinity, true)]
    public void Maximum_distance_is_inclusive(float maxDistance, bool expected)
    {
        scene.Box(new Vector3(0f, 0f, 5f), Vector3.One);

        Assert.Equal(expected, scene.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out _, maxDistance));
    }

    [Theory]
    [InlineData("box")]
    [InlineData("sphere")]
    [InlineData("capsule")]
    public void A_ray_starting_inside_a_collider_passes_out_of_it_and_sees_beyond(string kind)
    {
        scene.Shape(kind, Vector3.Zero, "own body");
        scene.Box(new Vector3(0f, 0f, 10f), Vector3.One, "wall");

        // The start lies off centre but inside all three shapes, so the inner surface on the way
        // out must not count as a hit.
        Assert.True(scene.Physics.Raycast(new Vector3(0f, 0.2f, 0.1f), Vector3.UnitZ, out var hit));

        Assert.Equal("wall", hit.Collider.Name);
    }

    [Fact]
    public void A_ray_leaving_a_surface_does_not_hit_it_but_one_entering_it_does_at_zero()
    {
        scene.Box(Vector3.Zero, new Vector3(2f));
        // The box reaches from -1 to 1, so this point is exactly on its face and the direction
        // alone decides between a miss and a hit at zero.
        var onFace = new Vector3(0f, 0f, -1f);

        Assert.False(scene.Physics.Raycast(onFace, -Vector3.UnitZ, out _));
        Assert.True(scene.Physics.Raycast(onFace, Vector3.UnitZ, out var entering));
        Assert.Equal(0f, entering.Distance);
    }

    /// <summary>
    /// In order: no direction, a NaN origin, a NaN direction, then a length that is zero, negative
    /// or NaN.
    /// </summary>
    public static TheoryData<Vector3, Vector3, float> UnusableRays => new()
    {
        { Vector3.Zero, Vector3.Zero, 100f },
        { new Vector3(float.NaN, 0f, 0f), Vector3.UnitZ, 100f },
        { Vector3.Zero, new Vector3(0f, 0f, float.NaN), 100f },
        { Vector3.Zero, Vector3.UnitZ, 0f },
        { Vector3.Zero, Vector3.UnitZ, -5f },
        { Vector3.Zero, Vector3.UnitZ, float.NaN },
    };

    [Theory]
    [MemberData(nameof(UnusableRays))]
    public void An_unusable_ray_hits_nothing(Vector3 origin, Vector3 direction, float maxDistance)
    {
        // This box stands in the path of a usable ray along z, so a miss comes from the bad input
        // and not from an empty scene.
        scene.Box(new Vector3(0f, 0f, 5f), Vector3.One);

        Assert.False(scene.Physics.Raycast(origin, direction, out var hit, maxDistance));
        Assert.Null(hit.Collider);
    }

    [Fact]
    public void Ray_cast_all_lists_hits_nearest_first_and_a_short_buffer_keeps_the_nearest()
    {
        // Created out of order so that the sorted result can't come from insertion order.
        foreach (float z in new[] { 12f, 3f, 9f, 6f })
        {
            scene.Box(new Vector3(0f, 0f, z), Vector3.One, $"at {z}");
        }
        var all = new RaycastHit[8];
        var two = new RaycastHit[2];

        int count = scene.Physics.RaycastAll(Vector3.Zero, Vector3.UnitZ, all);
        // With room for two of the four hits, the buffer must end up with 3 and 6, not the first
        // two found. The return value is the number written, which is what makes the slices below
        // valid.
        int kept = scene.Physics.RaycastAll(Vector3.Zero, Vector3.UnitZ, two);

        Assert.Equal(new[] { "at 3", "at 6", "at 9", "at 12" }, all[..count].Select(h => h.Collider.Name));
        Assert.Equal(new[] { "at 3", "at 6" }, two[..kept].Select(h => h.Collider.Name));
        Assert.Equal(0, scene.Physics.RaycastAll(Vector3.Zero, Vector3.UnitZ, Span<RaycastHit>.Empty));
    }

    [Fact]
    public void Queries_allocate_nothing()
    {
        for (int i = 0; i < 200; i++)
        {
            // Fills a grid of 20 columns by 10 rows, 3 units apart; i / 20 is integer division and
            // gives the row.
            scene.Box(new Vector3(i % 20 * 3f, 0f, i / 20 * 3f + 5f), Vector3.One);
        }
        var hits = new RaycastHit[4];
        var near = new Collider[16];
        void Query()
        {
            scene.Physics.Raycast(new Vector3(1f, 0f, 0f), new Vector3(0.3f, 0f, 1f), out _);
            scene.Physics.SphereCast(new Vector3(1f, 0f, 0f), 0.4f, Vector3.UnitZ, out _);
            scene.Physics.RaycastAll(new Vector3(1f, 0f, 0f), Vector3.UnitZ, hits);
            scene.Physics.OverlapSphere(new Vector3(10f, 0f, 10f), 4f, near);
        }
        // Run once before measuring, so that allocations made only on first use are not counted.
        // The result buffers are created outside Query for the same reason.
        Query();

        // The counter covers this thread only, so tests running in parallel don't disturb it.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 100; i++)
        {
            Query();
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
