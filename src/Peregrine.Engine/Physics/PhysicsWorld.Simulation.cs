namespace Peregrine.Engine.Physics;

public sealed partial class PhysicsWorld
{
    /// <summary>One fixed step: bodies move in the order they registered, then contacts and trigger entries are told.</summary>
    internal void Simulate(float step)
    {
        SyncTransforms();
        if (step > 0f)
        {
            // No callback runs inside this loop, so the list cannot change under it.
            for (int i = 0; i < bodies.Count; i++)
            {
                bodies[i].Step(this, step);
            }
        }
        DispatchEvents();
    }
}
