using System.Numerics;

namespace Peregrine.Engine.Rendering;

/// <summary>The six planes of a camera's view volume, normals pointing inwards.</summary>
public readonly struct Frustum
{
    private readonly Plane near;
    private readonly Plane far;
    private readonly Plane left;
    private readonly Plane right;
    private readonly Plane top;
    private readonly Plane bottom;

    public Frustum(Vector3 position, Vector3 forward, Vector3 right, Vector3 up, float verticalFovDegrees, float aspect, float nearClip, float farClip)
    {
        float tanY = MathF.Tan(verticalFovDegrees * 0.5f * MathF.PI / 180f);
        float tanX = tanY * aspect;
        near = Through(position + forward * nearClip, forward);
        far = Through(position + forward * farClip, -forward);
        // A side plane holds the eye; its inward normal leans from the side axis towards forward.
        left = Through(position, Vector3.Normalize(right + forward * tanX));
        this.right = Through(position, Vector3.Normalize(-right + forward * tanX));
        bottom = Through(position, Vector3.Normalize(up + forward * tanY));
        top = Through(position, Vector3.Normalize(-up + forward * tanY));
    }

    /// <summary>False only when the box lies wholly outside one plane; boxes near a corner may pass.</summary>
    public bool Intersects(in BoundingBox box) =>
        !IsOutside(near, box) && !IsOutside(far, box) && !IsOutside(left, box) &&
        !IsOutside(right, box) && !IsOutside(top, box) && !IsOutside(bottom, box);

    public bool Contains(Vector3 point) =>
        Distance(near, point) >= 0 && Distance(far, point) >= 0 && Distance(left, point) >= 0 &&
        Distance(right, point) >= 0 && Distance(top, point) >= 0 && Distance(bottom, point) >= 0;

    private static Plane Through(Vector3 point, Vector3 inwardNormal) => new(inwardNormal, -Vector3.Dot(inwardNormal, point));

    private static float Distance(in Plane plane, Vector3 point) => Vector3.Dot(plane.Normal, point) + plane.D;

    private static bool IsOutside(in Plane plane, in BoundingBox box)
    {
        var n = plane.Normal;
        float reach = MathF.Abs(n.X) * box.Extents.X + MathF.Abs(n.Y) * box.Extents.Y + MathF.Abs(n.Z) * box.Extents.Z;
        return Distance(plane, box.Center) < -reach;
    }
}
