using System.Numerics;
using Peregrine.Engine.Physics.Geometry;

namespace Peregrine.Engine.Physics;

/// <remarks>
/// Queries see every collider at its current pose and allocate nothing. A cast that starts
/// inside a collider does not report that collider: an eye inside its own body still sees out.
/// </remarks>
public sealed partial class PhysicsWorld
{
    /// <summary>The nearest collider along a ray within <paramref name="maxDistance"/>.</summary>
    public bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, TriggerInteraction triggers = TriggerInteraction.Collide) =>
        Cast(origin, 0f, direction, out hit, maxDistance, layerMask, triggers);

    /// <summary>
    /// The nearest collider a sphere of <paramref name="radius"/> touches while its centre moves along
    /// the ray; <see cref="RaycastHit.Distance"/> is how far the centre got, the point is on the surface.
    /// </summary>
    public bool SphereCast(Vector3 origin, float radius, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, TriggerInteraction triggers = TriggerInteraction.Collide)
    {
        if (!(radius >= 0f) || float.IsInfinity(radius))
        {
            hit = default;
            return false;
        }
        return Cast(origin, radius, direction, out hit, maxDistance, layerMask, triggers);
    }

    /// <summary>Every collider along a ray, nearest first, as many as fit; returns how many were written.</summary>
    public int RaycastAll(Vector3 origin, Vector3 direction, Span<RaycastHit> results, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, TriggerInteraction triggers = TriggerInteraction.Collide)
    {
        if (results.IsEmpty || !IsValidRay(origin, direction, maxDistance, out var unit))
        {
            return 0;
        }
        SyncTransforms();
        var visitor = new AllCastVisitor(records, results, origin, unit, new QueryFilter(layerMask, triggers));
        tree.RayCast(origin, unit, maxDistance, 0f, ref visitor);
        return visitor.Count;
    }

    /// <summary>Colliders touching a sphere, as many as fit (in no particular order); returns how many were written.</summary>
    public int OverlapSphere(Vector3 center, float radius, Span<Collider> results, int layerMask = AllLayers,
        TriggerInteraction triggers = TriggerInteraction.Collide)
    {
        if (results.IsEmpty || !(radius >= 0f) || !FiniteVector.IsFinite(center) || float.IsInfinity(radius))
        {
            return 0;
        }
        SyncTransforms();
        var visitor = new OverlapVisitor(records, results, WorldShape.Sphere(center, radius), new QueryFilter(layerMask, triggers));
        tree.Query(Aabb.AroundSphere(center, radius), ref visitor);
        return visitor.Count;
    }

    private bool Cast(Vector3 origin, float radius, Vector3 direction, out RaycastHit hit, float maxDistance, int layerMask, TriggerInteraction triggers)
    {
        hit = default;
        if (!IsValidRay(origin, direction, maxDistance, out var unit))
        {
            return false;
        }
        SyncTransforms();
        var visitor = new NearestCastVisitor(records, origin, unit, radius, new QueryFilter(layerMask, triggers));
        tree.RayCast(origin, unit, maxDistance, radius, ref visitor);
        if (visitor.Best < 0)
        {
            return false;
        }
        var centre = origin + unit * visitor.Distance;
        hit = new RaycastHit(records[visitor.Best].Collider!, centre - visitor.Normal * radius, visitor.Normal, visitor.Distance);
        return true;
    }

    private static bool IsValidRay(Vector3 origin, Vector3 direction, float maxDistance, out Vector3 unit)
    {
        unit = default;
        float length = direction.Length();
        if (!(maxDistance > 0f) || !(length > 1e-12f) || !float.IsFinite(length) || !FiniteVector.IsFinite(origin))
        {
            return false;
        }
        unit = direction / length;
        return true;
    }

}
