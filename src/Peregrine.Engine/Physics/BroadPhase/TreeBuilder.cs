using System.Numerics;
using Peregrine.Engine.Physics.Geometry;

namespace Peregrine.Engine.Physics.BroadPhase;

/// <summary>
/// Top-down build of a bounding-volume tree over existing leaves: each range is split where the
/// surface-area cost of the two halves is least, choosing among bins of the centres along the
/// widest axis.
/// </summary>
internal static class TreeBuilder
{
    private const int Bins = 12;

    public static int Build(AabbTree tree, Span<int> leaves)
    {
        if (leaves.Length == 1)
        {
            return leaves[0];
        }
        var centres = new Aabb(new Vector3(float.PositiveInfinity), new Vector3(float.NegativeInfinity));
        foreach (int leaf in leaves)
        {
            var c = Centre(tree.BoxOf(leaf));
            centres = new Aabb(Vector3.Min(centres.Min, c), Vector3.Max(centres.Max, c));
        }
        var extent = centres.Max - centres.Min;
        int axis = extent.X >= extent.Y && extent.X >= extent.Z ? 0 : extent.Y >= extent.Z ? 1 : 2;
        float low = Component(centres.Min, axis);
        float width = Component(extent, axis);
        int split = width > 1e-6f ? Partition(tree, leaves, axis, low, width) : 0;
        if (split <= 0 || split >= leaves.Length)
        {
            // All centres together (or no better cut): halves by count.
            split = leaves.Length / 2;
        }
        int first = Build(tree, leaves[..split]);
        int second = Build(tree, leaves[split..]);
        return tree.Join(first, second);
    }

    /// <summary>Orders the leaves so the cheapest cut comes first; returns how many fall before it.</summary>
    private static int Partition(AabbTree tree, Span<int> leaves, int axis, float low, float width)
    {
        Span<int> counts = stackalloc int[Bins];
        Span<Aabb> boxes = stackalloc Aabb[Bins];
        counts.Clear();
        foreach (int leaf in leaves)
        {
            ref readonly var box = ref tree.BoxOf(leaf);
            int bin = BinOf(box, axis, low, width);
            boxes[bin] = counts[bin]++ == 0 ? box : Aabb.Union(boxes[bin], box);
        }
        // Cost of cutting after bin i: area × count on each side (the shared parent cost is the same for all cuts).
        Span<float> leftCost = stackalloc float[Bins];
        var running = default(Aabb);
        int runningCount = 0;
        for (int i = 0; i < Bins - 1; i++)
        {
            if (counts[i] > 0)
            {
                running = runningCount == 0 ? boxes[i] : Aabb.Union(running, boxes[i]);
                runningCount += counts[i];
            }
            leftCost[i] = runningCount == 0 ? 0f : running.SurfaceArea * runningCount;
        }
        float bestCost = float.PositiveInfinity;
        int bestCut = -1;
        running = default;
        runningCount = 0;
        for (int i = Bins - 1; i > 0; i--)
        {
            if (counts[i] > 0)
            {
                running = runningCount == 0 ? boxes[i] : Aabb.Union(running, boxes[i]);
                runningCount += counts[i];
            }
            float cost = leftCost[i - 1] + (runningCount == 0 ? 0f : running.SurfaceArea * runningCount);
            if (runningCount > 0 && runningCount < leaves.Length && cost < bestCost)
            {
                bestCost = cost;
                bestCut = i - 1;
            }
        }
        if (bestCut < 0)
        {
            return 0;
        }
        int before = 0;
        for (int i = 0; i < leaves.Length; i++)
        {
            if (BinOf(tree.BoxOf(leaves[i]), axis, low, width) <= bestCut)
            {
                (leaves[before], leaves[i]) = (leaves[i], leaves[before]);
                before++;
            }
        }
        return before;
    }

    private static int BinOf(in Aabb box, int axis, float low, float width) =>
        Math.Clamp((int)((Component(Centre(box), axis) - low) / width * Bins), 0, Bins - 1);

    private static Vector3 Centre(in Aabb box) => (box.Min + box.Max) * 0.5f;

    private static float Component(Vector3 v, int axis) => axis == 0 ? v.X : axis == 1 ? v.Y : v.Z;
}
