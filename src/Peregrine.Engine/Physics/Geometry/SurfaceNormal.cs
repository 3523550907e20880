using System.Numerics;

namespace Peregrine.Engine.Physics.Geometry;

internal static class SurfaceNormal
{
    /// <summary>
    /// The normal of the surface a contact lies on. On a box edge or corner that is the most
    /// upward of the faces meeting there (standing on a step's rim is standing on its top); on
    /// round shapes it is the contact normal itself.
    /// </summary>
    public static Vector3 MostUpward(in WorldShape shape, Vector3 point, Vector3 contactNormal)
    {
        if (shape.Kind != ShapeKind.Box)
        {
            return contactNormal;
        }
        const float OnFace = 2e-3f;
        var local = shape.ToBoxLocal(point);
        var h = shape.HalfExtents;
        var best = contactNormal;
        bool found = false;
        Consider(local.X, h.X, shape.AxisX, ref best, ref found);
        Consider(local.Y, h.Y, shape.AxisY, ref best, ref found);
        Consider(local.Z, h.Z, shape.AxisZ, ref best, ref found);
        return best;

        static void Consider(float at, float half, Vector3 axis, ref Vector3 best, ref bool found)
        {
            if (MathF.Abs(at) < half - OnFace)
            {
                return;
            }
            var face = at < 0f ? -axis : axis;
            if (!found || face.Y > best.Y)
            {
                best = face;
                found = true;
            }
        }
    }
}
