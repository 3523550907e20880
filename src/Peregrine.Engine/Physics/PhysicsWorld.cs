using System.Numerics;
using Peregrine.Engine.Core;
using Peregrine.Engine.Physics.BroadPhase;

namespace Peregrine.Engine.Physics;

/// <summary>
/// The world's physics: registered colliders in a bounding-volume tree, queries against them,
/// rigid bodies stepped at the fixed rate, character controllers moved by their callers, and
/// the contact and trigger-entry callbacks these produce.
/// </summary>
public sealed partial class PhysicsWorld
{
    /// <summary>The layer that the default query mask leaves out.</summary>
    public const int IgnoreRaycastLayer = 2;

    /// <summary>Every layer but <see cref="IgnoreRaycastLayer"/>.</summary>
    public const int DefaultRaycastLayers = ~(1 << IgnoreRaycastLayer);

    public const int AllLayers = ~0;

    // Moving shapes stop this far short of what they hit, so that the next sweep starts apart.
    internal const float ContactGap = 0.01f;

    // A pair keeps touching (no new entry) while it stays this close.
    internal const float ContactOffset = 0.03f;

    // A collider that has moved once gets this much slack in the tree, so small motions cost nothing there.
    private const float MovingMargin = 0.2f;

    private readonly AabbTree tree = new();
    private readonly LayerCollisionMatrix layers = new();
    private readonly List<Transform> movedTransforms = new();
    private readonly List<RigidBody> bodies = new();
    private readonly List<CharacterController> controllers = new();
    private readonly List<int> candidates = new();
    private ColliderRecord[] records = new ColliderRecord[64];
    private int usedRecords;
    private int freeRecord = -1;
    private int sleepingBodies;

    internal PhysicsWorld()
    {
    }

    public Vector3 Gravity { get; set; } = new(0f, -9.81f, 0f);

    /// <summary>Bodies meeting a surface slower than this (m/s along the normal) do not bounce.</summary>
    public float BounceThreshold { get; set; } = 1f;

    /// <summary>Colliders taking part in physics now.</summary>
    public int ColliderCount => tree.Count;

    /// <summary>Switches contacts and trigger entries between two layers off (or back on). Queries are not affected.</summary>
    public void IgnoreLayerCollision(int layerA, int layerB, bool ignore = true) => layers.Set(layerA, layerB, ignore);

    public bool GetIgnoreLayerCollision(int layerA, int layerB) => layers.Get(layerA, layerB);

    internal bool LayersCollide(int layerA, int layerB) => !layers.IsIgnored(layerA, layerB);
}
