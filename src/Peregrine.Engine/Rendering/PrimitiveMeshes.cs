/*
 * Turns a primitive kind into a finished mesh. Create first corrects the detail counts, then
 * passes them to one builder method per shape; sphere and capsule share Revolved, which sweeps
 * rows of vertices from the top pole to the bottom one. Each method fills its own MeshBuilder, so
 * no state outlives a call. Triangles are handed over with an outward direction, and index
 * arithmetic relies on the exact order in which vertices were added.
 */
using System.Numerics;

namespace Peregrine.Engine.Rendering;

/// <summary>Builds the meshes of <see cref="PrimitiveKind"/>, wound clockwise seen from outside.</summary>
public static class PrimitiveMeshes
{
    private const int DefaultSegments = 20;
    private const int DefaultRings = 12;

    /// <summary>
    /// The primitive's mesh; round shapes have <paramref name="segments"/> around and
    /// <paramref name="rings"/> from pole to pole (even, at least 4), so distant or numerous
    /// shapes can be made cheaper.
    /// </summary>
    public static Mesh Create(PrimitiveKind kind, int segments = DefaultSegments, int rings = DefaultRings)
    {
        // Fewer than three segments would enclose no volume, so smaller requests are raised rather
        // than refused.
        segments = Math.Max(3, segments);
        // An odd count goes up by one, 7 to 8, because Revolved needs a row exactly on the equator
        // at rings / 2 to split a capsule there.
        rings = Math.Max(4, rings + rings % 2);
        return kind switch
        {
            PrimitiveKind.Cube => Cube(),
            PrimitiveKind.Sphere => Revolved("Sphere", 0f, 0.5f, segments, rings),
            PrimitiveKind.Cylinder => Cylinder(segments),
            PrimitiveKind.Capsule => Revolved("Capsule", 0.5f, 0.5f, segments, rings),
            PrimitiveKind.Plane => Plane(),
            PrimitiveKind.Quad => Quad(),
            _ => throw new ArgumentOutOfRangeException(nameof(kind), kind, "Unknown primitive."),
        };
    }

    private static Mesh Cube()
    {
        var b = new MeshBuilder();
        Span<Vector3> axes = [Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitZ];
        // The top and bottom faces name their directions outright, since crossing UnitY with a
        // vertical normal gives zero and would collapse the face.
        foreach (var n in axes)
        {
            // Side faces keep the texture upright; u runs to the right as seen from outside.
            var (u, v) = n.Y switch
            {
                > 0.5f => (Vector3.UnitX, Vector3.UnitZ),
                < -0.5f => (Vector3.UnitX, -Vector3.UnitZ),
                _ => (Vector3.Cross(Vector3.UnitY, -n), Vector3.UnitY),
            };
            // The face centre lies half a unit out and both edge directions are halved, so the
            // corners span one unit. For +X, u becomes (0, 0, 0.5) and the first corner is (0.5,
            // -0.5, -0.5).
            var c = n * 0.5f;
            u *= 0.5f;
            v *= 0.5f;
            b.AddQuad(c - u - v, c + u - v, c + u + v, c - u + v, n, Vector2.One);
        }
        return b.Build("Cube");
    }

    private static Mesh Plane()
    {
        var b = new MeshBuilder();
        b.AddQuad(new Vector3(-5f, 0f, -5f), new Vector3(5f, 0f, -5f), new Vector3(5f, 0f, 5f), new Vector3(-5f, 0f, 5f), Vector3.UnitY, Vector2.One);
        return b.Build("Plane");
    }

    private static Mesh Quad()
    {
        var b = new MeshBuilder();
        b.AddQuad(new Vector3(-0.5f, -0.5f, 0f), new Vector3(0.5f, -0.5f, 0f), new Vector3(0.5f, 0.5f, 0f), new Vector3(-0.5f, 0.5f, 0f), -Vector3.UnitZ, Vector2.One);
        return b.Build("Quad");
    }

    private static Mesh Cylinder(int segments)
    {
        var b = new MeshBuilder();
        // Runs one step past the last segment: the closing pair repeats the first position but has
        // u = 1, so the texture does not run backwards across the final segment.
        for (int i = 0; i <= segments; i++)
        {
            float a = i * MathF.Tau / segments;
            var n = new Vector3(MathF.Cos(a), 0f, MathF.Sin(a));
            b.AddVertex(n * 0.5f + new Vector3(0f, -1f, 0f), n, new Vector2(i / (float)segments, 0f));
            b.AddVertex(n * 0.5f + new Vector3(0f, 1f, 0f), n, new Vector2(i / (float)segments, 1f));
        }
        for (int i = 0; i < segments; i++)
        {
            // Vertices were added bottom then top for each step, so segment 3 uses 6 and 7 with 8
            // and 9.
            int lo = i * 2, hi = lo + 1, nextLo = lo + 2, nextHi = lo + 3;
            float a = (i + 0.5f) * MathF.Tau / segments;
            var outward = new Vector3(MathF.Cos(a), 0f, MathF.Sin(a));
            b.AddTriangle(lo, hi, nextHi, outward);
            b.AddTriangle(lo, nextHi, nextLo, outward);
        }
        // The caps get vertices of their own because their normals point along the axis, while
        // those of the side point away from it.
        foreach (float y in (ReadOnlySpan<float>)[-1f, 1f])
        {
            var n = new Vector3(0f, MathF.Sign(y), 0f);
            int center = b.AddVertex(new Vector3(0f, y, 0f), n, new Vector2(0.5f, 0.5f));
            int first = b.VertexCount;
            for (int i = 0; i <= segments; i++)
            {
                float a = i * MathF.Tau / segments;
                b.AddVertex(new Vector3(MathF.Cos(a) * 0.5f, y, MathF.Sin(a) * 0.5f), n, new Vector2(0.5f + MathF.Cos(a) * 0.5f, 0.5f + MathF.Sin(a) * 0.5f));
            }
            for (int i = 0; i < segments; i++)
            {
                // Both caps list their corners in the same order; only n tells the upper from the
                // lower.
                b.AddTriangle(center, first + i, first + i + 1, n);
            }
        }
        return b.Build("Cylinder");
    }

    /// <summary>A sphere of <paramref name="radius"/>; a capsule repeats the equator so its halves sit <paramref name="halfStraight"/> above and below it.</summary>
    private static Mesh Revolved(string name, float halfStraight, float radius, int segments, int rings)
    {
        var b = new MeshBuilder();
        int columns = segments + 1;
        bool split = halfStraight > 0f;
        // A capsule has one row more for the doubled equator. With 12 rings, rows 6 and 7 both
        // take ring 6, shifted up and down by halfStraight, and the quads between them form the
        // straight wall.
        int rows = split ? rings + 2 : rings + 1;
        for (int row = 0; row < rows; row++)
        {
            bool lowerHalf = split && row > rings / 2;
            int ring = lowerHalf ? row - 1 : row;
            float polar = ring * MathF.PI / rings;
            float shift = !split ? 0f : lowerHalf ? -halfStraight : halfStraight;
            for (int i = 0; i <= segments; i++)
            {
                float a = i * MathF.Tau / segments;
                var n = new Vector3(MathF.Cos(a) * MathF.Sin(polar), MathF.Cos(polar), MathF.Sin(a) * MathF.Sin(polar));
                b.AddVertex(n * radius + new Vector3(0f, shift, 0f), n, new Vector2(i / (float)segments, 1f - row / (float)(rows - 1)));
            }
        }
        for (int row = 0; row < rows - 1; row++)
        {
            for (int i = 0; i < segments; i++)
            {
                int a = row * columns + i, c = a + columns;
                // Outward is away from the nearest point of the axis segment.
                var centre = (b.Position(a) + b.Position(a + 1) + b.Position(c + 1) + b.Position(c)) * 0.25f;
                // For a capsule centre at height 0.9 this subtracts 0.5, the middle of the upper
                // cap; on the wall only the horizontal part remains. A sphere subtracts nothing.
                var outward = centre - new Vector3(0f, Math.Clamp(centre.Y, -halfStraight, halfStraight), 0f);
                // At a pole all the row's vertices coincide, so the first and last bands keep one
                // triangle per segment and drop the one with no area.
                if (row > 0)
                {
                    b.AddTriangle(a, a + 1, c + 1, outward);
                }
                if (row < rows - 2)
                {
                    b.AddTriangle(a, c + 1, c, outward);
                }
            }
        }
        return b.Build(name);
    }
}
