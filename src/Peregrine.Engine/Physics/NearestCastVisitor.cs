/*
 * Casts a ray or moving sphere against each record it is handed and keeps the closest accepted
 * hit. Visit returns the new hit's distance, or the limit it was given when nothing improved.
 */
using System.Numerics;
using Peregrine.Engine.Physics.BroadPhase;
using Peregrine.Engine.Physics.Geometry;

namespace Peregrine.Engine.Physics;

/// <summary>Keeps the nearest collider a ray (or a sphere of <c>radius</c>) hits.</summary>
internal struct NearestCastVisitor : ITreeRayVisitor
{
    private readonly ColliderRecord[] records;
    private readonly Vector3 origin;
    private readonly Vector3 direction;
    private readonly float radius;
    private readonly QueryFilter filter;

    public NearestCastVisitor(ColliderRecord[] records, Vector3 origin, Vector3 direction, float radius, QueryFilter filter)
    {
        this.records = records;
        this.origin = origin;
        this.direction = direction;
        this.radius = radius;
        this.filter = filter;
        // Zero is a valid record index, so -1 stands for no hit; Distance and Normal mean nothing
        // until Best is 0 or more.
        Best = -1;
    }

    public int Best { get; private set; }

    public float Distance { get; private set; }

    public Vector3 Normal { get; private set; }

    public float Visit(int item, float maxDistance)
    {
        ref readonly var record = ref records[item];
        // The filter runs first, so a refused collider costs no cast. On a tie the earlier hit
        // stays: after one at 5, another at 5 is refused.
        if (!filter.Accepts(record.Collider!)
            || ShapeRayCast.Cast(record.Shape, origin, direction, radius, maxDistance, out float distance, out var normal) != CastOutcome.Hit
            || (Best >= 0 && distance >= Distance))
        {
            return maxDistance;
        }
        Best = item;
        Distance = distance;
        Normal = normal;
        return distance;
    }
}
