/*
 * Checks that MakeSomeNoise rewrites the heights of a mesh each frame from a noise pattern, and
 * that WaterSurface.Grid builds a suitable mesh. Rolling puts a mesh and the noise on one object,
 * applies any tuning and takes a step of zero length. The heights are therefore already written
 * when a test begins, while no time has passed. HeightsOf and XzOf copy values out of the
 * vertices, so that earlier and later states can be compared.
 */
using System.Numerics;
using Peregrine.Engine.Core;
using Peregrine.Engine.Rendering;
using Peregrine.Fx;

namespace Peregrine.Tests.Fx;

public class MakeSomeNoiseTests
{
    [Fact]
    public void Power_zero_flattens_the_mesh_at_height_zero_and_keeps_x_and_z()
    {
        var mesh = WaterSurface.Grid(4f, 4);
        // Start from a bumpy surface so a flat result cannot come from doing nothing.
        var before = mesh.Vertices;
        for (int i = 0; i < before.Length; i++)
        {
            // Starting at 1 keeps each height away from zero, the value expected at the end.
            before[i].Y = 1f + i;
        }
        // Taken as a copy before the noise runs, so it still holds the old positions for the
        // comparison at the end.
        var expectedXz = XzOf(before);
        var (world, _) = Rolling(mesh, n => n.power = 0f);

        world.RunFor(0.5f);

        Assert.All(mesh.Vertices, v => Assert.Equal(0f, v.Y));
        Assert.Equal(expectedXz, XzOf(mesh.Vertices));
    }

    [Theory]
    [InlineData(0f, false)]
    [InlineData(1f, true)]
    public void Heights_are_rewritten_every_frame_from_x_and_z_and_drift_only_with_time_scale(float timeScale, bool drifts)
    {
        var mesh = WaterSurface.Grid(8f, 8);
        var (world, noise) = Rolling(mesh, n => n.timeScale = timeScale);
        world.Step(1f / 60f);
        var first = HeightsOf(mesh);
        int version = mesh.Version;

        world.RunFor(0.5f);

        // Half a second is 30 frames, and each raises the version by one. This holds for a time
        // scale of 0 too, where the heights are rewritten with the same values.
        Assert.Equal(version + 30, mesh.Version);
        Assert.Equal(drifts, !first.SequenceEqual(HeightsOf(mesh)));
        // Recomputed, never added up: every height is the current pattern times the power.
        foreach (var v in mesh.Vertices)
        {
            Assert.InRange(v.Y, 0f, noise.power);
        }
    }

    [Fact]
    public void Heights_follow_the_pattern_scaled_by_power()
    {
        var mesh = WaterSurface.Grid(6f, 6);
        var (_, noise) = Rolling(mesh, n => n.power = 2.5f);

        for (int i = 0; i < mesh.Vertices.Length; i++)
        {
            var v = mesh.Vertices[i];
            // CalculateHeight gives the pattern before scaling. No step runs between writing the
            // mesh and this call, so both use the same moment of the pattern.
            Assert.Equal(noise.CalculateHeight(v.X, v.Z) * 2.5f, v.Y, 5);
        }
    }

    [Fact]
    public void A_primitive_renderer_gets_its_own_mesh_to_roll()
    {
        var world = new World();
        MeshRenderer renderer = null!;
        world.Batch(() =>
        {
            var o = world.CreateObject("Cloth");
            renderer = o.AddComponent<MeshRenderer>();
            renderer.Primitive = PrimitiveKind.Plane;
            o.AddComponent<MakeSomeNoise>();
        });

        world.RunFor(0.1f);

        // The test set only a primitive on the renderer, so the mesh must have come from the noise
        // component.
        Assert.NotNull(renderer.Mesh);
        Assert.True(renderer.Mesh.IsDynamic);
        Assert.Contains(renderer.Mesh.Vertices, v => v.Y > 0f);
    }

    [Fact]
    public void The_water_grid_faces_up_so_it_is_seen_from_above()
    {
        var mesh = WaterSurface.Grid(2f, 3);
        var v = mesh.Vertices;
        var t = mesh.Triangles;

        // Three cells a side need four points a side, hence 16 vertices. Each cell is two
        // triangles, or six indices, 54 in all.
        Assert.Equal(16, v.Length);
        Assert.Equal(3 * 3 * 6, t.Length);
        for (int i = 0; i < t.Length; i += 3)
        {
            // Clockwise from the front, as every mesh of the engine: the face normal is (b − a) × (c − a).
            var normal = Vector3.Cross(v[t[i + 1]] - v[t[i]], v[t[i + 2]] - v[t[i]]);
            // For a = (0, 0, 0), b = (0, 0, 1) and c = (1, 0, 0) the cross product is (0, 1, 0),
            // which points up. Swapping b and c would turn it down.
            Assert.True(normal.Y > 0f, $"triangle {i / 3} faces down");
        }
    }

    private static (World World, MakeSomeNoise Noise) Rolling(Mesh mesh, Action<MakeSomeNoise>? tune = null)
    {
        var world = new World();
        MakeSomeNoise noise = null!;
        world.Batch(() =>
        {
            var o = world.CreateObject("Water");
            o.AddComponent<MeshRenderer>().Mesh = mesh;
            noise = o.AddComponent<MakeSomeNoise>();
            tune?.Invoke(noise);
        });
        // Lets the component start and write its first heights without moving the pattern on in
        // time.
        world.Step(0f);
        return (world, noise);
    }

    private static float[] HeightsOf(Mesh mesh) => mesh.Vertices.Select(v => v.Y).ToArray();

    private static Vector2[] XzOf(Vector3[] vertices) => vertices.Select(v => new Vector2(v.X, v.Z)).ToArray();
}
