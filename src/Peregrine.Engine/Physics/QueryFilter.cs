/*
 * Decides for a query whether a collider counts, by its layer and whether it is a trigger.
 */
namespace Peregrine.Engine.Physics;

/// <summary>The layer mask and trigger choice of a query.</summary>
internal readonly struct QueryFilter
{
    private readonly int layerMask;
    private readonly bool skipTriggers;

    public QueryFilter(int layerMask, TriggerInteraction triggers)
    {
        this.layerMask = layerMask;
        skipTriggers = triggers == TriggerInteraction.Ignore;
    }

    /// <summary>
    /// Layer 2 tests bit value 4, the one bit DefaultRaycastLayers lacks.
    /// </summary>
    public bool Accepts(Collider collider) =>
        (layerMask & (1 << collider.GameObject.Layer)) != 0 && !(skipTriggers && collider.IsTrigger);
}
