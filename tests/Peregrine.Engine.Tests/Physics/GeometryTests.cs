/*
 * Checks the shape mathematics directly, with no world or colliders involved. Separation is tested
 * first against gaps worked out by hand, then by moving a shape along the returned normal until it
 * just touches. The sweep is tested against a slow scan that calls the same
 * ShapeSeparation.Compute along the path, so a fault in separation can upset the sweep test as
 * well. Pair supplies the fixed shapes, while RandomShape and RandomVector supply seeded ones that
 * repeat on each run.
 */
using System.Numerics;
using Peregrine.Engine.Physics.Geometry;

namespace Peregrine.Engine.Tests.Physics;

public class GeometryTests
{
    /// <summary>
    /// Each key is looked up in Pair, which holds the sizes and positions. For example, sphere-box
    /// is 3 - 0.5 - 1 = 1.5, and the rotated box turns an edge to the other box's face at z = 3,
    /// reaching out by the square root of 2.
    /// </summary>
    public static TheoryData<string, float> SeparatedPairs => new()
    {
        // Shapes of a pair are named "kind:x,y,z" about their centre; the expected gap is worked out by hand.
        { "sphere-box", 1.5f },
        { "capsule-box", 0.5f },
        { "box-box", 1f },
        { "box-rotatedbox", 3f - MathF.Sqrt(2f) },
        { "capsule-crossedcapsule", 1f },
        { "capsule-parallelcapsule", 2f },
    };

    [Theory]
    [MemberData(nameof(SeparatedPairs))]
    public void Separation_of_apart_shapes_matches_the_hand_worked_gap(string pair, float expected)
    {
        var (a, b) = Pair(pair);

        // The vector argument shifts the first shape before measuring. The normal points from B
        // towards A, which is why a positive gap is closed by moving A along normal * -gap.
        float gap = ShapeSeparation.Compute(a, Vector3.Zero, b, out var normal, out _);

        Assert.Equal(expected, gap, 3);
        // Moving A along the normal by the gap makes them touch.
        Assert.Equal(0f, ShapeSeparation.Compute(a, normal * -gap, b, out _, out _), 3);
    }

    [Theory]
    [InlineData("box-box")]
    [InlineData("capsule-box")]
    [InlineData("box-rotatedbox")]
    public void Separation_of_overlapping_shapes_gives_a_push_that_frees_them(string pair)
    {
        var (a, b) = Pair(pair);
        // Brings A to B's centre, then nudges it so that the centres differ. For box-box the
        // shallowest overlap is then 2 - 0.3 = 1.7, along y.
        var sunk = a.Translated(b.Center - a.Center).Translated(new Vector3(0.1f, 0.3f, 0f));

        float gap = ShapeSeparation.Compute(sunk, Vector3.Zero, b, out var normal, out _);

        Assert.True(gap < 0f);
        // The gap is negative here, so the same expression now moves A along the normal and out of
        // B, ending at exact touch.
        Assert.Equal(0f, ShapeSeparation.Compute(sunk, normal * -gap, b, out _, out _), 3);
    }

    [Theory]
    [InlineData(1, 0f)]
    [InlineData(2, 0f)]
    [InlineData(3, 0f)]
    [InlineData(4, 0f)]
    [InlineData(5, 1500f)]
    [InlineData(6, 1500f)]
    [InlineData(7, 1500f)]
    [InlineData(8, 1500f)]
    public void Sweep_stops_where_the_gap_closes_and_not_before(int seed, float farOut)
    {
        var random = new Random(seed);
        // Seeds 5 to 8 work 1500 units out, where neighbouring float values are about 0.00012
        // apart, so rounding weighs more than near the origin.
        var site = new Vector3(farOut, 10f, -farOut);
        const float Gap = 0.01f;
        for (int trial = 0; trial < 200; trial++)
        {
            var moving = RandomShape(random, site);
            var obstacle = RandomShape(random, site + RandomVector(random, 4f));
            // Pairs already closer than Gap are skipped, since the sweep is being asked where a
            // gap closes and these have none left to close.
            if (ShapeSeparation.Compute(moving, Vector3.Zero, obstacle, out _, out _) < Gap)
            {
                continue;
            }
            // Twice the way to the obstacle's centre would carry the shape right through it; the
            // random part turns some of the paths into near misses.
            var motion = (obstacle.Center - moving.Center) * 2f + RandomVector(random, 4f);

            bool hit = ShapeSweep.Cast(moving, motion, obstacle, Gap, out var result);

            // Sampled along the path, the gap first closes where the sweep says it does.
            float firstClose = FirstFractionWithin(moving, motion, obstacle, Gap);
            // A path that never comes close gives positive infinity, which fails the comparison
            // and so demands a miss from the sweep.
            Assert.Equal(firstClose <= 1f, hit);
            if (hit)
            {
                // The scan steps by 1/4000 = 0.00025 of the motion, so the tolerance is eight
                // samples either way.
                Assert.InRange(result.Fraction, firstClose - 0.002f, firstClose + 0.002f);
                Assert.Equal(Gap, ShapeSeparation.Compute(moving, motion * result.Fraction, obstacle, out _, out _), 2);
            }
        }
    }

    [Fact]
    public void Sphere_grown_box_cast_rounds_the_edges()
    {
        var box = WorldShape.Box(Vector3.Zero, Quaternion.Identity, new Vector3(1f));
        // Passing the corner edge diagonally: a flat grown box would be met at x = -1.5; the rounded one later.
        var origin = new Vector3(-5f, 1.4f, 0f);

        var outcome = ShapeRayCast.Cast(box, origin, Vector3.UnitX, 0.5f, 10f, out float distance, out var normal);

        Assert.Equal(CastOutcome.Hit, outcome);
        // The ray runs 0.4 above the box's top edge at (-1, 1). The 0.5 sphere touches that edge
        // when its centre is 0.3 short of it, at x = -1.3, giving a distance of 3.7 and a normal
        // of (-0.6, 0.8, 0).
        float expectedX = -1f - MathF.Sqrt(0.25f - 0.4f * 0.4f);
        Assert.Equal(expectedX - origin.X, distance, 4);
        Assert.Equal(Vector3.Normalize(new Vector3(expectedX + 1f, 0.4f, 0f)).Y, normal.Y, 4);
    }

    /// <summary>
    /// The last arm catches every key not listed, so a new pair needs its own arm or it silently
    /// gets the parallel capsules.
    /// </summary>
    private static (WorldShape A, WorldShape B) Pair(string pair) => pair switch
    {
        "sphere-box" => (WorldShape.Sphere(new Vector3(0f, 3f, 0f), 0.5f), Box(Vector3.Zero, 1f)),
        "capsule-box" => (WorldShape.Capsule(new Vector3(0.3f, 2f, 0f), new Vector3(0.3f, 3f, 0f), 0.5f), Box(Vector3.Zero, 1f)),
        "box-box" => (Box(new Vector3(3f, 0.5f, 0f), 1f), Box(Vector3.Zero, 1f)),
        "box-rotatedbox" => (Box(new Vector3(0f, 0f, 4f), 1f),
            WorldShape.Box(Vector3.Zero, Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 4f), new Vector3(1f))),
        "capsule-crossedcapsule" => (WorldShape.Capsule(new Vector3(-3f, 0f, 0f), new Vector3(3f, 0f, 0f), 0.5f),
            WorldShape.Capsule(new Vector3(0f, 2f, -3f), new Vector3(0f, 2f, 3f), 0.5f)),
        _ => (WorldShape.Capsule(new Vector3(-3f, 0f, 0f), new Vector3(3f, 0f, 0f), 0.5f),
            WorldShape.Capsule(new Vector3(-1f, 3f, 0f), new Vector3(5f, 3f, 0f), 0.5f)),
    };

    private static WorldShape Box(Vector3 center, float half) => WorldShape.Box(center, Quaternion.Identity, new Vector3(half));

    private static float FirstFractionWithin(in WorldShape moving, Vector3 motion, in WorldShape obstacle, float gap)
    {
        const int Samples = 4000;
        // Both ends are sampled, so closeness at the start or only at the full motion is found.
        // The scan runs forwards and returns at once, which makes the result the earliest sampled
        // fraction.
        for (int i = 0; i <= Samples; i++)
        {
            float f = i / (float)Samples;
            if (ShapeSeparation.Compute(moving, motion * f, obstacle, out _, out _) <= gap)
            {
                return f;
            }
        }
        return float.PositiveInfinity;
    }

    private static WorldShape RandomShape(Random random, Vector3 center)
    {
        // The scalar part is at least 0.1, so the quaternion can't have zero length when
        // normalised. It is drawn even for spheres; changing the order or number of draws changes
        // every later trial of a seed.
        var rotation = Quaternion.Normalize(new Quaternion(RandomVector(random, 1f), (float)random.NextDouble() + 0.1f));
        return random.Next(3) switch
        {
            0 => WorldShape.Sphere(center, 0.2f + (float)random.NextDouble()),
            1 => CapsuleShape.Posed(center, Vector3.Transform(Vector3.UnitY, rotation), 0.2f + (float)random.NextDouble() * 0.5f, 1f + (float)random.NextDouble() * 2f),
            _ => WorldShape.Box(center, rotation, new Vector3(0.1f) + RandomVector(random, 1f) * 0.5f + new Vector3(0.5f)),
        };
    }

    /// <summary>
    /// Each component lies between -scale and scale, so the points fill a cube. With a scale of 1,
    /// the box arm above gets half extents from 0.1 to 1.1, which are always positive.
    /// </summary>
    private static Vector3 RandomVector(Random random, float scale) =>
        new Vector3((float)random.NextDouble() * 2f - 1f, (float)random.NextDouble() * 2f - 1f, (float)random.NextDouble() * 2f - 1f) * scale;
}
