/*
 * Finds where a ray first meets a sphere, capsule or box, and the surface normal there. Cast picks
 * the test by shape kind and adds the inflation to the radius; a box with inflation goes to
 * RoundedBox instead of Box. Capsule combines a cylinder with two Sphere tests, and RoundedBox
 * uses the slab test to choose between a flat face and capsules along the box's edges. Both box
 * tests work in the box's own frame and turn the normal back to world space. Distance and normal
 * are meaningful only when the outcome is Hit.
 */
using System.Numerics;

namespace Peregrine.Engine.Physics.Geometry;

/// <summary>
/// Exact ray tests against shapes, optionally grown by a radius (which makes them sphere casts).
/// Directions are unit length; distances are along the ray. A ray that starts inside the grown
/// shape reports <see cref="CastOutcome.StartsInside"/> and no hit.
/// </summary>
internal static class ShapeRayCast
{
    public static CastOutcome Cast(in WorldShape shape, Vector3 origin, Vector3 direction, float inflate, float maxDistance,
        out float distance, out Vector3 normal)
    {
        switch (shape.Kind)
        {
            case ShapeKind.Sphere:
                return Sphere(shape.Center, shape.Radius + inflate, origin, direction, maxDistance, out distance, out normal);
            case ShapeKind.Capsule:
                return Capsule(shape.P0, shape.P1, shape.Radius + inflate, origin, direction, maxDistance, out distance, out normal);
            default:
                // Box kinds have no radius of their own, so without inflation the corners stay
                // sharp and the cheaper slab test is enough.
                return inflate > 0f
                    ? RoundedBox(shape, inflate, origin, direction, maxDistance, out distance, out normal)
                    : Box(shape, origin, direction, maxDistance, out distance, out normal);
        }
    }

    /// <summary>
    /// Solves t² + 2bt + c = 0, which holds only for a unit direction. From (-5, 0, 0) along +X at
    /// a unit sphere on the origin: b = -5, c = 24, discriminant 1, distance 5 - 1 = 4.
    /// </summary>
    public static CastOutcome Sphere(Vector3 center, float radius, Vector3 origin, Vector3 direction, float maxDistance,
        out float distance, out Vector3 normal)
    {
        distance = 0f;
        normal = default;
        var m = origin - center;
        float b = Vector3.Dot(m, direction);
        float c = m.LengthSquared() - radius * radius;
        if (c < 0f)
        {
            return CastOutcome.StartsInside;
        }
        // The start is on or outside the surface and the ray is not heading closer. A start
        // exactly on the surface and heading in goes on to hit at distance 0.
        if (b >= 0f)
        {
            return CastOutcome.Miss;
        }
        float discriminant = b * b - c;
        if (discriminant < 0f)
        {
            return CastOutcome.Miss;
        }
        // The smaller root is the entry point; rounding can push it just below zero for a start on
        // the surface.
        distance = MathF.Max(0f, -b - MathF.Sqrt(discriminant));
        if (distance > maxDistance)
        {
            return CastOutcome.Miss;
        }
        normal = SafeNormalize(m + direction * distance, -direction);
        return CastOutcome.Hit;
    }

    public static CastOutcome Capsule(Vector3 a, Vector3 b, float radius, Vector3 origin, Vector3 direction, float maxDistance,
        out float distance, out Vector3 normal)
    {
        distance = 0f;
        normal = default;
        // Checked against the whole capsule first, so a start inside one cap or the cylinder
        // cannot be taken for a hit on another part.
        if (Vector3.DistanceSquared(origin, ClosestPoints.OnSegment(origin, a, b)) < radius * radius)
        {
            return CastOutcome.StartsInside;
        }
        float best = float.PositiveInfinity;
        var bestNormal = Vector3.Zero;
        var ab = b - a;
        float abLengthSquared = ab.LengthSquared();
        if (abLengthSquared > 1e-12f)
        {
            // The cylinder between the caps; the caps themselves are the end spheres below.
            var m = origin - a;
            // Both are fractions of the segment's length, so s below runs from 0 at a to 1 at b.
            // Removing the axial parts leaves a circle test in the plane across the axis.
            float mAxial = Vector3.Dot(m, ab) / abLengthSquared;
            float dAxial = Vector3.Dot(direction, ab) / abLengthSquared;
            var mPerp = m - ab * mAxial;
            var dPerp = direction - ab * dAxial;
            float qa = dPerp.LengthSquared();
            // A ray parallel to the axis cannot enter through the side; the end spheres handle it.
            if (qa > 1e-12f)
            {
                float qb = Vector3.Dot(mPerp, dPerp);
                float qc = mPerp.LengthSquared() - radius * radius;
                float discriminant = qb * qb - qa * qc;
                if (discriminant >= 0f)
                {
                    // For a segment from (0, 0, 0) to (0, 2, 0) with radius 0.5, and a ray from
                    // (-3, 1, 0) along +X: qa = 1, qb = -3, qc = 8.75, so t = 3 - 0.5 = 2.5 and s
                    // = 0.5, between the caps.
                    float t = (-qb - MathF.Sqrt(discriminant)) / qa;
                    float s = mAxial + t * dAxial;
                    if (t >= 0f && s >= 0f && s <= 1f)
                    {
                        best = t;
                        bestNormal = SafeNormalize(mPerp + dPerp * t, -direction);
                    }
                }
            }
        }
        if (Sphere(a, radius, origin, direction, maxDistance, out float ta, out var na) == CastOutcome.Hit && ta < best)
        {
            best = ta;
            bestNormal = na;
        }
        if (Sphere(b, radius, origin, direction, maxDistance, out float tb, out var nb) == CastOutcome.Hit && tb < best)
        {
            best = tb;
            bestNormal = nb;
        }
        // The cylinder hit has not been checked against the limit until now.
        if (best > maxDistance)
        {
            return CastOutcome.Miss;
        }
        distance = best;
        normal = bestNormal;
        return CastOutcome.Hit;
    }

    private static CastOutcome Box(in WorldShape box, Vector3 origin, Vector3 direction, float maxDistance,
        out float distance, out Vector3 normal)
    {
        distance = 0f;
        normal = default;
        var o = box.ToBoxLocal(origin);
        // Projecting on the box axes turns the direction without changing its length, so local
        // distances equal world distances.
        var d = new Vector3(Vector3.Dot(direction, box.AxisX), Vector3.Dot(direction, box.AxisY), Vector3.Dot(direction, box.AxisZ));
        // The exit test comes before the inside test, because a box behind the ray has a negative
        // entry too.
        if (!SlabsEnter(o, d, box.HalfExtents, out float enter, out float exit, out int enterAxis) || exit < 0f)
        {
            return CastOutcome.Miss;
        }
        // The ray has already crossed into every slab it crosses, or crosses none, so it began in
        // the box.
        if (enter < 0f || enterAxis < 0)
        {
            return CastOutcome.StartsInside;
        }
        if (enter > maxDistance)
        {
            return CastOutcome.Miss;
        }
        distance = enter;
        normal = FaceNormal(box, d, enterAxis);
        return CastOutcome.Hit;
    }

    /// <summary>The box grown by a sphere: faces moved out, edges and corners rounded.</summary>
    private static CastOutcome RoundedBox(in WorldShape box, float radius, Vector3 origin, Vector3 direction, float maxDistance,
        out float distance, out Vector3 normal)
    {
        distance = 0f;
        normal = default;
        var h = box.HalfExtents;
        var o = box.ToBoxLocal(origin);
        // Distance to the core box decides this, not the slabs: near a corner a start can lie
        // within the sharp grown box yet outside the rounded surface.
        if (Vector3.DistanceSquared(o, Vector3.Clamp(o, -h, h)) < radius * radius)
        {
            return CastOutcome.StartsInside;
        }
        var d = new Vector3(Vector3.Dot(direction, box.AxisX), Vector3.Dot(direction, box.AxisY), Vector3.Dot(direction, box.AxisZ));
        if (!SlabsEnter(o, d, h + new Vector3(radius), out float enter, out float exit, out int enterAxis) || exit < 0f)
        {
            return CastOutcome.Miss;
        }
        // A start within the sharp grown box has its entry behind it, so the region is judged from
        // the start itself.
        enter = MathF.Max(enter, 0f);
        var p = o + d * enter;
        // For each axis, which side of the core box p lies beyond, or 0 if it is level with the
        // box. The number of non-zero parts tells face, edge and corner regions apart.
        var sign = new Vector3(Side(p.X, h.X), Side(p.Y, h.Y), Side(p.Z, h.Z));
        int outside = (sign.X != 0 ? 1 : 0) + (sign.Y != 0 ? 1 : 0) + (sign.Z != 0 ? 1 : 0);
        if (outside <= 1)
        {
            // In front of a face: the grown face is the surface here.
            if (enter > maxDistance || enterAxis < 0)
            {
                return CastOutcome.Miss;
            }
            distance = enter;
            normal = FaceNormal(box, d, enterAxis);
            return CastOutcome.Hit;
        }
        // Beyond an edge or a corner: the surface there is the capsule around the edge(s).
        var corner = sign * h;
        float best = float.PositiveInfinity;
        var bestNormal = Vector3.Zero;
        if (outside == 2)
        {
            // The one axis with sign 0 is the edge's direction. With h = (1, 2, 3) and sign (1, 0,
            // -1), the corner is (1, 0, -3) and the edge runs from (1, -2, -3) to (1, 2, -3).
            int along = sign.X == 0f ? 0 : sign.Y == 0f ? 1 : 2;
            var from = corner;
            var to = corner;
            SetComponent(ref from, along, -Component(h, along));
            SetComponent(ref to, along, Component(h, along));
            if (Capsule(from, to, radius, o, d, maxDistance, out float t, out var n) == CastOutcome.Hit)
            {
                best = t;
                bestNormal = n;
            }
        }
        else
        {
            // Three edges meet at this corner; flipping one component gives the far end of each,
            // and the nearest hit wins.
            for (int along = 0; along < 3; along++)
            {
                var to = corner;
                SetComponent(ref to, along, -Component(corner, along));
                if (Capsule(corner, to, radius, o, d, maxDistance, out float t, out var n) == CastOutcome.Hit && t < best)
                {
                    best = t;
                    bestNormal = n;
                }
            }
        }
        if (best > maxDistance)
        {
            return CastOutcome.Miss;
        }
        distance = best;
        // The capsule tests ran in box space, so their normal must be turned back; FaceNormal
        // already returns a world direction.
        normal = box.BoxDirectionToWorld(bestNormal);
        return CastOutcome.Hit;
    }

    /// <summary>Clips a ray (box-local origin and direction) against the three slabs of a box.</summary>
    private static bool SlabsEnter(Vector3 o, Vector3 d, Vector3 h, out float enter, out float exit, out int enterAxis)
    {
        enter = float.NegativeInfinity;
        exit = float.PositiveInfinity;
        enterAxis = -1;
        // Stops at the first slab that rules the ray out, so the outputs are complete only when
        // this returns true.
        return Slab(o.X, d.X, h.X, 0, ref enter, ref exit, ref enterAxis)
            && Slab(o.Y, d.Y, h.Y, 1, ref enter, ref exit, ref enterAxis)
            && Slab(o.Z, d.Z, h.Z, 2, ref enter, ref exit, ref enterAxis);
    }

    /// <summary>
    /// Narrows the shared interval to the part of the ray within one slab. With h = 1, o = -4 and d
    /// = 1 the slab spans 3 to 5. The latest entry wins, and its axis names the face that is hit.
    /// </summary>
    private static bool Slab(float o, float d, float h, int axis, ref float enter, ref float exit, ref int enterAxis)
    {
        if (MathF.Abs(d) < 1e-12f)
        {
            // A parallel ray never crosses these faces: it is between them for its whole length or
            // not at all.
            return o >= -h && o <= h;
        }
        float inverse = 1f / d;
        float t1 = (-h - o) * inverse;
        float t2 = (h - o) * inverse;
        if (t1 > t2)
        {
            (t1, t2) = (t2, t1);
        }
        if (t1 > enter)
        {
            enter = t1;
            enterAxis = axis;
        }
        exit = MathF.Min(exit, t2);
        return enter <= exit;
    }

    private static Vector3 FaceNormal(in WorldShape box, Vector3 localDirection, int axis)
    {
        var worldAxis = axis == 0 ? box.AxisX : axis == 1 ? box.AxisY : box.AxisZ;
        // A ray travelling towards +axis meets the negative face, so the normal opposes the
        // travel.
        return Component(localDirection, axis) > 0f ? -worldAxis : worldAxis;
    }

    /// <summary>
    /// A value exactly on the face counts as level with the box.
    /// </summary>
    private static float Side(float value, float halfExtent) => value > halfExtent ? 1f : value < -halfExtent ? -1f : 0f;

    private static float Component(Vector3 v, int axis) => axis == 0 ? v.X : axis == 1 ? v.Y : v.Z;

    private static void SetComponent(ref Vector3 v, int axis, float value)
    {
        if (axis == 0)
        {
            v.X = value;
        }
        else if (axis == 1)
        {
            v.Y = value;
        }
        else
        {
            v.Z = value;
        }
    }

    private static Vector3 SafeNormalize(Vector3 v, Vector3 fallback)
    {
        float length = v.Length();
        // A zero radius puts the hit on the centre or axis itself, where no outward direction
        // exists; callers pass the reversed ray direction for that case.
        return length > 1e-12f ? v / length : fallback;
    }
}
