/*
 * Feeds outlines to Triangulator and checks the result by count, winding and area. Valid outlines
 * run counter-clockwise, with positive signed area. Others must be refused with an
 * ArgumentException.
 */
using System.Numerics;
using Peregrine.Content.Models.Geometry;

namespace Peregrine.Tests.Content;

public class TriangulatorTests
{
    public static TheoryData<Vector2[]> Polygons => new()
    {
        new Vector2[] { new(0, 0), new(1, 0), new(1, 1), new(0, 1) },
        new Vector2[] { new(0, 0), new(2, 0), new(2, 1), new(1, 1), new(1, 3), new(0, 3) },
        // A comb: several reflex corners in a row, as a magazine well and trigger guard give.
        new Vector2[] { new(0, 0), new(5, 0), new(5, 2), new(4, 2), new(4, 1), new(3, 1), new(3, 2), new(2, 2), new(2, 1), new(1, 1), new(1, 2), new(0, 2) },
        // Collinear points along an edge.
        new Vector2[] { new(0, 0), new(1, 0), new(2, 0), new(2, 1), new(0, 1) },
    };

    [Theory]
    [MemberData(nameof(Polygons))]
    public void Triangles_cover_the_polygon_exactly_once(Vector2[] polygon)
    {
        var triangles = Triangulator.Triangulate(polygon);

        // An outline of n corners gives n - 2 triangles of three indices, so the six-cornered L
        // gives 12.
        Assert.Equal((polygon.Length - 2) * 3, triangles.Length);
        float covered = 0;
        for (int i = 0; i < triangles.Length; i += 3)
        {
            float area = Triangulator.SignedArea([polygon[triangles[i]], polygon[triangles[i + 1]], polygon[triangles[i + 2]]]);
            // Zero is allowed, as collinear corners can give a flat triangle.
            Assert.True(area >= 0, "a triangle runs clockwise");
            covered += area;
        }
        Assert.Equal(Triangulator.SignedArea(polygon), covered, 4);
    }

    [Fact]
    public void A_clockwise_or_crossing_outline_is_refused()
    {
        Assert.Throws<ArgumentException>(() => Triangulator.Triangulate([new(0, 0), new(0, 1), new(1, 1), new(1, 0)]));
        // This outline crosses itself at (1, 1), yet its signed area is +1, so a check of winding
        // alone would let it through.
        Assert.Throws<ArgumentException>(() => Triangulator.Triangulate([new(0, 0), new(2, 2), new(2, 0), new(0, 2), new(-1, 1)]));
    }
}
