using System.Numerics;
using Peregrine.Desktop.Autoplay.Bot;

namespace Peregrine.Desktop.Tests.Autoplay;

public sealed class SegmentsTests
{
    public static TheoryData<Vector3, Vector3, Vector3, Vector3, float> Cases => new()
    {
        // A shot down +z past a standing figure half a metre to its side.
        { Vector3.Zero, new Vector3(0f, 0f, 40f), new Vector3(0.5f, -1f, 20f), new Vector3(0.5f, 1f, 20f), 0.5f },
        // The figure stands beyond the end of the shot: the nearest points are the ends.
        { Vector3.Zero, new Vector3(0f, 0f, 10f), new Vector3(0f, 0f, 13f), new Vector3(0f, 2f, 13f), 3f },
        // Parallel lines a metre apart.
        { Vector3.Zero, new Vector3(0f, 0f, 5f), new Vector3(1f, 0f, 0f), new Vector3(1f, 0f, 5f), 1f },
        // Crossing lines meet.
        { new Vector3(-1f, 0f, 0f), new Vector3(1f, 0f, 0f), new Vector3(0f, -1f, 0f), new Vector3(0f, 1f, 0f), 0f },
        // A segment that is a point.
        { new Vector3(3f, 4f, 0f), new Vector3(3f, 4f, 0f), Vector3.Zero, new Vector3(0f, 0f, 9f), 5f },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_nearest_approach_of_two_segments(Vector3 a0, Vector3 a1, Vector3 b0, Vector3 b1, float distance)
    {
        Assert.Equal(distance, Segments.Distance(a0, a1, b0, b1), 0.001f);
        Assert.Equal(distance, Segments.Distance(b0, b1, a0, a1), 0.001f);
    }
}
