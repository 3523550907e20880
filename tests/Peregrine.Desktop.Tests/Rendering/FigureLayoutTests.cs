/*
 * Compares the Far figure layout with Near: it must have under half the triangles, while each
 * part's bounding box keeps nearly the same extents.
 */
using Peregrine.Desktop.Rendering.Characters;

namespace Peregrine.Desktop.Tests.Rendering;

public class FigureLayoutTests
{
    [Fact]
    public void The_distant_layout_has_under_half_the_triangles_and_every_part_keeps_its_size()
    {
        Assert.True(FigureLayout.Far.TriangleCount * 2 < FigureLayout.Near.TriangleCount,
            $"far {FigureLayout.Far.TriangleCount} against near {FigureLayout.Near.TriangleCount} triangles");
        for (int i = 0; i < FigureLayout.PartCount; i++)
        {
            var part = (FigurePart)i;
            var (nearMin, nearMax) = FigureLayout.Near.BoundsOf(part);
            var (farMin, farMax) = FigureLayout.Far.BoundsOf(part);
            // Subtracting min from max drops the position, so a part that moved without changing
            // size still passes.
            Assert.True((farMax - farMin - (nearMax - nearMin)).Length() < 0.12f, $"{part} is {farMax - farMin} far and {nearMax - nearMin} near");
        }
    }
}
