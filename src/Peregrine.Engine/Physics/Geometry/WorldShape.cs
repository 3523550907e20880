/*
 * Poses a sphere, capsule or box as a core (a point, a segment or the box itself) plus a rounding
 * radius, so distance code can work on cores and subtract the radii afterwards. Each factory fills
 * the fields its kind uses and leaves the others at zero, and the queries choose what to read by
 * Kind. The methods leave the instance as it is; Translated returns a moved copy.
 */
using System.Numerics;

namespace Peregrine.Engine.Physics.Geometry;

/// <summary>A collider's shape posed in world space, kept flat so queries read it without indirection.</summary>
internal struct WorldShape
{
    public ShapeKind Kind;

    /// <summary>Sphere and box centre; the capsule's mid-point.</summary>
    public Vector3 Center;

    /// <summary>Capsule segment ends (both equal the centre for other kinds).</summary>
    public Vector3 P0;
    public Vector3 P1;

    /// <summary>Rounding radius; 0 for a box.</summary>
    public float Radius;

    /// <summary>Box axes in world space, unit length.</summary>
    public Vector3 AxisX;
    public Vector3 AxisY;
    public Vector3 AxisZ;
    public Vector3 HalfExtents;

    public static WorldShape Sphere(Vector3 center, float radius) => new()
    {
        Kind = ShapeKind.Sphere,
        Center = center,
        P0 = center,
        P1 = center,
        Radius = radius,
    };

    public static WorldShape Capsule(Vector3 p0, Vector3 p1, float radius) => new()
    {
        Kind = ShapeKind.Capsule,
        Center = (p0 + p1) * 0.5f,
        P0 = p0,
        P1 = p1,
        Radius = radius,
    };

    /// <summary>
    /// The rotation must be a unit quaternion for the axes to come out unit length. Abs keeps the
    /// half extents non-negative; with a negative one, Bounds would swap its corners and Support
    /// would pick the near side.
    /// </summary>
    public static WorldShape Box(Vector3 center, Quaternion rotation, Vector3 halfExtents) => new()
    {
        Kind = ShapeKind.Box,
        Center = center,
        P0 = center,
        P1 = center,
        AxisX = Vector3.Transform(Vector3.UnitX, rotation),
        AxisY = Vector3.Transform(Vector3.UnitY, rotation),
        AxisZ = Vector3.Transform(Vector3.UnitZ, rotation),
        HalfExtents = Vector3.Abs(halfExtents),
    };

    public readonly Aabb Bounds
    {
        get
        {
            if (Kind == ShapeKind.Box)
            {
                // Each turned axis adds its absolute components times its half extent. Half
                // extents (1, 2, 3) turned 90 degrees about Z give (2, 1, 3).
                var extent = Vector3.Abs(AxisX) * HalfExtents.X + Vector3.Abs(AxisY) * HalfExtents.Y + Vector3.Abs(AxisZ) * HalfExtents.Z;
                return new Aabb(Center - extent, Center + extent);
            }
            var r = new Vector3(Radius);
            return new Aabb(Vector3.Min(P0, P1) - r, Vector3.Max(P0, P1) + r);
        }
    }

    public readonly WorldShape Translated(Vector3 offset)
    {
        var moved = this;
        // The centre and both segment ends must move together, since capsules are read from P0 and
        // P1 and the other kinds from Center.
        moved.Center += offset;
        moved.P0 += offset;
        moved.P1 += offset;
        return moved;
    }

    /// <summary>The core's farthest point along <paramref name="direction"/> (radius not included).</summary>
    public readonly Vector3 Support(Vector3 direction) => SupportFrom(direction, Vector3.Zero);

    /// <summary>As <see cref="Support"/>, measured from <paramref name="origin"/>; the subtraction comes first, which keeps precision far out.</summary>
    public readonly Vector3 SupportFrom(Vector3 direction, Vector3 origin)
    {
        switch (Kind)
        {
            case ShapeKind.Capsule:
                return (Vector3.Dot(P1 - P0, direction) > 0f ? P1 : P0) - origin;
            case ShapeKind.Box:
                // Only the sign of each dot product counts, so the direction need not be unit
                // length. A zero takes the positive side, so the result is always a corner.
                return Center - origin
                    + AxisX * (Vector3.Dot(AxisX, direction) >= 0f ? HalfExtents.X : -HalfExtents.X)
                    + AxisY * (Vector3.Dot(AxisY, direction) >= 0f ? HalfExtents.Y : -HalfExtents.Y)
                    + AxisZ * (Vector3.Dot(AxisZ, direction) >= 0f ? HalfExtents.Z : -HalfExtents.Z);
            default:
                return Center - origin;
        }
    }

    public readonly Vector3 ToBoxLocal(Vector3 worldPoint)
    {
        // Dot products undo the rotation only because the axes are perpendicular and unit length.
        // A point in the box gives components within plus or minus HalfExtents.
        var d = worldPoint - Center;
        return new Vector3(Vector3.Dot(d, AxisX), Vector3.Dot(d, AxisY), Vector3.Dot(d, AxisZ));
    }

    public readonly Vector3 BoxDirectionToWorld(Vector3 local) => AxisX * local.X + AxisY * local.Y + AxisZ * local.Z;

    /// <summary>
    /// Compares exactly, with no tolerance. AxisZ can be left out because a rotation's first two
    /// axes fix the third.
    /// </summary>
    public readonly bool HasSamePose(in WorldShape other) =>
        Kind == other.Kind && Center == other.Center && P0 == other.P0 && P1 == other.P1 && Radius == other.Radius
        && AxisX == other.AxisX && AxisY == other.AxisY && HalfExtents == other.HalfExtents;
}
