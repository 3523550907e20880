/*
 * Keeps the collider records, the leaves of the bounding-volume tree and the links from colliders
 * to their movers in agreement. A collider's handle is its index into the records, and the record
 * holds its leaf, so registering and unregistering touch both. Transforms that move are only
 * queued; SyncTransforms refreshes their records later and must run before anything relies on
 * poses in the records or the tree. When a body or character controller comes or goes, its subtree
 * is relinked. Adding, moving or removing a collider also wakes sleeping bodies close to it.
 */
using Peregrine.Engine.Core;
using Peregrine.Engine.Physics.Geometry;

namespace Peregrine.Engine.Physics;

public sealed partial class PhysicsWorld
{
    /// <summary>
    /// The reference points into the current array, so do not hold it across registering a
    /// collider, which may replace the array with a larger one.
    /// </summary>
    internal ref readonly ColliderRecord RecordOf(int handle) => ref records[handle];

    internal void Register(Collider collider)
    {
        int handle = AllocateRecord();
        ref var record = ref records[handle];
        record.Collider = collider;
        record.Shape = collider.ComputeWorldShape();
        record.Bounds = record.Shape.Bounds;
        record.Leaf = tree.Add(record.Bounds, handle);
        collider.Handle = handle;
        collider.Transform.RegisteredColliders++;
        Relink(collider);
        if (collider is CharacterController controller)
        {
            controllers.Add(controller);
            RelinkSubtree(controller.GameObject);
        }
        // Nobody is excepted, so a sleeping body that has just gained this collider wakes too.
        WakeBodiesNear(record.Bounds, except: null);
    }

    internal void Unregister(Collider collider)
    {
        int handle = collider.Handle;
        ref var record = ref records[handle];
        // Comes first because clearing the record loses the bounds, and because the collider's own
        // body still lists it here and so can wake.
        WakeBodiesNear(record.Bounds, except: null);
        tree.Remove(record.Leaf);
        record = default;
        // Freed slots form a stack linked through NextFree: after freeing 3 and then 5, the next
        // two registrations get 5 and then 3.
        record.NextFree = freeRecord;
        freeRecord = handle;
        collider.Handle = -1;
        collider.Transform.RegisteredColliders--;
        collider.Mover?.Colliders.Remove(collider);
        collider.Mover = null;
        if (collider is CharacterController controller)
        {
            controllers.Remove(controller);
            controller.Contacts.Clear();
            controller.Triggers.Clear();
            RelinkSubtree(controller.GameObject);
        }
        ForgetContactsWith(collider);
    }

    internal void Register(RigidBody body)
    {
        bodies.Add(body);
        // Set before relinking, because FindMover passes over movers that are not registered.
        body.IsRegistered = true;
        // Sleep and WakeUp report only for registered bodies, so one already asleep has to be
        // counted here.
        if (body.IsSleeping)
        {
            sleepingBodies++;
        }
        RelinkSubtree(body.GameObject);
    }

    internal void Unregister(RigidBody body)
    {
        bodies.Remove(body);
        body.IsRegistered = false;
        if (body.IsSleeping)
        {
            sleepingBodies--;
        }
        body.Contacts.Clear();
        body.Triggers.Clear();
        RelinkSubtree(body.GameObject);
    }

    internal void OnSleepChanged(bool asleep) => sleepingBodies += asleep ? 1 : -1;

    /// <summary>A collider's shape parameters changed.</summary>
    internal void Refresh(Collider collider) => UpdateRecord(collider.Handle);

    /// <summary>Called by a transform with registered colliders when its world pose goes stale.</summary>
    internal void QueueMoved(Transform transform) => movedTransforms.Add(transform);

    /// <summary>Brings the records of every collider whose transform changed up to date.</summary>
    internal void SyncTransforms()
    {
        // The list cannot grow while we read poses: reading never makes a transform stale.
        for (int i = 0; i < movedTransforms.Count; i++)
        {
            var transform = movedTransforms[i];
            transform.IsQueuedForPhysics = false;
            // The colliders may have been unregistered since the transform was queued.
            if (transform.RegisteredColliders == 0)
            {
                continue;
            }
            var components = transform.Owner.Components;
            for (int c = 0; c < components.Count; c++)
            {
                if (components[c] is Collider { IsRegistered: true } collider)
                {
                    UpdateRecord(collider.Handle);
                }
            }
        }
        movedTransforms.Clear();
        tree.OptimizeIfWorthwhile();
    }

    private void UpdateRecord(int handle)
    {
        ref var record = ref records[handle];
        var shape = record.Collider!.ComputeWorldShape();
        if (shape.HasSamePose(record.Shape))
        {
            return;
        }
        // The old bounds count as well as the new: a body resting on the place the collider left
        // must wake and fall.
        var bounds = shape.Bounds;
        // A body that moves itself is not woken by its own motion; a sleeping one checks its own pose.
        WakeBodiesNear(Aabb.Union(record.Bounds, bounds), except: record.Collider.Mover);
        record.Shape = shape;
        record.Bounds = bounds;
        tree.Move(record.Leaf, bounds, MovingMargin);
    }

    /// <summary>
    /// Takes the most recently freed slot, else the next unused one, doubling a full array: with 64
    /// slots in use, the next collider grows it to 128 and gets handle 64.
    /// </summary>
    private int AllocateRecord()
    {
        if (freeRecord >= 0)
        {
            int reused = freeRecord;
            freeRecord = records[reused].NextFree;
            return reused;
        }
        if (usedRecords == records.Length)
        {
            Array.Resize(ref records, records.Length * 2);
        }
        return usedRecords++;
    }

    private void WakeBodiesNear(in Aabb region, IMover? except)
    {
        // The loop depends on this count: if it ran too low, sleepers would be missed.
        if (sleepingBodies == 0)
        {
            return;
        }
        var reach = region.Expanded(ContactOffset);
        for (int i = 0; i < bodies.Count; i++)
        {
            var body = bodies[i];
            if (body.IsSleeping && body != except && body.Overlaps(reach))
            {
                body.WakeUp();
            }
        }
    }

    private void ForgetContactsWith(Collider collider)
    {
        foreach (var body in bodies)
        {
            body.Contacts.Forget(collider);
            body.Triggers.Forget(collider);
        }
        foreach (var controller in controllers)
        {
            controller.Contacts.Forget(collider);
            controller.Triggers.Forget(collider);
        }
    }

    /// <summary>
    /// Looks up every registered collider's mover afresh, so one with a nearer registered mover
    /// keeps it.
    /// </summary>
    private static void RelinkSubtree(SceneObject root)
    {
        var components = root.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is Collider { IsRegistered: true } collider)
            {
                Relink(collider);
            }
        }
        for (int i = 0; i < root.Transform.ChildCount; i++)
        {
            RelinkSubtree(root.Transform.GetChild(i).Owner);
        }
    }

    /// <summary>Attaches the collider to the nearest registered body at or above its object.</summary>
    private static void Relink(Collider collider)
    {
        var mover = FindMover(collider.GameObject);
        // Leaving here keeps a collider from being listed twice by the same mover.
        if (mover == collider.Mover)
        {
            return;
        }
        collider.Mover?.Colliders.Remove(collider);
        collider.Mover = mover;
        mover?.Colliders.Add(collider);
    }

    /// <summary>
    /// Searches upward from the object itself, so a body on a child wins over one on its parent;
    /// null means no registered mover carries the collider.
    /// </summary>
    private static IMover? FindMover(SceneObject start)
    {
        for (var o = start; o is not null; o = o.Parent)
        {
            var components = o.Components;
            for (int i = 0; i < components.Count; i++)
            {
                if (components[i] is IMover { IsMoverRegistered: true } mover)
                {
                    return mover;
                }
            }
        }
        return null;
    }
}
