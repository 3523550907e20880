/*
 * Checks when a collider takes part in physics queries as it is enabled, activated, removed,
 * moved, reshaped, copied or loaded with a scene. The tests share the probe RayHits, a ray from z
 * = -10 along +z through the origin, which misses anything placed 20 or 50 away in x. The order of
 * changes and probes matters: some changes must show at once, others only after World.Step.
 * ColliderCount shows whether a collider was registered twice or left behind.
 */
using System.Numerics;
using Peregrine.Engine.Core;
using Peregrine.Engine.Physics;

namespace Peregrine.Engine.Tests.Physics;

public class ColliderRegistrationTests
{
    private readonly PhysicsScene scene = new();

    private bool RayHits(out RaycastHit hit) => scene.Physics.Raycast(new Vector3(0f, 0f, -10f), Vector3.UnitZ, out hit);

    [Fact]
    public void A_disabled_collider_is_not_hit_until_enabled_again()
    {
        var box = scene.Box(Vector3.Zero, Vector3.One);

        box.Enabled = false;
        bool whileDisabled = RayHits(out _);
        box.Enabled = true;

        Assert.False(whileDisabled);
        Assert.True(RayHits(out _));
    }

    [Fact]
    public void A_collider_on_an_inactive_object_or_under_an_inactive_parent_is_not_hit()
    {
        var parent = scene.Object("parent", Vector3.Zero);
        var child = parent.CreateChild("child");
        child.AddComponent<BoxCollider>();

        parent.SetActive(false);
        bool parentOff = RayHits(out _);
        // The parent is switched back on before the child goes off, so each probe tests one cause
        // alone. The final count of 1 shows that going off and on did not add the collider again.
        parent.SetActive(true);
        child.SetActive(false);
        bool childOff = RayHits(out _);
        child.SetActive(true);

        Assert.False(parentOff);
        Assert.False(childOff);
        Assert.True(RayHits(out _));
        Assert.Equal(1, scene.Physics.ColliderCount);
    }

    [Fact]
    public void A_removed_object_is_not_hit_once_its_removal_is_due()
    {
        var box = scene.Box(Vector3.Zero, Vector3.One);

        // Destroy only marks the object; it stays hittable until the next step carries out the
        // removal.
        scene.World.Destroy(box.GameObject);
        bool beforeFrameEnd = RayHits(out _);
        scene.World.Step(PhysicsScene.Frame);

        Assert.True(beforeFrameEnd);
        Assert.False(RayHits(out _));
        Assert.Equal(0, scene.Physics.ColliderCount);
    }

    [Fact]
    public void Colliders_on_a_moving_object_and_on_its_children_follow_it_at_once()
    {
        var carrier = scene.Object("carrier", new Vector3(-20f, 0f, 0f));
        carrier.AddComponent<BoxCollider>();
        var rider = carrier.CreateChild("rider");
        rider.Transform.LocalPosition = new Vector3(0f, 3f, 0f);
        rider.AddComponent<SphereCollider>();
        // Lets both colliders settle at the old place first. No step follows the move below, so
        // the rays see the new places only if the move itself updates them, child included.
        scene.World.Step(PhysicsScene.Frame);

        carrier.Transform.Position = Vector3.Zero;

        Assert.True(RayHits(out var body));
        Assert.Equal("carrier", body.Collider.Name);
        Assert.True(scene.Physics.Raycast(new Vector3(0f, 3f, -10f), Vector3.UnitZ, out var top));
        Assert.Equal("rider", top.Collider.Name);
        Assert.False(scene.Physics.Raycast(new Vector3(-20f, 3f, -10f), Vector3.UnitZ, out _));
    }

    [Fact]
    public void Changed_shape_values_and_scale_take_effect()
    {
        var box = scene.Box(new Vector3(0f, 0f, 5f), Vector3.One);

        // The near face moves to 5 - 2 = 3, which is 13 from the ray's start at -10.
        box.Size = new Vector3(1f, 1f, 4f);
        RayHits(out var longer);
        // Doubles the depth to 8, so the near face is at 5 - 4 = 1 and the distance 11.
        box.Transform.LocalScale = new Vector3(1f, 1f, 2f);
        RayHits(out var scaled);
        // The local centre is scaled with the rest.
        box.Center = new Vector3(0f, 0f, 1f);
        // The centre offset of 1 doubles to 2, so the box is centred at 7 with its near face at 3,
        // giving 13. An unscaled offset would give 12.
        RayHits(out var shifted);

        Assert.Equal(13f, longer.Distance, 4);
        Assert.Equal(11f, scaled.Distance, 4);
        Assert.Equal(13f, shifted.Distance, 4);
    }

    [Fact]
    public void A_copy_of_a_template_has_its_own_collider_where_it_was_placed()
    {
        var template = scene.Box(new Vector3(50f, 0f, 0f), Vector3.One, "template");

        var copy = scene.World.Instantiate(template.GameObject, Vector3.Zero, Quaternion.Identity);

        Assert.True(RayHits(out var hit));
        Assert.Same(copy, hit.GameObject);
        // The template must still be hit at its own place, so the copy has not taken over its
        // collider.
        Assert.True(scene.Physics.Raycast(new Vector3(50f, 0f, -10f), Vector3.UnitZ, out var original));
        Assert.Same(template, original.Collider);
        Assert.Equal(2, scene.Physics.ColliderCount);
    }

    [Fact]
    public void A_scene_built_in_the_background_joins_physics_only_when_it_replaces_the_old_one()
    {
        // Stands off the probe ray, so RayHits can only answer for the new scene's box; the final
        // count of 1 shows that this one has gone.
        scene.Box(new Vector3(50f, 0f, 0f), Vector3.One, "old");
        scene.World.Scenes.Register(3, new OneBoxScene());

        var loading = scene.World.Scenes.LoadSceneAsync(3);
        scene.World.Step(PhysicsScene.Frame);
        bool seenWhileBuilding = RayHits(out _);
        while (!loading.IsDone)
        {
            scene.World.Step(PhysicsScene.Frame);
        }

        Assert.False(seenWhileBuilding);
        Assert.True(RayHits(out var hit));
        Assert.Equal("new", hit.Collider.Name);
        Assert.Equal(1, scene.Physics.ColliderCount);
    }

    private sealed class OneBoxScene : ISceneBuilder
    {
        public string Name => "one box";

        public IEnumerable<float> Build(Scene scene)
        {
            // Created before the yield, so the collider can exist while the load is still under
            // way, which is when it must stay out of physics.
            scene.CreateObject("new").AddComponent<BoxCollider>();
            yield return 1f;
        }
    }
}
