/*
 * Builds meshes with MeshBuilder and inspects the finished arrays. A table of named shapes is run
 * through the structural and inside-out checks of MeshChecks, while the remaining tests look at
 * single promises: bevels, texture scale, normals under scaling, appending and transform scopes.
 * Each test makes its own builders, so no geometry carries over.
 */
using System.Numerics;
using Peregrine.Content.Models.Geometry;

namespace Peregrine.Tests.Content;

public class MeshBuilderTests
{
    /// <summary>
    /// Runs counter-clockwise with one inward corner at (1, 1). Reversing it gives the clockwise
    /// outlines below, which must still come out facing outwards.
    /// </summary>
    private static readonly Vector2[] LShape = [new(0, 0), new(2, 0), new(2, 1), new(1, 1), new(1, 3), new(0, 3)];

    public static TheoryData<string> ClosedShapes => new(Shapes.Keys);

    /// <summary>
    /// The key is both the test case's argument and the mesh name. The negative scale and the
    /// matrix that swaps x and y are mirrors: they reverse triangle winding, so the builder has to
    /// turn it back. The thin bevelled box asks for a 0.5 bevel on a thickness of 0.02, where only
    /// 0.01 fits on each side.
    /// </summary>
    private static readonly Dictionary<string, Action<MeshBuilder>> Shapes = new()
    {
        ["box"] = b => b.AddBox(new Vector3(1, 2, 3), new Vector3(2, 1, 0.5f)),
        ["cylinder"] = b => b.AddCylinder(Vector3.Zero, 0.5f, 2f, 12),
        ["cone"] = b => b.AddCone(Vector3.Zero, 0.5f, 1f, 9),
        ["cone pointing down"] = b => b.AddFrustum(Vector3.Zero, 0f, 0.7f, 1f, 9),
        ["frustum between points"] = b => b.AddCylinderBetween(new Vector3(1, 0, 0), new Vector3(0, 1, 2), 0.3f, 0.1f, 8),
        ["sphere"] = b => b.AddSphere(Vector3.One, 1.5f, 10, 7),
        ["ellipsoid"] = b => { using (b.Push(Matrix4x4.CreateScale(3f, 0.5f, 1f))) { b.AddSphere(Vector3.Zero, 1f, 12, 8); } },
        ["concave extrusion"] = b => b.AddExtrusion(LShape, 0.4f),
        ["clockwise outline"] = b => b.AddExtrusion(LShape.Reverse().ToArray(), 0.4f),
        ["mirrored box"] = b => { using (b.Push(Matrix4x4.CreateScale(-1f, 1f, 1f))) { b.AddBox(new Vector3(2, 0, 0), Vector3.One); } },
        ["mirrored extrusion"] = b => { using (b.Push(new Matrix4x4(0, 1, 0, 0, 1, 0, 0, 0, 0, 0, 1, 0, 0, 0, 0, 1))) { b.AddExtrusion(LShape, 0.2f); } },
        ["beam"] = b => b.AddBeam(new Vector3(0, 0, 0), new Vector3(0, 0, -2), 0.1f, 0.2f),
        ["bevelled box"] = b => b.AddBevelledBox(new Vector3(1, 2, 3), new Vector3(2, 1, 0.5f), 0.05f),
        ["bevelled box, bevel past half its thickness"] = b => b.AddBevelledBox(Vector3.Zero, new Vector3(1, 0.02f, 1), 0.5f),
        ["bevelled concave extrusion"] = b => b.AddBevelledExtrusion(LShape, 0.4f, 0.05f),
        ["bevelled mirrored extrusion"] = b => { using (b.Push(Matrix4x4.CreateScale(-1f, 1f, 1f))) { b.AddBevelledExtrusion(LShape.Reverse().ToArray(), 0.3f, 0.02f); } },
    };

    [Theory]
    [MemberData(nameof(ClosedShapes))]
    public void Closed_shapes_are_valid_and_face_outwards(string shape)
    {
        var builder = new MeshBuilder();
        Shapes[shape](builder);
        var mesh = builder.ToMesh(shape);

        Assert.Empty(MeshChecks.Problems(mesh));
        // Problems only compares winding with the normals, which would also agree if both pointed
        // inwards. The signed volume catches that case.
        Assert.True(MeshChecks.OutwardVolume(mesh) > 0, "the shape is inside out");
    }

    [Fact]
    public void A_bevelled_box_keeps_its_size_and_turns_its_normals_at_the_edges()
    {
        var builder = new MeshBuilder();
        builder.AddBevelledBox(Vector3.Zero, new Vector3(2, 1, 0.5f), 0.05f);
        var mesh = builder.ToMesh("bevelled");

        var (min, max) = mesh.Bounds();
        // Compared exactly: the bevel must cut into the box, not grow it.
        Assert.Equal(new Vector3(2, 1, 0.5f), max - min);
        // Some normals must still point straight along x, so the flat faces are not rounded away.
        Assert.Contains(mesh.Normals, n => MathF.Abs(n.X) > 0.99f);
        // Chamfer triangles blend from one face's normal to the next'.
        Assert.Contains(Enumerable.Range(0, mesh.Triangles.Length / 3), t =>
            mesh.Normals[mesh.Triangles[t * 3]] != mesh.Normals[mesh.Triangles[t * 3 + 1]] || mesh.Normals[mesh.Triangles[t * 3]] != mesh.Normals[mesh.Triangles[t * 3 + 2]]);
    }

    [Fact]
    public void Every_box_face_points_away_from_the_centre()
    {
        // Kept away from the origin so that a face test made about the origin by mistake would not
        // pass unnoticed.
        var centre = new Vector3(1, -2, 0.5f);
        var builder = new MeshBuilder();
        builder.AddBox(centre, new Vector3(3, 1, 2));
        var mesh = builder.ToMesh("box");

        Assert.Equal(12, mesh.Triangles.Length / 3);
        for (int i = 0; i < mesh.Triangles.Length; i += 3)
        {
            var centroid = (mesh.Vertices[mesh.Triangles[i]] + mesh.Vertices[mesh.Triangles[i + 1]] + mesh.Vertices[mesh.Triangles[i + 2]]) / 3;
            // A box is convex, so the direction from its centre to a triangle's centroid is an
            // outward one to compare with.
            Assert.True(Vector3.Dot(MeshChecks.FaceNormal(mesh, i), centroid - centre) > 0, $"triangle {i / 3} faces inwards");
        }
    }

    [Fact]
    public void Box_texture_coordinates_follow_its_size_in_metres()
    {
        var builder = new MeshBuilder();
        builder.AddBox(Vector3.Zero, new Vector3(3, 1, 1), metresPerTile: 0.5f);
        var mesh = builder.ToMesh("box");

        // The front face (facing -z) comes first: 3 m across at two repeats a metre.
        var front = mesh.Uv[..4];
        // 3 m / 0.5 m per tile = 6 repeats across, and 1 / 0.5 = 2 up.
        Assert.Equal(6f, front.Max(uv => uv.X) - front.Min(uv => uv.X), 4);
        Assert.Equal(2f, front.Max(uv => uv.Y) - front.Min(uv => uv.Y), 4);
    }

    [Fact]
    public void Scaled_normals_stay_unit_and_perpendicular_to_the_surface()
    {
        var builder = new MeshBuilder();
        // Under uneven scaling, normals need the inverse transpose. The sphere normal (0.71, 0.71,
        // 0) should become about (0.24, 0.97, 0); scaled like a position it would be (0.97, 0.24,
        // 0), a dot product of 0.47 with the right one.
        using (builder.Push(Matrix4x4.CreateScale(4f, 1f, 0.5f)))
        {
            builder.AddSphere(Vector3.Zero, 1f, 16, 10);
        }
        var mesh = builder.ToMesh("ellipsoid");

        for (int i = 0; i < mesh.VertexCount; i++)
        {
            var p = mesh.Vertices[i];
            // The gradient of x²/16 + y² + z²/0.25 is the true normal of the ellipsoid.
            var expected = Vector3.Normalize(new Vector3(p.X / 16f, p.Y, p.Z / 0.25f));
            Assert.True(Vector3.Dot(expected, mesh.Normals[i]) > 0.999f, $"normal {i} is {mesh.Normals[i]}, expected {expected}");
        }
    }

    [Fact]
    public void Appending_a_mesh_places_it_and_tints_its_colours()
    {
        // Colours multiply per component: 1 × 0.5 and 0.5 × 1 both give 0.5, so losing either tint
        // changes the result.
        var part = new MeshBuilder { Colour = new Vector4(1, 0.5f, 1, 1) };
        part.AddBox(Vector3.Zero, Vector3.One);
        var whole = new MeshBuilder { Colour = new Vector4(0.5f, 1, 1, 1) };
        using (whole.PushTranslation(10, 0, 0))
        {
            whole.Append(part.ToMesh("part"));
        }
        var mesh = whole.ToMesh("whole");

        // The unit cube spans -0.5 to 0.5 before the shift of 10.
        Assert.All(mesh.Vertices, v => Assert.InRange(v.X, 9.5f, 10.5f));
        Assert.All(mesh.Colors, c => Assert.Equal(new Vector4(0.5f, 0.5f, 1, 1), c));
        Assert.Empty(MeshChecks.Problems(mesh));
    }

    [Fact]
    public void A_scope_restores_the_transform_it_replaced()
    {
        var builder = new MeshBuilder();
        // Not the identity, so a scope that merely reset the transform on disposal would fail.
        var outer = Matrix4x4.CreateTranslation(1, 2, 3);
        builder.Transform = outer;
        using (builder.Push(Matrix4x4.CreateRotationY(1f)))
        {
            Assert.NotEqual(outer, builder.Transform);
        }
        Assert.Equal(outer, builder.Transform);
    }
}
