using System.Numerics;
using Peregrine.Engine.Core;
using Peregrine.Engine.Physics.Geometry;

namespace Peregrine.Engine.Physics;

// What rigid bodies and character controllers share: finding obstacles, sweeping, and keeping track of touches.
public sealed partial class PhysicsWorld
{
    /// <summary>Handles of the colliders near <paramref name="region"/> that are not the mover's own. The list is reused by the next call.</summary>
    internal List<int> GatherCandidates(in Aabb region, IMover mover)
    {
        candidates.Clear();
        var visitor = new CandidateVisitor(records, candidates, mover);
        tree.Query(region, ref visitor);
        return candidates;
    }

    /// <summary>Whether contacts and trigger entries between these two colliders are switched on.</summary>
    internal bool PairCollides(Collider own, Collider other) => LayersCollide(own.GameObject.Layer, other.GameObject.Layer);

    /// <summary>The first solid candidate that <paramref name="shape"/> meets moving by <paramref name="motion"/>, or -1.</summary>
    internal int SweepSolid(List<int> near, Collider own, in WorldShape shape, Vector3 motion, float gap, out SweepHit hit)
    {
        hit = default;
        int best = -1;
        var reach = shape.Bounds.Swept(motion).Expanded(gap);
        for (int i = 0; i < near.Count; i++)
        {
            ref readonly var record = ref records[near[i]];
            var other = record.Collider!;
            if (other.IsTrigger || !record.Bounds.Overlaps(reach) || !PairCollides(own, other))
            {
                continue;
            }
            if (ShapeSweep.Cast(shape, motion, record.Shape, gap, out var candidate) && (best < 0 || candidate.Fraction < hit.Fraction))
            {
                best = near[i];
                hit = candidate;
            }
        }
        return best;
    }

    /// <summary>The solid candidate that <paramref name="shape"/> overlaps most deeply, or -1 if it is clear of all.</summary>
    internal int DeepestOverlap(List<int> near, Collider own, in WorldShape shape, out float separation, out Vector3 normal, out Vector3 point)
    {
        int deepest = -1;
        separation = -1e-4f;
        normal = default;
        point = default;
        var bounds = shape.Bounds;
        for (int i = 0; i < near.Count; i++)
        {
            ref readonly var record = ref records[near[i]];
            var other = record.Collider!;
            if (other.IsTrigger || !record.Bounds.Overlaps(bounds) || !PairCollides(own, other))
            {
                continue;
            }
            float gap = ShapeSeparation.Compute(shape, Vector3.Zero, record.Shape, out var n, out var p);
            if (gap < separation)
            {
                deepest = near[i];
                separation = gap;
                normal = n;
                point = p;
            }
        }
        return deepest;
    }

    /// <summary>Notes that <paramref name="own"/> touched a solid collider; a new touch becomes a contact entry.</summary>
    internal void TouchSolid(IMover mover, Collider own, int otherHandle, Vector3 point, Vector3 normal)
    {
        var other = records[otherHandle].Collider!;
        if (mover.Contacts.Touch(own, other) && !(other.Mover?.Contacts.Contains(other, own) ?? false))
        {
            Enqueue(isTrigger: false, own, other, point, normal);
        }
    }

    /// <summary>
    /// Touches of a collider that was carried by <paramref name="displacement"/> to where its record
    /// now stands: what it is against now, and what it met on the way.
    /// </summary>
    internal void TouchAlongPath(IMover mover, Collider own, List<int> near, Vector3 displacement)
    {
        ref readonly var ownRecord = ref records[own.Handle];
        var start = ownRecord.Shape.Translated(-displacement);
        bool moved = displacement.LengthSquared() > 1e-12f;
        var reach = ownRecord.Bounds.Swept(-displacement).Expanded(ContactOffset);
        for (int i = 0; i < near.Count; i++)
        {
            ref readonly var record = ref records[near[i]];
            var other = record.Collider!;
            if (other.IsTrigger || !record.Bounds.Overlaps(reach) || !PairCollides(own, other))
            {
                continue;
            }
            if (ShapeSeparation.Compute(ownRecord.Shape, Vector3.Zero, record.Shape, out var normal, out var point) <= ContactOffset)
            {
                TouchSolid(mover, own, near[i], point, normal);
            }
            else if (moved && ShapeSweep.Cast(start, displacement, record.Shape, 0f, out var hit))
            {
                TouchSolid(mover, own, near[i], hit.Point, hit.Normal);
            }
        }
    }

    /// <summary>Drops the touches not renewed this round unless the pair is still within the contact offset.</summary>
    internal void EndContactRound(IMover mover, float keepWithin)
    {
        var contacts = mover.Contacts;
        for (int i = contacts.Count - 1; i >= 0; i--)
        {
            if (contacts.WasTouchedThisRound(i))
            {
                continue;
            }
            var own = contacts.OwnAt(i);
            var other = contacts.OtherAt(i);
            bool stillTouching = own.IsRegistered && other.IsRegistered && !other.IsTrigger
                && ShapeSeparation.Compute(records[own.Handle].Shape, Vector3.Zero, records[other.Handle].Shape, out _, out _) <= keepWithin;
            if (stillTouching)
            {
                contacts.Keep(i);
            }
            else
            {
                contacts.RemoveAt(i);
            }
        }
    }

    /// <summary>
    /// Trigger entries of a mover that has just moved by <paramref name="displacement"/> (its records
    /// are at the new pose): a volume counts as entered when the mover ends inside it or passed through it.
    /// </summary>
    internal void UpdateTriggers(IMover mover, List<int> near, Vector3 displacement)
    {
        var inside = mover.Triggers;
        inside.BeginRound();
        bool moved = displacement.LengthSquared() > 1e-12f;
        var colliders = mover.Colliders;
        for (int c = 0; c < colliders.Count; c++)
        {
            var own = colliders[c];
            ref readonly var ownRecord = ref records[own.Handle];
            var reach = ownRecord.Bounds.Swept(-displacement);
            for (int i = 0; i < near.Count; i++)
            {
                ref readonly var record = ref records[near[i]];
                var other = record.Collider!;
                if (!(own.IsTrigger || other.IsTrigger) || !record.Bounds.Overlaps(reach) || !PairCollides(own, other))
                {
                    continue;
                }
                bool isInside = ShapeSeparation.Compute(ownRecord.Shape, Vector3.Zero, record.Shape, out var normal, out var point) <= 0f;
                bool entered;
                if (isInside)
                {
                    entered = inside.Touch(own, other);
                }
                else
                {
                    // Passed right through within one move.
                    entered = moved && !inside.Contains(own, other)
                        && ShapeSweep.Cast(ownRecord.Shape.Translated(-displacement), displacement, record.Shape, 0f, out _);
                }
                if (entered && !(other.Mover?.Triggers.Contains(other, own) ?? false))
                {
                    Enqueue(isTrigger: true, own, other, point, normal);
                }
            }
        }
        for (int i = inside.Count - 1; i >= 0; i--)
        {
            if (!inside.WasTouchedThisRound(i))
            {
                inside.RemoveAt(i);
            }
        }
    }

    private void Enqueue(bool isTrigger, Collider own, Collider other, Vector3 point, Vector3 normal)
    {
        events.Add(new PhysicsEvent
        {
            IsTrigger = isTrigger,
            Own = own,
            Other = other,
            OwnBodyObject = BodyObjectOf(own),
            OtherBodyObject = BodyObjectOf(other),
            Point = point,
            Normal = normal,
            RelativeVelocity = VelocityOf(own) - VelocityOf(other),
        });
    }

    private static SceneObject? BodyObjectOf(Collider collider) =>
        collider.Mover is { } mover && mover.Object != collider.GameObject ? mover.Object : null;

    private static Vector3 VelocityOf(Collider collider) => collider.Mover?.CurrentVelocity ?? Vector3.Zero;
}
