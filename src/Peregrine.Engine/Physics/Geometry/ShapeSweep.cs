using System.Numerics;

namespace Peregrine.Engine.Physics.Geometry;

/// <summary>
/// Translational sweeps: how far a shape can move before it comes within a gap of another.
/// Spheres on either side are solved exactly as ray casts; other pairs advance conservatively
/// on the distance, which never steps past the contact.
/// </summary>
internal static class ShapeSweep
{
    private const float Tolerance = 1e-4f;
    private const int MaxAdvances = 24;

    public static bool Cast(in WorldShape moving, Vector3 motion, in WorldShape obstacle, float gap, out SweepHit hit)
    {
        hit = default;
        float length = motion.Length();
        if (length < 1e-9f)
        {
            return false;
        }
        var direction = motion / length;
        float separation = ShapeSeparation.Compute(moving, Vector3.Zero, obstacle, out var normal, out var point);
        if (separation < gap)
        {
            // Already this close: block only motion that goes further in, so a shape can always leave.
            if (Vector3.Dot(direction, normal) < -1e-3f)
            {
                hit = new SweepHit { Fraction = 0f, Normal = normal, Point = point };
                return true;
            }
            return false;
        }
        if (moving.Kind == ShapeKind.Sphere)
        {
            float grow = moving.Radius + gap;
            if (ShapeRayCast.Cast(obstacle, moving.Center, direction, grow, length, out float t, out var n) != CastOutcome.Hit)
            {
                return false;
            }
            hit = new SweepHit { Fraction = t / length, Normal = n, Point = moving.Center + direction * t - n * grow };
            return true;
        }
        if (obstacle.Kind == ShapeKind.Sphere)
        {
            // The obstacle's centre meets the moving shape coming the other way.
            if (ShapeRayCast.Cast(moving, obstacle.Center, -direction, obstacle.Radius + gap, length, out float t, out var n) != CastOutcome.Hit)
            {
                return false;
            }
            hit = new SweepHit { Fraction = t / length, Normal = -n, Point = obstacle.Center - n * obstacle.Radius };
            return true;
        }
        return Advance(moving, motion, length, obstacle, gap, separation, normal, point, out hit);
    }

    private static bool Advance(in WorldShape moving, Vector3 motion, float length, in WorldShape obstacle, float gap,
        float separation, Vector3 normal, Vector3 point, out SweepHit hit)
    {
        hit = default;
        float fraction = 0f;
        for (int i = 0; i < MaxAdvances; i++)
        {
            float closing = -Vector3.Dot(motion, normal);
            if (closing <= 1e-6f * length)
            {
                return false;
            }
            if (separation - gap <= Tolerance)
            {
                break;
            }
            // The gap along the current normal cannot shrink faster than the closing speed.
            fraction += (separation - gap) / closing;
            if (fraction > 1f)
            {
                return false;
            }
            separation = ShapeSeparation.Compute(moving, motion * fraction, obstacle, out normal, out point);
        }
        hit = new SweepHit { Fraction = fraction, Normal = normal, Point = point };
        return true;
    }
}
