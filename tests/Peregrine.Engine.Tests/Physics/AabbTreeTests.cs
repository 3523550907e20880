/*
 * Checks AabbTree against brute force: the boxes put into the tree are also kept in a plain
 * collection, and a query or ray walk must report the same items as a scan of that collection.
 * Visitor structs gather what the tree reports. Both sides are sorted before comparison, so the
 * order of visits does not matter, but an item reported twice still fails.
 */
using System.Numerics;
using Peregrine.Engine.Physics.BroadPhase;
using Peregrine.Engine.Physics.Geometry;

namespace Peregrine.Engine.Tests.Physics;

public class AabbTreeTests
{
    [Theory]
    [InlineData(11, false)]
    [InlineData(12, false)]
    [InlineData(13, true)]
    [InlineData(14, true)]
    public void Queries_find_exactly_the_boxes_a_brute_force_search_finds_through_adds_moves_and_removals(int seed, bool rebuildFirst)
    {
        var random = new Random(seed);
        var tree = new AabbTree();
        var boxes = new Dictionary<int, Aabb>();
        // Maps each item to the leaf number that Add returned; Move, Remove and BoxOf take that
        // number, not the item.
        var leaves = new Dictionary<int, int>();
        for (int item = 0; item < 600; item++)
        {
            var box = RandomBox(random);
            boxes[item] = box;
            leaves[item] = tree.Add(box, item);
        }
        if (rebuildFirst)
        {
            tree.OptimizeIfWorthwhile();
        }
        // Each round removes about a quarter, so 600 boxes shrink to roughly 253. The height bound
        // at the end is then 2 * 7 + 2 = 16.
        for (int round = 0; round < 3; round++)
        {
            // ToList settles the choice before the loop removes entries from the dictionary it is
            // drawn from.
            foreach (int item in boxes.Keys.Where(_ => random.Next(4) == 0).ToList())
            {
                tree.Remove(leaves[item]);
                boxes.Remove(item);
                leaves.Remove(item);
            }
            foreach (int item in boxes.Keys.Where(_ => random.Next(3) == 0).ToList())
            {
                var moved = RandomBox(random);
                tree.Move(leaves[item], moved, 0.2f);
                boxes[item] = moved;
            }
            for (int query = 0; query < 50; query++)
            {
                var region = RandomBox(random);
                // The scan uses the tree's own boxes, since a moved leaf has a margin and may
                // rightly be reported where its true box misses the region. The containment check
                // below ties those boxes back to the true ones.
                var expected = boxes.Where(b => Fat(tree, leaves[b.Key]).Overlaps(region)).Select(b => b.Key).Order().ToList();
                var visitor = new Collect();
                tree.Query(region, ref visitor);
                Assert.Equal(expected, visitor.Items.Order().ToList());
                // A leaf's box (with its margin once moved) always covers the true box.
                Assert.All(boxes, b => Assert.True(Fat(tree, leaves[b.Key]).Contains(b.Value)));
            }
        }
        // Rotations keep it balanced: far below the height of a list.
        Assert.InRange(tree.Height, 1, 2 * (int)MathF.Log2(boxes.Count) + 2);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Ray_walk_reaches_every_box_the_ray_passes(bool rebuilt)
    {
        var random = new Random(5);
        var tree = new AabbTree();
        var boxes = new List<Aabb>();
        for (int item = 0; item < 400; item++)
        {
            var box = RandomBox(random);
            boxes.Add(box);
            tree.Add(box, item);
        }
        if (rebuilt)
        {
            tree.OptimizeIfWorthwhile();
        }
        for (int query = 0; query < 100; query++)
        {
            // Rays start left of all boxes, which span x from -50 to about 56. Even the most
            // slanted ray covers about 133 in x over its length of 150, so it passes the far side.
            var origin = new Vector3(-60f, (float)random.NextDouble() * 20f, (float)random.NextDouble() * 100f - 50f);
            var direction = Vector3.Normalize(new Vector3(1f, (float)random.NextDouble() * 0.2f - 0.1f, (float)random.NextDouble() - 0.5f));
            var inverse = Aabb.InverseOf(direction);
            var expected = Enumerable.Range(0, boxes.Count).Where(i => boxes[i].RayEnters(origin, inverse, 150f, 0f, out _)).Order().ToList();
            var visitor = new CollectAlongRay();

            tree.RayCast(origin, direction, 150f, 0f, ref visitor);

            Assert.Equal(expected, visitor.Items.Order().ToList());
        }
    }

    private static Aabb Fat(AabbTree tree, int leaf) => tree.BoxOf(leaf);

    private static Aabb RandomBox(Random random)
    {
        // Sides come out between 0.2 and 6.2, so no box is flat or inverted.
        var min = new Vector3((float)random.NextDouble() * 100f - 50f, (float)random.NextDouble() * 20f, (float)random.NextDouble() * 100f - 50f);
        return new Aabb(min, min + new Vector3(0.2f) + new Vector3((float)random.NextDouble(), (float)random.NextDouble(), (float)random.NextDouble()) * 6f);
    }

    private struct Collect : ITreeVisitor
    {
        /// <summary>
        /// A struct with a property initializer must declare a constructor; a default value would
        /// skip it and leave Items null.
        /// </summary>
        public Collect()
        {
        }

        public List<int> Items { get; } = new();

        public bool Visit(int item)
        {
            Items.Add(item);
            return true;
        }
    }

    private struct CollectAlongRay : ITreeRayVisitor
    {
        public CollectAlongRay()
        {
        }

        public List<int> Items { get; } = new();

        public float Visit(int item, float maxDistance)
        {
            Items.Add(item);
            // Handing the distance back unchanged keeps the ray at full length, so boxes further
            // along are still reached.
            return maxDistance;
        }
    }
}
