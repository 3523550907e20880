/*
 * Tests scene objects and their transforms: poses in world and local space, Euler angles, copying
 * of object trees, look-ups, messages and the layer range. Link has fields of several reference
 * and collection shapes that a copy must handle, and Receiver records the messages it gets as
 * text. Tests that need objects build their own World, so they share no state. Vectors that come
 * out of rotations are compared to three decimals, because the trigonometry leaves small float
 * errors.
 */
using System.Numerics;
using Peregrine.Engine.Core;

namespace Peregrine.Engine.Tests.Core;

public class SceneObjectTests
{
    private sealed class Link : Behaviour
    {
        public SceneObject? Target;
        public Link? Peer;
        public Transform? Anchor;
        public SceneObject[] Many = [];
        public List<Link> Links = new();
        public int[] Numbers = [];
        public int Value;
        /// <summary>
        /// A field with this attribute is not carried into a copy: the test sets 99 on the template
        /// and the copy still has its initial 7.
        /// </summary>
        [RuntimeState] public int Runtime = 7;
        /// <summary>
        /// Excluded from copying so the copy starts at 0; taking over the template's 1 would make
        /// the copy's own Awake raise it to 2.
        /// </summary>
        [RuntimeState] public int AwakeCount;

        protected internal override void Awake() => AwakeCount++;
    }

    private sealed class Receiver : Behaviour
    {
        public List<string> Got = new();

        public void Hit() => Got.Add("hit");

        /// <summary>
        /// Records the argument, so the two overloads can be told apart. An int must reach it as
        /// well: the 1 sent upwards is recorded as "hit 1".
        /// </summary>
        public void Hit(float amount) => Got.Add("hit " + amount);

        public void Named(string text) => Got.Add(text);
    }

    [Fact]
    public void Detaching_keeps_the_world_pose()
    {
        var world = new World();
        var parent = world.CreateObject("p");
        parent.Transform.Position = new Vector3(10, 2, -3);
        parent.Transform.EulerAngles = new Vector3(0, 90, 0);
        parent.Transform.LocalScale = new Vector3(2, 2, 2);
        var child = parent.CreateChild("c");
        child.Transform.LocalPosition = new Vector3(0, 0, 1);
        var before = child.Transform.Position;
        var rotationBefore = child.Transform.Rotation;
        // A yaw of 90 turns the child's +Z offset to +X and the scale doubles it: (10, 2, -3) +
        // (2, 0, 0) = (12, 2, -3).
        Assert.Equal(new Vector3(12, 2, -3), Round(before));

        child.Transform.SetParent(null);

        Assert.Equal(Round(before), Round(child.Transform.Position));
        Assert.True(Quaternion.Dot(rotationBefore, child.Transform.Rotation) > 0.9999f);
        // The parent's scale of 2 no longer applies after detaching, so the child must carry it
        // itself to keep its size.
        Assert.Equal(new Vector3(2, 2, 2), Round(child.Transform.LossyScale));
    }

    /// <summary>
    /// Angles are in degrees. Positive yaw turns +Z towards +X and positive pitch tilts it down, so
    /// a pitch of -45 gives Y and Z of 0.7071 each.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, 0, 0, 1)]
    [InlineData(0, 90, 0, 1, 0, 0)]
    [InlineData(0, -90, 0, -1, 0, 0)]
    [InlineData(90, 0, 0, 0, -1, 0)]
    [InlineData(-45, 0, 0, 0, 0.7071, 0.7071)]
    public void Euler_angles_turn_the_forward_axis(float pitch, float yaw, float roll, float x, float y, float z)
    {
        var world = new World();
        var o = world.CreateObject("o");
        o.Transform.EulerAngles = new Vector3(pitch, yaw, roll);
        var f = o.Transform.Forward;
        Assert.Equal(x, f.X, 3);
        Assert.Equal(y, f.Y, 3);
        Assert.Equal(z, f.Z, 3);
    }

    [Theory]
    [InlineData(10, 20, 30)]
    [InlineData(350, 180, 5)]
    [InlineData(45, 270, 0)]
    public void Euler_angles_round_trip(float pitch, float yaw, float roll)
    {
        var q = EulerAngles.ToQuaternion(new Vector3(pitch, yaw, roll));
        var back = EulerAngles.ToQuaternion(EulerAngles.FromQuaternion(q));
        // Compares rotations, not angles, since different Euler triples can describe the same
        // turn. Abs is needed because q and -q are the same rotation.
        Assert.True(MathF.Abs(Quaternion.Dot(q, back)) > 0.9999f);
    }

    [Fact]
    public void LookAt_turns_forward_to_the_point_including_pitch()
    {
        var world = new World();
        var o = world.CreateObject("o");
        o.Transform.Position = new Vector3(1, 1, 1);
        // The target lies 10 up and 10 ahead, so the unit direction is (0, 0.7071, 0.7071).
        o.Transform.LookAt(new Vector3(1, 11, 11));
        var f = o.Transform.Forward;
        Assert.Equal(0f, f.X, 3);
        Assert.Equal(0.7071f, f.Y, 3);
        Assert.Equal(0.7071f, f.Z, 3);
        // Rules out a result that faces the point but is rolled upside down.
        Assert.True(o.Transform.Up.Y > 0f);
    }

    [Fact]
    public void Directions_and_points_transform_between_spaces()
    {
        var world = new World();
        var o = world.CreateObject("o");
        o.Transform.Position = new Vector3(5, 0, 0);
        o.Transform.EulerAngles = new Vector3(0, 90, 0);
        Assert.Equal(new Vector3(1, 0, 0), Round(o.Transform.TransformDirection(Vector3.UnitZ)));
        Assert.Equal(new Vector3(0, 0, 1), Round(o.Transform.InverseTransformDirection(Vector3.UnitX)));
        // Points take the position into account, which directions do not: (0, 0, 2) turns to (2,
        // 0, 0), and adding (5, 0, 0) gives (7, 0, 0).
        Assert.Equal(new Vector3(7, 0, 0), Round(o.Transform.TransformPoint(new Vector3(0, 0, 2))));
        Assert.Equal(new Vector3(0, 0, 2), Round(o.Transform.InverseTransformPoint(new Vector3(7, 0, 0))));
    }

    [Fact]
    public void A_copy_remaps_references_inside_the_template_and_keeps_outside_ones()
    {
        var world = new World();
        var outside = world.CreateObject("outside");
        var template = world.CreateObject("soldier");
        template.Tag = "Flesh";
        template.Layer = 9;
        var head = template.CreateChild("head");
        head.Layer = 15;
        // Need a starting value because the compiler does not count assignments made inside a
        // lambda as definite.
        Link root = null!, headLink = null!;
        world.Batch(() =>
        {
            root = template.AddComponent<Link>();
            headLink = head.AddComponent<Link>();
        });
        root.Target = head;
        root.Peer = headLink;
        root.Anchor = head.Transform;
        // One entry lies inside the template and one outside, so the copy must remap the first and
        // keep the second.
        root.Many = [head, outside];
        root.Links = [headLink, root];
        root.Numbers = [1, 2, 3];
        root.Value = 42;
        root.Runtime = 99;
        // Points out of the tree from a child, which checks that outside references survive below
        // the root as well.
        headLink.Target = outside;

        var copy = world.Instantiate(template, new Vector3(3, 0, 4), Quaternion.Identity);

        var copyRoot = copy.GetComponent<Link>()!;
        var copyHead = copy.FindChild("head")!;
        var copyHeadLink = copyHead.GetComponent<Link>()!;
        Assert.NotSame(root, copyRoot);
        Assert.Same(copyHead, copyRoot.Target);
        Assert.Same(copyHeadLink, copyRoot.Peer);
        Assert.Same(copyHead.Transform, copyRoot.Anchor);
        Assert.Equal(new[] { copyHead, outside }, copyRoot.Many);
        Assert.Equal(new[] { copyHeadLink, copyRoot }, copyRoot.Links);
        // The array must be a new one, otherwise a change to the copy's numbers would also show in
        // the template.
        Assert.NotSame(root.Numbers, copyRoot.Numbers);
        Assert.Equal(root.Numbers, copyRoot.Numbers);
        Assert.Equal(42, copyRoot.Value);
        Assert.Equal(7, copyRoot.Runtime);
        Assert.Same(outside, copyHeadLink.Target);
        Assert.Equal(("Flesh", 9, 15), (copy.Tag, copy.Layer, copyHead.Layer));
        Assert.Equal(new Vector3(3, 0, 4), copy.Transform.Position);
        Assert.Equal(1, copyRoot.AwakeCount);
    }

    [Fact]
    public void Look_ups_by_tag_and_name_see_only_active_objects()
    {
        var world = new World();
        var a = world.CreateObject("a");
        a.Tag = "Target";
        var b = world.CreateObject("b");
        b.Tag = "Target";
        var hidden = world.CreateObject("hidden");
        hidden.Tag = "Target";
        hidden.SetActive(false);
        // Two active objects carry the tag, and the one created first is returned.
        Assert.Same(a, world.FindWithTag("Target"));
        Assert.Equal(new[] { a, b }, world.FindAllWithTag("Target"));
        Assert.Null(world.Find("hidden"));
        // The hidden object still belongs to the scene; only the ordinary look-ups pass over it.
        Assert.Same(hidden, world.ActiveScene.FindIncludingInactive("hidden"));
        Assert.Null(world.FindWithTag("Nothing"));
    }

    [Fact]
    public void Component_look_ups_on_children_and_upwards()
    {
        var world = new World();
        var root = world.CreateObject("root");
        var mid = root.CreateChild("mid");
        var leaf = mid.CreateChild("leaf");
        var receiver = leaf.AddComponent<Receiver>();
        var link = root.AddComponent<Link>();
        Assert.Same(receiver, root.GetComponentInChildren<Receiver>());
        Assert.Same(link, leaf.GetComponentInParent<Link>());
        // Leaf itself is not switched off, but an inactive ancestor is enough for the default
        // search to skip its components.
        mid.SetActive(false);
        Assert.Null(root.GetComponentInChildren<Receiver>());
        Assert.Same(receiver, root.GetComponentInChildren<Receiver>(includeInactive: true));
        // The path starts below root, so root's own name is left out, and it resolves even though
        // mid is inactive here.
        Assert.Same(leaf, root.FindByPath("mid/leaf"));
    }

    [Fact]
    public void Messages_reach_every_matching_method_and_go_upwards()
    {
        var world = new World();
        var parent = world.CreateObject("p");
        var child = parent.CreateChild("c");
        var top = parent.AddComponent<Receiver>();
        var low = child.AddComponent<Receiver>();
        child.SendMessage("Hit");
        child.SendMessage("Hit", 2.5f);
        child.SendMessage("Named", "hello");
        // No component has such a method; the call must not throw and leaves nothing in either
        // list.
        child.SendMessage("Nobody");
        // Starts at the child itself and goes on to the parent, so both lists gain an entry,
        // whereas the plain messages reached only the child.
        child.SendMessageUpwards("Hit", 1);
        Assert.Equal(new[] { "hit", "hit 2.5", "hello", "hit 1" }, low.Got);
        Assert.Equal(new[] { "hit 1" }, top.Got);
    }

    [Fact]
    public void Layers_are_0_to_31()
    {
        var world = new World();
        var o = world.CreateObject("o");
        // The highest layer accepted; its neighbour 32 and the value just below 0 both throw.
        o.Layer = 31;
        Assert.Throws<ArgumentOutOfRangeException>(() => o.Layer = 32);
        Assert.Throws<ArgumentOutOfRangeException>(() => o.Layer = -1);
    }

    /// <summary>
    /// Takes float noise out of each component, so vectors can be compared with exact equality.
    /// </summary>
    private static Vector3 Round(Vector3 v) => new(MathF.Round(v.X, 3), MathF.Round(v.Y, 3), MathF.Round(v.Z, 3));
}
