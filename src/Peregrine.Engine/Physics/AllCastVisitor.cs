/*
 * Builds a distance-sorted list of ray hits in the caller's buffer, one insertion per accepted
 * item passed to Visit. The returned distance stays as passed in until the buffer is full, then
 * becomes that of the farthest kept hit.
 */
using System.Numerics;
using Peregrine.Engine.Physics.BroadPhase;
using Peregrine.Engine.Physics.Geometry;

namespace Peregrine.Engine.Physics;

/// <summary>Collects every collider a ray hits into a caller's buffer, nearest first; a full buffer keeps the nearest.</summary>
internal ref struct AllCastVisitor : ITreeRayVisitor
{
    private readonly ColliderRecord[] records;
    private readonly Span<RaycastHit> results;
    private readonly Vector3 origin;
    private readonly Vector3 direction;
    private readonly QueryFilter filter;

    public AllCastVisitor(ColliderRecord[] records, Span<RaycastHit> results, Vector3 origin, Vector3 direction, QueryFilter filter)
    {
        this.records = records;
        this.results = results;
        this.origin = origin;
        this.direction = direction;
        this.filter = filter;
    }

    /// <summary>
    /// Only the first Count slots of the buffer hold hits.
    /// </summary>
    public int Count { get; private set; }

    public float Visit(int item, float maxDistance)
    {
        ref readonly var record = ref records[item];
        var collider = record.Collider!;
        // The filter runs first, so a rejected collider costs no shape cast.
        if (!filter.Accepts(collider)
            || ShapeRayCast.Cast(record.Shape, origin, direction, 0f, maxDistance, out float distance, out var normal) != CastOutcome.Hit)
        {
            return maxDistance;
        }
        int at;
        if (Count < results.Length)
        {
            at = Count++;
        }
        else if (distance < results[^1].Distance)
        {
            // Reuses the farthest hit's slot, dropping that hit; a newcomer at equal distance is
            // refused.
            at = results.Length - 1;
        }
        else
        {
            return maxDistance;
        }
        // Shifts farther hits back one slot: with 2, 5, 9 in a full buffer of three, a hit at 4
        // gives 2, 4, 5 and Visit returns 5.
        while (at > 0 && results[at - 1].Distance > distance)
        {
            results[at] = results[at - 1];
            at--;
        }
        results[at] = new RaycastHit(collider, origin + direction * distance, normal, distance);
        // Once full, nothing beyond the farthest kept hit can get in.
        return Count == results.Length ? results[^1].Distance : maxDistance;
    }
}
