/*
 * Tests each record it is handed against the query sphere and packs the accepted colliders at the
 * front of the caller's span, with Count giving how many are filled.
 */
using Peregrine.Engine.Physics.BroadPhase;
using Peregrine.Engine.Physics.Geometry;

namespace Peregrine.Engine.Physics;

/// <summary>Collects the colliders that touch a sphere into a caller's buffer until it is full.</summary>
internal ref struct OverlapVisitor : ITreeVisitor
{
    private readonly ColliderRecord[] records;
    private readonly Span<Collider> results;
    private readonly WorldShape sphere;
    private readonly QueryFilter filter;

    public OverlapVisitor(ColliderRecord[] records, Span<Collider> results, WorldShape sphere, QueryFilter filter)
    {
        this.records = records;
        this.results = results;
        this.sphere = sphere;
        this.filter = filter;
    }

    public int Count { get; private set; }

    public bool Visit(int item)
    {
        ref readonly var record = ref records[item];
        var collider = record.Collider!;
        // A gap of exactly 0 counts, so shapes that just touch are reported.
        if (filter.Accepts(collider) && ShapeSeparation.Compute(sphere, default, record.Shape, out _, out _) <= 0f)
        {
            results[Count++] = collider;
        }
        // Storing comes before this test, so the span must hold at least one entry and visiting
        // must stop on false.
        return Count < results.Length;
    }
}
