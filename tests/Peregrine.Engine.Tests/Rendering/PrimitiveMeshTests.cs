/*
 * Checks the geometry of the built-in primitive meshes at fine and coarse subdivisions. For every
 * row of Shapes one test walks the index list three at a time, compares each triangle's winding
 * with the outward direction, then compares the mesh's extent with the bounds MeshRenderer states
 * for that kind.
 */
using System.Numerics;
using Peregrine.Engine.Rendering;

namespace Peregrine.Engine.Tests.Rendering;

public class PrimitiveMeshTests
{
    public static TheoryData<PrimitiveKind, int, int> Shapes => new()
    {
        { PrimitiveKind.Cube, 20, 12 },
        { PrimitiveKind.Sphere, 20, 12 },
        { PrimitiveKind.Sphere, 8, 6 },
        { PrimitiveKind.Cylinder, 10, 4 },
        { PrimitiveKind.Capsule, 20, 12 },
        { PrimitiveKind.Capsule, 8, 6 },
        { PrimitiveKind.Plane, 20, 12 },
        { PrimitiveKind.Quad, 20, 12 },
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Every_triangle_faces_outwards_and_the_shape_fills_its_stated_bounds(PrimitiveKind kind, int segments, int rings)
    {
        var mesh = PrimitiveMeshes.Create(kind, segments, rings);
        var stated = MeshRenderer.PrimitiveBounds(kind);
        // A flat shape has no inside to point away from, so its facing is fixed: up for the plane,
        // towards negative Z for the quad.
        var outwardOfFlat = kind == PrimitiveKind.Plane ? Vector3.UnitY : -Vector3.UnitZ;
        // Outward is away from a segment of the shape's axis inside it; a point for spheres and cubes.
        float halfAxis = kind is PrimitiveKind.Capsule or PrimitiveKind.Cylinder ? 0.5f : 0f;

        for (int i = 0; i < mesh.Triangles.Length; i += 3)
        {
            var a = mesh.Vertices[mesh.Triangles[i]];
            var b = mesh.Vertices[mesh.Triangles[i + 1]];
            var c = mesh.Vertices[mesh.Triangles[i + 2]];
            // The sign of this cross product follows the order of the corners, so swapping two
            // indices would turn it round.
            var normal = Vector3.Cross(b - a, c - a);
            var centre = (a + b + c) / 3f;
            // On a capsule, a centre at y = 0.9 is measured from y = 0.5 and points partly up; one
            // at y = 0.2 is measured from its own height and points straight sideways.
            var outward = kind is PrimitiveKind.Plane or PrimitiveKind.Quad ? outwardOfFlat
                : centre - new Vector3(0f, Math.Clamp(centre.Y, -halfAxis, halfAxis), 0f);
            // A triangle with almost no area has no usable direction and is skipped.
            if (normal.LengthSquared() > 1e-10f)
            {
                Assert.True(Vector3.Dot(normal, outward) > 0f, $"{kind} triangle {i / 3} faces inwards");
            }
        }
        // Culling relies on the stated bounds holding the shape, and loses little if they are snug.
        var (min, max) = mesh.Bounds();
        // The component-wise minimum equals the limit just when no component of min lies below it;
        // 1e-4 allows for rounding.
        Assert.True(Vector3.Min(min, stated.Min - new Vector3(1e-4f)) == stated.Min - new Vector3(1e-4f), $"{kind} reaches below {stated.Min}: {min}");
        Assert.True(Vector3.Max(max, stated.Max + new Vector3(1e-4f)) == stated.Max + new Vector3(1e-4f), $"{kind} reaches beyond {stated.Max}: {max}");
        // Bounds could hold the shape and still be far too large, so the sizes must also agree
        // closely.
        Assert.True(Vector3.Distance(max - min, stated.Max - stated.Min) < 0.1f);
        Assert.All(mesh.Normals, n => Assert.Equal(1f, n.Length(), 1e-4f));
    }
}
