/*
 * Delivers queued contact and trigger entries to the behaviours on both sides. Enqueue appends to
 * the events list, and DispatchEvents walks it in order, hands each entry to Deliver and then
 * empties it. Deliver tells the collider's own object first, then the separate body object if
 * there is one.
 */
using Peregrine.Engine.Core;

namespace Peregrine.Engine.Physics;

public sealed partial class PhysicsWorld
{
    private readonly List<PhysicsEvent> events = new();
    private bool isDispatching;

    /// <summary>
    /// Tells the waiting entries to the live behaviours of both sides. Entries raised by callbacks
    /// (a controller moved from one, say) join the end of this same round.
    /// </summary>
    internal void DispatchEvents()
    {
        // A call made from inside a callback returns here and leaves its entries to the outer
        // loop. Without this it would deliver again from index 0 and clear the list under that
        // loop.
        if (isDispatching || events.Count == 0)
        {
            return;
        }
        isDispatching = true;
        try
        {
            // Count is read again on each pass, which is how entries added by callbacks are
            // reached; a foreach would throw once the list changed.
            for (int i = 0; i < events.Count; i++)
            {
                Deliver(events[i]);
            }
        }
        finally
        {
            // Runs even when a callback throws: the undelivered entries are dropped, and the flag
            // is reset so later dispatches still work.
            events.Clear();
            isDispatching = false;
        }
    }

    private static void Deliver(in PhysicsEvent e)
    {
        if (e.IsTrigger)
        {
            TellTrigger(e.Own.GameObject, e.Other);
            TellTrigger(e.OwnBodyObject, e.Other);
            TellTrigger(e.Other.GameObject, e.Own);
            TellTrigger(e.OtherBodyObject, e.Own);
            return;
        }
        // A contact nobody listens to costs nothing.
        if (HasListener(e.Own.GameObject) || HasListener(e.OwnBodyObject))
        {
            // Each side gets the normal pointing towards itself and the other's velocity relative
            // to its own. If own moves at (5, 0, 0) into a resting collider, own is told (-5, 0,
            // 0) and the other (5, 0, 0).
            var toOwn = new Collision(e.Other, e.Point, e.Normal, -e.RelativeVelocity);
            TellContact(e.Own.GameObject, toOwn);
            TellContact(e.OwnBodyObject, toOwn);
        }
        if (HasListener(e.Other.GameObject) || HasListener(e.OtherBodyObject))
        {
            var toOther = new Collision(e.Own, e.Point, -e.Normal, e.RelativeVelocity);
            TellContact(e.Other.GameObject, toOther);
            TellContact(e.OtherBodyObject, toOther);
        }
    }

    private static bool HasListener(SceneObject? target)
    {
        if (target is null)
        {
            return false;
        }
        var components = target.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is Behaviour { IsActiveAndEnabled: true })
            {
                return true;
            }
        }
        return false;
    }

    private static void TellTrigger(SceneObject? target, Collider other)
    {
        // The body object is null when it would repeat the collider's own object, so nobody is
        // told twice.
        if (target is null)
        {
            return;
        }
        // Index loop: a callback may add components.
        var components = target.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is Behaviour { IsActiveAndEnabled: true } behaviour)
            {
                behaviour.OnTriggerEnter(other);
            }
        }
    }

    private static void TellContact(SceneObject? target, Collision collision)
    {
        if (target is null)
        {
            return;
        }
        var components = target.Components;
        for (int i = 0; i < components.Count; i++)
        {
            // Checked just before each call, so a behaviour that an earlier callback disabled is
            // skipped.
            if (components[i] is Behaviour { IsActiveAndEnabled: true } behaviour)
            {
                behaviour.OnCollisionEnter(collision);
            }
        }
    }
}
