using System.Numerics;

namespace Peregrine.Content.Models.Geometry;

// Shapes stretched between two points: struts, barrels, limbs, skids.
public sealed partial class MeshBuilder
{
    /// <summary>A frustum from <paramref name="from"/> (radius <paramref name="fromRadius"/>) to <paramref name="to"/>.</summary>
    public void AddCylinderBetween(Vector3 from, Vector3 to, float fromRadius, float toRadius, int segments, bool caps = true)
    {
        float length = Vector3.Distance(from, to);
        using (Push(AlongSegment(from, to)))
        {
            AddFrustum(Vector3.Zero, fromRadius, toRadius, length, segments, caps);
        }
    }

    /// <summary>A box from <paramref name="from"/> to <paramref name="to"/> with the given cross-section (x by z of its own frame).</summary>
    public void AddBeam(Vector3 from, Vector3 to, float thickness, float depth)
    {
        float length = Vector3.Distance(from, to);
        using (Push(AlongSegment(from, to)))
        {
            AddBox(new Vector3(0, length / 2, 0), new Vector3(thickness, length, depth));
        }
    }

    // A rigid frame whose +y runs from one point to the other; its x stays horizontal where it can.
    private static Matrix4x4 AlongSegment(Vector3 from, Vector3 to)
    {
        var axis = to - from;
        if (axis.LengthSquared() < 1e-12f)
        {
            throw new ArgumentException("A shape between two points needs two distinct points.");
        }
        axis = Vector3.Normalize(axis);
        var hint = MathF.Abs(axis.Z) > 0.95f ? Vector3.UnitX : Vector3.UnitZ;
        var x = Vector3.Normalize(Vector3.Cross(axis, hint));
        var z = Vector3.Cross(x, axis);
        return new Matrix4x4(
            x.X, x.Y, x.Z, 0,
            axis.X, axis.Y, axis.Z, 0,
            z.X, z.Y, z.Z, 0,
            from.X, from.Y, from.Z, 1);
    }
}
