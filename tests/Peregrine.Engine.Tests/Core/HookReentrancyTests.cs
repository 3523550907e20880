/*
 * Exercises lifecycle hooks that destroy, detach or add objects while an outer operation on the
 * same tree is still running. Small behaviours each make one such change from OnEnable, OnDisable
 * or OnDestroy, and Probe counts the hook calls it receives. Each test builds a few objects,
 * triggers one outer operation (SetActive, DestroyImmediate or LoadNow), then checks that the
 * other objects were still reached and that no removal hook ran twice.
 */
using Peregrine.Engine.Core;
using Peregrine.Engine.Rendering;

namespace Peregrine.Engine.Tests.Core;

/// <summary>Hooks that change the hierarchy or the components that are notifying them.</summary>
public class HookReentrancyTests
{
    private sealed class RemovesItselfOnDisable : Behaviour
    {
        protected internal override void OnDisable() => World.DestroyImmediate(GameObject);
    }

    private sealed class RemovesOnDestroy : Behaviour
    {
        public SceneObject? Victim;

        protected internal override void OnDestroy()
        {
            if (Victim is not null)
            {
                World.DestroyImmediate(Victim);
            }
        }
    }

    private sealed class DetachesOnEnable : Behaviour
    {
        protected internal override void OnEnable() => Transform.SetParent(null);
    }

    private sealed class AddsComponentOnEnable : Behaviour
    {
        /// <summary>
        /// Limits the addition to the first enable, so enabling the same instance again does not
        /// add a second Probe.
        /// </summary>
        private bool added;

        protected internal override void OnEnable()
        {
            if (!added)
            {
                added = true;
                GameObject.AddComponent<Probe>();
            }
        }
    }

    private sealed class Probe : Behaviour
    {
        /// <summary>
        /// Counts rather than flags, so a hook that runs twice shows up as 2 instead of passing
        /// unnoticed.
        /// </summary>
        public int Enables;
        public int Destroys;

        protected internal override void OnEnable() => Enables++;

        protected internal override void OnDestroy() => Destroys++;
    }

    private sealed class LeavesEffectOnDestroy : Behaviour
    {
        /// <summary>
        /// Keeps the reference to the object made during removal, so the test can inspect it after
        /// the scene is gone.
        /// </summary>
        public Probe? Spawned;

        protected internal override void OnDestroy()
        {
            var effect = World.CreateObject("effect");
            effect.AddComponent<MeshRenderer>();
            Spawned = effect.AddComponent<Probe>();
        }
    }

    /// <summary>
    /// Creates nothing and yields no progress, so the load only ends the old scene and adds no
    /// objects of its own.
    /// </summary>
    private sealed class EmptyBuilder : ISceneBuilder
    {
        public string Name => "empty";

        public IEnumerable<float> Build(Scene scene)
        {
            yield break;
        }
    }

    [Fact]
    public void A_child_removing_itself_while_its_parent_is_deactivated_leaves_the_siblings_disabled()
    {
        var world = new World();
        var parent = world.CreateObject("parent");
        var first = parent.CreateChild("first").AddComponent<Probe>();
        // Sits between the two probes, so its removal changes the child list while the last
        // sibling may still have to be visited.
        var leaver = parent.CreateChild("leaver");
        leaver.AddComponent<RemovesItselfOnDisable>();
        var last = parent.CreateChild("last").AddComponent<Probe>();

        parent.SetActive(false);

        Assert.True(leaver.IsDestroyed);
        Assert.False(first.IsActiveAndEnabled);
        Assert.False(last.IsActiveAndEnabled);
        Assert.Equal(2, parent.Transform.ChildCount);
    }

    [Fact]
    public void A_child_leaving_its_parent_while_the_parent_is_activated_leaves_the_siblings_enabled()
    {
        var world = new World();
        var parent = world.CreateObject("parent");
        // Switched off before the children get their components, so their enable hooks wait for
        // SetActive(true) and the detach happens in the middle of that activation.
        parent.SetActive(false);
        var first = parent.CreateChild("first").AddComponent<Probe>();
        parent.CreateChild("leaver").AddComponent<DetachesOnEnable>();
        var last = parent.CreateChild("last").AddComponent<Probe>();

        parent.SetActive(true);

        Assert.True(first.IsActiveAndEnabled);
        Assert.True(last.IsActiveAndEnabled);
        Assert.Equal(2, parent.Transform.ChildCount);
    }

    [Fact]
    public void A_component_added_by_an_enable_hook_on_reactivation_joins_the_object()
    {
        var world = new World();
        var host = world.CreateObject("host");
        host.SetActive(false);
        host.AddComponent<AddsComponentOnEnable>();

        host.SetActive(true);

        var probe = host.GetComponent<Probe>();
        Assert.NotNull(probe);
        Assert.True(probe.IsActiveAndEnabled);
        // Exactly 1: the new component must not be enabled by its own addition and again by the
        // activation in progress, nor be missed by both.
        Assert.Equal(1, probe.Enables);
    }

    [Fact]
    public void A_child_removing_a_sibling_while_their_parent_is_removed_ends_every_child_once()
    {
        var world = new World();
        var parent = world.CreateObject("parent");
        var first = parent.CreateChild("first");
        var firstProbe = first.AddComponent<Probe>();
        var middle = parent.CreateChild("middle").AddComponent<Probe>();
        var last = parent.CreateChild("last");
        // The first child can be ended both by this hook and by the parent's own removal, yet its
        // probe must count a single OnDestroy.
        last.AddComponent<RemovesOnDestroy>().Victim = first;

        world.DestroyImmediate(parent);

        Assert.True(parent.IsDestroyed);
        Assert.Equal(1, firstProbe.Destroys);
        Assert.Equal(1, middle.Destroys);
        Assert.Equal(0, parent.Transform.ChildCount);
    }

    [Fact]
    public void A_child_removing_its_parent_from_its_removal_hook_ends_both_once()
    {
        var world = new World();
        var parent = world.CreateObject("parent");
        var parentProbe = parent.AddComponent<Probe>();
        var child = parent.CreateChild("child");
        // The hook asks for the removal of a parent that is already being removed; the nested call
        // must not run the hooks of either object again.
        child.AddComponent<RemovesOnDestroy>().Victim = parent;
        var childProbe = child.AddComponent<Probe>();

        world.DestroyImmediate(parent);

        Assert.True(child.IsDestroyed);
        Assert.Equal(1, parentProbe.Destroys);
        Assert.Equal(1, childProbe.Destroys);
    }

    [Fact]
    public void An_object_left_behind_by_a_removal_hook_ends_with_its_scene()
    {
        var world = new World();
        world.Scenes.Register(0, new EmptyBuilder());
        // Created before the load, so it belongs to the scene that LoadNow(0) replaces and its
        // hook runs during that replacement.
        var leaver = world.CreateObject("leaver").AddComponent<LeavesEffectOnDestroy>();

        world.Scenes.LoadNow(0);

        Assert.NotNull(leaver.Spawned);
        Assert.True(leaver.Spawned.GameObject.IsDestroyed);
        Assert.Equal(1, leaver.Spawned.Destroys);
        // The effect also carried a MeshRenderer, so an empty list shows that ending the effect
        // took its renderer out of the graphics side too.
        Assert.Empty(world.Graphics.Renderers);
    }
}
