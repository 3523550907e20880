using System.Numerics;

namespace Peregrine.Engine.Physics.Geometry;

/// <summary>An axis-aligned box in world space.</summary>
internal struct Aabb
{
    public Vector3 Min;
    public Vector3 Max;

    public Aabb(Vector3 min, Vector3 max)
    {
        Min = min;
        Max = max;
    }

    public readonly float SurfaceArea
    {
        get
        {
            var d = Max - Min;
            return 2f * (d.X * d.Y + d.Y * d.Z + d.Z * d.X);
        }
    }

    public static Aabb Union(in Aabb a, in Aabb b) => new(Vector3.Min(a.Min, b.Min), Vector3.Max(a.Max, b.Max));

    public static Aabb AroundSphere(Vector3 center, float radius) => new(center - new Vector3(radius), center + new Vector3(radius));

    public readonly Aabb Expanded(float margin) => new(Min - new Vector3(margin), Max + new Vector3(margin));

    /// <summary>This box stretched to cover itself moved by <paramref name="motion"/>.</summary>
    public readonly Aabb Swept(Vector3 motion) => new(Min + Vector3.Min(motion, Vector3.Zero), Max + Vector3.Max(motion, Vector3.Zero));

    public readonly bool Contains(in Aabb inner) =>
        Min.X <= inner.Min.X && Min.Y <= inner.Min.Y && Min.Z <= inner.Min.Z &&
        inner.Max.X <= Max.X && inner.Max.Y <= Max.Y && inner.Max.Z <= Max.Z;

    public readonly bool Overlaps(in Aabb other) =>
        Min.X <= other.Max.X && other.Min.X <= Max.X &&
        Min.Y <= other.Max.Y && other.Min.Y <= Max.Y &&
        Min.Z <= other.Max.Z && other.Min.Z <= Max.Z;

    /// <summary>
    /// Slab test of a ray given by its origin and the reciprocal of its direction; the box is
    /// grown by <paramref name="inflate"/> on every side. Yields where the ray enters (0 if it
    /// starts inside).
    /// </summary>
    public readonly bool RayEnters(Vector3 origin, Vector3 inverseDirection, float maxDistance, float inflate, out float enter)
    {
        var grow = new Vector3(inflate);
        var t1 = (Min - grow - origin) * inverseDirection;
        var t2 = (Max + grow - origin) * inverseDirection;
        var near = Vector3.Min(t1, t2);
        var far = Vector3.Max(t1, t2);
        enter = MathF.Max(MathF.Max(near.X, near.Y), MathF.Max(near.Z, 0f));
        float exit = MathF.Min(MathF.Min(far.X, far.Y), MathF.Min(far.Z, maxDistance));
        return enter <= exit;
    }

    /// <summary>
    /// The reciprocal of a direction for <see cref="RayEnters"/>. Zero components become tiny
    /// ones so that no slab product is zero times infinity.
    /// </summary>
    public static Vector3 InverseOf(Vector3 direction) => new(Inverse(direction.X), Inverse(direction.Y), Inverse(direction.Z));

    private static float Inverse(float component)
    {
        const float Tiny = 1e-30f;
        if (MathF.Abs(component) < Tiny)
        {
            component = component < 0f ? -Tiny : Tiny;
        }
        return 1f / component;
    }
}
