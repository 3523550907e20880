using Peregrine.Engine.Physics.Geometry;

namespace Peregrine.Engine.Physics;

/// <summary>What the physics world keeps per registered collider: its posed shape and its leaf in the tree.</summary>
internal struct ColliderRecord
{
    /// <summary>Null while the slot is free.</summary>
    public Collider? Collider;
    public WorldShape Shape;
    public Aabb Bounds;
    public int Leaf;

    /// <summary>Next free slot while this one is free.</summary>
    public int NextFree;
}
