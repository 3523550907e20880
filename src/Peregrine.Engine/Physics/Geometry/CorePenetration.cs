using System.Numerics;

namespace Peregrine.Engine.Physics.Geometry;

/// <summary>
/// The shortest push that separates two overlapping cores, found among the candidate separating
/// axes (box faces and the cross products of edges), which for points, segments and boxes is exact.
/// </summary>
internal static class CorePenetration
{
    /// <summary>Moving core A by <paramref name="normal"/> × <paramref name="depth"/> makes it touch core B.</summary>
    public static void Resolve(in WorldShape a, Vector3 offsetA, in WorldShape b, out Vector3 normal, out float depth)
    {
        Span<Vector3> edgesA = stackalloc Vector3[3];
        Span<Vector3> edgesB = stackalloc Vector3[3];
        int countA = EdgeDirections(a, edgesA);
        int countB = EdgeDirections(b, edgesB);
        depth = float.PositiveInfinity;
        normal = Vector3.UnitY;
        // Box edge directions double as its face normals.
        if (a.Kind == ShapeKind.Box)
        {
            TryAxes(a, offsetA, b, edgesA[..countA], ref normal, ref depth);
        }
        if (b.Kind == ShapeKind.Box)
        {
            TryAxes(a, offsetA, b, edgesB[..countB], ref normal, ref depth);
        }
        Span<Vector3> cross = stackalloc Vector3[1];
        for (int i = 0; i < countA; i++)
        {
            for (int j = 0; j < countB; j++)
            {
                var axis = Vector3.Cross(edgesA[i], edgesB[j]);
                float length = axis.Length();
                if (length > 1e-6f)
                {
                    cross[0] = axis / length;
                    TryAxes(a, offsetA, b, cross, ref normal, ref depth);
                }
            }
        }
        if (float.IsPositiveInfinity(depth))
        {
            // Points and parallel segments on top of each other: no axis stands out.
            var apart = a.Center + offsetA - b.Center;
            normal = apart.LengthSquared() > 1e-12f ? Vector3.Normalize(apart) : Vector3.UnitY;
            depth = 0f;
        }
    }

    private static int EdgeDirections(in WorldShape shape, Span<Vector3> into)
    {
        switch (shape.Kind)
        {
            case ShapeKind.Box:
                into[0] = shape.AxisX;
                into[1] = shape.AxisY;
                into[2] = shape.AxisZ;
                return 3;
            case ShapeKind.Capsule:
                var along = shape.P1 - shape.P0;
                float length = along.Length();
                if (length < 1e-6f)
                {
                    return 0;
                }
                into[0] = along / length;
                return 1;
            default:
                return 0;
        }
    }

    private static void TryAxes(in WorldShape a, Vector3 offsetA, in WorldShape b, ReadOnlySpan<Vector3> axes, ref Vector3 normal, ref float depth)
    {
        foreach (var axis in axes)
        {
            float maxA = Vector3.Dot(a.Support(axis) + offsetA, axis);
            float minA = Vector3.Dot(a.Support(-axis) + offsetA, axis);
            float maxB = Vector3.Dot(b.Support(axis), axis);
            float minB = Vector3.Dot(b.Support(-axis), axis);
            float alongPositive = maxB - minA;
            float alongNegative = maxA - minB;
            if (alongPositive < depth)
            {
                depth = alongPositive;
                normal = axis;
            }
            if (alongNegative < depth)
            {
                depth = alongNegative;
                normal = -axis;
            }
        }
    }
}
