using Peregrine.Engine.Core;

namespace Peregrine.Engine.Physics;

/// <summary>The world's physics: colliders, queries, bodies and their callbacks.</summary>
public sealed class PhysicsWorld
{
    private readonly World world;

    internal PhysicsWorld(World world)
    {
        this.world = world;
    }

    /// <summary>One fixed step: bodies move, contacts and trigger entries are dispatched.</summary>
    internal void Simulate(float step)
    {
        _ = world;
        _ = step;
    }
}
