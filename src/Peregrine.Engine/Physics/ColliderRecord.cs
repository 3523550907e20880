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

    /// <summary>Set once the collider has moved; from then on its leaf carries a margin.</summary>
    public bool HasMoved;
    public int NextFree;
}
