namespace Peregrine.Engine.Physics;

/// <summary>Whether a query reports trigger volumes.</summary>
public enum TriggerInteraction
{
    Collide,
    Ignore,
}
