using System.Numerics;
using System.Runtime.InteropServices;
using Peregrine.Engine.Physics.Geometry;

namespace Peregrine.Engine.Physics.BroadPhase;

/// <summary>
/// A dynamic bounding-volume tree: leaves hold one item's box, inner nodes the union of their
/// children, kept balanced by rotations. Leaves that move get a margin so small motions do not
/// touch the tree; leaves that never move keep their tight box and are never re-inserted.
/// </summary>
internal sealed class AabbTree
{
    private const int Null = -1;

    private Node[] nodes = new Node[64];
    private int[] stack = new int[64];
    private float[] stackEnter = new float[64];
    private readonly List<int> rebuildLeaves = new();
    private int root = Null;
    private int freeList = Null;
    private int fewestSinceBuild;

    public AabbTree()
    {
        LinkFree(0);
    }

    public int Height => root == Null ? 0 : nodes[root].Height;

    public int Count { get; private set; }

    public int Add(in Aabb box, int item)
    {
        int leaf = Allocate();
        ref var node = ref nodes[leaf];
        node.Box = box;
        node.Item = item;
        node.Height = 0;
        node.Child1 = Null;
        node.Child2 = Null;
        InsertLeaf(leaf);
        Count++;
        return leaf;
    }

    /// <summary>
    /// Rebuilds the tree top-down once it has at least doubled since it was smallest after the last
    /// build (a scene just loaded): rays then visit far fewer nodes. Switching colliders off and on
    /// again never triggers it; other changes stay incremental.
    /// </summary>
    public void OptimizeIfWorthwhile()
    {
        const int MinimumLeaves = 64;
        if (Count - fewestSinceBuild < Math.Max(MinimumLeaves, fewestSinceBuild))
        {
            return;
        }
        fewestSinceBuild = Count;
        rebuildLeaves.Clear();
        for (int i = 0; i < nodes.Length; i++)
        {
            if (nodes[i].Height == 0)
            {
                rebuildLeaves.Add(i);
            }
        }
        // Inner nodes are made afresh from the lowest free slots, in build order, so a subtree sits close together.
        for (int i = 0; i < nodes.Length; i++)
        {
            if (nodes[i].Height > 0)
            {
                nodes[i].Height = -1;
            }
        }
        freeList = Null;
        for (int i = nodes.Length - 1; i >= 0; i--)
        {
            if (nodes[i].Height < 0)
            {
                nodes[i].Parent = freeList;
                freeList = i;
            }
        }
        root = TreeBuilder.Build(this, CollectionsMarshal.AsSpan(rebuildLeaves));
        nodes[root].Parent = Null;
    }

    public void Remove(int leaf)
    {
        RemoveLeaf(leaf);
        Free(leaf);
        Count--;
        fewestSinceBuild = Math.Min(fewestSinceBuild, Count);
    }

    /// <summary>Re-inserts the leaf with <paramref name="box"/> grown by <paramref name="margin"/> unless its box still covers it.</summary>
    public bool Move(int leaf, in Aabb box, float margin)
    {
        if (nodes[leaf].Box.Contains(box))
        {
            return false;
        }
        RemoveLeaf(leaf);
        nodes[leaf].Box = box.Expanded(margin);
        InsertLeaf(leaf);
        return true;
    }

    public ref readonly Aabb BoxOf(int leaf) => ref nodes[leaf].Box;

    /// <summary>Makes an inner node over two built subtrees (for <see cref="TreeBuilder"/>).</summary>
    internal int Join(int child1, int child2)
    {
        int index = Allocate();
        ref var node = ref nodes[index];
        node.Child1 = child1;
        node.Child2 = child2;
        node.Item = Null;
        node.Box = Aabb.Union(nodes[child1].Box, nodes[child2].Box);
        node.Height = 1 + Math.Max(nodes[child1].Height, nodes[child2].Height);
        nodes[child1].Parent = index;
        nodes[child2].Parent = index;
        return index;
    }

    public void Query<TVisitor>(in Aabb box, ref TVisitor visitor) where TVisitor : ITreeVisitor, allows ref struct
    {
        if (root == Null)
        {
            return;
        }
        int top = 0;
        stack[top++] = root;
        while (top > 0)
        {
            int index = stack[--top];
            ref readonly var node = ref nodes[index];
            if (!node.Box.Overlaps(box))
            {
                continue;
            }
            if (node.IsLeaf)
            {
                if (!visitor.Visit(node.Item))
                {
                    return;
                }
                continue;
            }
            EnsureStack(top + 2);
            stack[top++] = node.Child1;
            stack[top++] = node.Child2;
        }
    }

    /// <summary>
    /// Walks the leaves whose boxes, grown by <paramref name="radius"/>, a ray from
    /// <paramref name="origin"/> along the unit <paramref name="direction"/> passes within
    /// <paramref name="maxDistance"/>; nearer subtrees are visited first and the visitor may shorten the ray.
    /// </summary>
    public void RayCast<TVisitor>(Vector3 origin, Vector3 direction, float maxDistance, float radius, ref TVisitor visitor)
        where TVisitor : ITreeRayVisitor, allows ref struct
    {
        if (root == Null)
        {
            return;
        }
        var inverse = Aabb.InverseOf(direction);
        if (!nodes[root].Box.RayEnters(origin, inverse, maxDistance, radius, out float rootEnter))
        {
            return;
        }
        int top = 0;
        stack[top] = root;
        stackEnter[top++] = rootEnter;
        while (top > 0)
        {
            top--;
            // Pushed before a nearer hit was found: nothing in it can be nearer now.
            if (stackEnter[top] > maxDistance)
            {
                continue;
            }
            ref readonly var node = ref nodes[stack[top]];
            if (node.IsLeaf)
            {
                maxDistance = visitor.Visit(node.Item, maxDistance);
                if (maxDistance <= 0f)
                {
                    return;
                }
                continue;
            }
            bool hits1 = nodes[node.Child1].Box.RayEnters(origin, inverse, maxDistance, radius, out float enter1);
            bool hits2 = nodes[node.Child2].Box.RayEnters(origin, inverse, maxDistance, radius, out float enter2);
            EnsureStack(top + 2);
            if (hits1 && hits2)
            {
                // The farther child goes first so the nearer one is taken next.
                bool firstIsNearer = enter1 <= enter2;
                stack[top] = firstIsNearer ? node.Child2 : node.Child1;
                stackEnter[top++] = firstIsNearer ? enter2 : enter1;
                stack[top] = firstIsNearer ? node.Child1 : node.Child2;
                stackEnter[top++] = firstIsNearer ? enter1 : enter2;
            }
            else if (hits1)
            {
                stack[top] = node.Child1;
                stackEnter[top++] = enter1;
            }
            else if (hits2)
            {
                stack[top] = node.Child2;
                stackEnter[top++] = enter2;
            }
        }
    }

    private void EnsureStack(int size)
    {
        if (size > stack.Length)
        {
            Array.Resize(ref stack, stack.Length * 2);
            Array.Resize(ref stackEnter, stack.Length);
        }
    }

    private int Allocate()
    {
        if (freeList == Null)
        {
            int old = nodes.Length;
            Array.Resize(ref nodes, old * 2);
            LinkFree(old);
        }
        int index = freeList;
        freeList = nodes[index].Parent;
        nodes[index].Parent = Null;
        return index;
    }

    private void Free(int index)
    {
        nodes[index].Parent = freeList;
        nodes[index].Height = -1;
        freeList = index;
    }

    private void LinkFree(int from)
    {
        for (int i = from; i < nodes.Length; i++)
        {
            nodes[i].Parent = i + 1 < nodes.Length ? i + 1 : Null;
            nodes[i].Height = -1;
        }
        freeList = from;
    }

    private void InsertLeaf(int leaf)
    {
        if (root == Null)
        {
            root = leaf;
            nodes[leaf].Parent = Null;
            return;
        }
        var box = nodes[leaf].Box;
        int index = root;
        // Descend towards the sibling whose union with the new box costs the least surface area.
        while (!nodes[index].IsLeaf)
        {
            ref readonly var node = ref nodes[index];
            float area = node.Box.SurfaceArea;
            float combined = Aabb.Union(node.Box, box).SurfaceArea;
            float cost = 2f * combined;
            float inherited = 2f * (combined - area);
            float cost1 = DescentCost(node.Child1, box) + inherited;
            float cost2 = DescentCost(node.Child2, box) + inherited;
            if (cost < cost1 && cost < cost2)
            {
                break;
            }
            index = cost1 < cost2 ? node.Child1 : node.Child2;
        }
        int sibling = index;
        int oldParent = nodes[sibling].Parent;
        int newParent = Allocate();
        ref var parent = ref nodes[newParent];
        parent.Parent = oldParent;
        parent.Box = Aabb.Union(box, nodes[sibling].Box);
        parent.Height = nodes[sibling].Height + 1;
        parent.Child1 = sibling;
        parent.Child2 = leaf;
        parent.Item = Null;
        if (oldParent == Null)
        {
            root = newParent;
        }
        else if (nodes[oldParent].Child1 == sibling)
        {
            nodes[oldParent].Child1 = newParent;
        }
        else
        {
            nodes[oldParent].Child2 = newParent;
        }
        nodes[sibling].Parent = newParent;
        nodes[leaf].Parent = newParent;
        Refit(newParent);
    }

    private float DescentCost(int child, in Aabb box)
    {
        ref readonly var node = ref nodes[child];
        float union = Aabb.Union(box, node.Box).SurfaceArea;
        return node.IsLeaf ? union : union - node.Box.SurfaceArea;
    }

    private void RemoveLeaf(int leaf)
    {
        if (leaf == root)
        {
            root = Null;
            return;
        }
        int parent = nodes[leaf].Parent;
        int grandParent = nodes[parent].Parent;
        int sibling = nodes[parent].Child1 == leaf ? nodes[parent].Child2 : nodes[parent].Child1;
        if (grandParent == Null)
        {
            root = sibling;
            nodes[sibling].Parent = Null;
            Free(parent);
            return;
        }
        if (nodes[grandParent].Child1 == parent)
        {
            nodes[grandParent].Child1 = sibling;
        }
        else
        {
            nodes[grandParent].Child2 = sibling;
        }
        nodes[sibling].Parent = grandParent;
        Free(parent);
        Refit(grandParent);
    }

    /// <summary>Balances and refits every node from <paramref name="index"/> up to the root.</summary>
    private void Refit(int index)
    {
        while (index != Null)
        {
            index = Balance(index);
            ref var node = ref nodes[index];
            node.Height = 1 + Math.Max(nodes[node.Child1].Height, nodes[node.Child2].Height);
            node.Box = Aabb.Union(nodes[node.Child1].Box, nodes[node.Child2].Box);
            index = node.Parent;
        }
    }

    /// <summary>Rotates the taller grandchild up when the children's heights differ by more than one; returns the subtree's new top.</summary>
    private int Balance(int a)
    {
        if (nodes[a].IsLeaf || nodes[a].Height < 2)
        {
            return a;
        }
        int b = nodes[a].Child1;
        int c = nodes[a].Child2;
        int balance = nodes[c].Height - nodes[b].Height;
        if (balance > 1)
        {
            return RotateUp(a, c, b, isRightChild: true);
        }
        if (balance < -1)
        {
            return RotateUp(a, b, c, isRightChild: false);
        }
        return a;
    }

    /// <summary>Makes <paramref name="up"/> (a child of <paramref name="a"/>) the parent of <paramref name="a"/>; <paramref name="other"/> is a's other child.</summary>
    private int RotateUp(int a, int up, int other, bool isRightChild)
    {
        int f = nodes[up].Child1;
        int g = nodes[up].Child2;
        int aParent = nodes[a].Parent;
        nodes[up].Child1 = a;
        nodes[up].Parent = aParent;
        nodes[a].Parent = up;
        if (aParent == Null)
        {
            root = up;
        }
        else if (nodes[aParent].Child1 == a)
        {
            nodes[aParent].Child1 = up;
        }
        else
        {
            nodes[aParent].Child2 = up;
        }
        // The taller grandchild stays with `up`; the shorter one takes up's old place under `a`.
        int keep = nodes[f].Height > nodes[g].Height ? f : g;
        int give = keep == f ? g : f;
        nodes[up].Child2 = keep;
        if (isRightChild)
        {
            nodes[a].Child2 = give;
        }
        else
        {
            nodes[a].Child1 = give;
        }
        nodes[give].Parent = a;
        nodes[a].Box = Aabb.Union(nodes[other].Box, nodes[give].Box);
        nodes[up].Box = Aabb.Union(nodes[a].Box, nodes[keep].Box);
        nodes[a].Height = 1 + Math.Max(nodes[other].Height, nodes[give].Height);
        nodes[up].Height = 1 + Math.Max(nodes[a].Height, nodes[keep].Height);
        return up;
    }

    private struct Node
    {
        public Aabb Box;
        public int Parent;
        public int Child1;
        public int Child2;
        public int Height;
        public int Item;

        public readonly bool IsLeaf => Child1 == Null;
    }
}
