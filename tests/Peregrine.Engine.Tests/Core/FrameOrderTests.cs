/*
 * Pins down the order in which the world calls a behaviour's hooks, timers and coroutines, and
 * when objects are disabled or removed. A Recorder writes a labelled entry for each call into a
 * list, which the tests compare with the exact sequence expected. Objects are mostly built inside
 * Batch, which delays their creation hooks until the label and shared list are set. Each Step then
 * runs one frame, and lists are cleared between steps where only the new calls matter.
 */
using Peregrine.Engine.Core;

namespace Peregrine.Engine.Tests.Core;

public class FrameOrderTests
{
    /// <summary>
    /// Two recorders can share one Calls list, which is how the order between objects, and not just
    /// within one, becomes visible.
    /// </summary>
    private sealed class Recorder : Behaviour
    {
        public List<string> Calls = new();
        public string Label = "";

        protected internal override void Awake() => Calls.Add(Label + ":awake");
        protected internal override void OnEnable() => Calls.Add(Label + ":enable");
        protected internal override void Start()
        {
            Calls.Add(Label + ":start");
            // A delay of zero does not call Timed at once: it runs later in the same frame, after
            // the updates and before the late updates.
            Invoke(nameof(Timed), 0f);
            // The routine runs up to its first yield inside this call, so routine0 is logged
            // straight after start.
            StartCoroutine(Routine());
        }

        protected internal override void Update() => Calls.Add(Label + ":update");
        protected internal override void LateUpdate() => Calls.Add(Label + ":late");
        protected internal override void OnDisable() => Calls.Add(Label + ":disable");
        protected internal override void OnDestroy() => Calls.Add(Label + ":destroy");

        private void Timed() => Calls.Add(Label + ":timed");

        private System.Collections.IEnumerator Routine()
        {
            Calls.Add(Label + ":routine0");
            yield return null;
            Calls.Add(Label + ":routine1");
        }
    }

    [Fact]
    public void Hooks_run_in_the_frame_order()
    {
        var world = new World();
        var calls = new List<string>();
        world.Batch(() =>
        {
            var a = world.CreateObject("a").AddComponent<Recorder>();
            a.Label = "a";
            a.Calls = calls;
            var b = world.CreateObject("b").AddComponent<Recorder>();
            b.Label = "b";
            b.Calls = calls;
        });
        // Each object gets awake and enable as a pair before the next object's turn, in order of
        // creation.
        Assert.Equal(new[] { "a:awake", "a:enable", "b:awake", "b:enable" }, calls);
        calls.Clear();

        world.Step(1 / 60f);
        Assert.Equal(new[]
        {
            "a:start", "a:routine0", "b:start", "b:routine0",
            "a:update", "b:update",
            "a:timed", "b:timed",
            "a:late", "b:late",
        }, calls);
        calls.Clear();

        world.Step(1 / 60f);
        // Start and the timer do not repeat. A routine that yielded null resumes in the next
        // frame, between the updates and the late updates.
        Assert.Equal(new[] { "a:update", "b:update", "a:routine1", "b:routine1", "a:late", "b:late" }, calls);
    }

    [Fact]
    public void Fields_set_inside_a_batch_are_in_place_before_the_creation_hook()
    {
        var world = new World();
        var calls = new List<string>();
        world.Batch(() =>
        {
            var r = world.CreateObject("r").AddComponent<Recorder>();
            r.Calls = calls;
            r.Label = "late-set";
        });
        // Had the hook run as the component was added, the entry would have gone to the recorder's
        // own list without a label.
        Assert.Equal("late-set:awake", calls[0]);
    }

    [Fact]
    public void A_behaviour_enabled_mid_frame_starts_before_its_first_frame_hook()
    {
        var world = new World();
        var calls = new List<string>();
        Recorder r = null!;
        world.Batch(() =>
        {
            r = world.CreateObject("r").AddComponent<Recorder>();
            r.Calls = calls;
            r.Label = "r";
            r.Enabled = false;
        });
        // A frame passes while the behaviour is disabled, to show that start is held back until it
        // is enabled and not lost.
        world.Step(1 / 60f);
        Assert.DoesNotContain("r:update", calls);
        r.Enabled = true;
        world.Step(1 / 60f);
        Assert.Equal(new[] { "r:awake", "r:enable", "r:start", "r:routine0", "r:update", "r:timed", "r:late" }, calls);
    }

    [Fact]
    public void Deactivating_a_parent_disables_the_children_and_stops_their_frames()
    {
        var world = new World();
        var calls = new List<string>();
        SceneObject parent = null!;
        world.Batch(() =>
        {
            parent = world.CreateObject("parent");
            var child = parent.CreateChild("child").AddComponent<Recorder>();
            child.Calls = calls;
            child.Label = "c";
        });
        world.Step(1 / 60f);
        calls.Clear();
        parent.SetActive(false);
        // The disable hook runs inside SetActive, before any further step.
        Assert.Equal(new[] { "c:disable" }, calls);
        Assert.False(parent.FindChild("child")!.ActiveInHierarchy);
        // The child keeps its own active flag when the parent is switched off, so it comes back
        // with the parent without being set itself.
        Assert.True(parent.FindChild("child")!.ActiveSelf);
        world.Step(1 / 60f);
        Assert.Equal(new[] { "c:disable" }, calls);
        parent.SetActive(true);
        world.Step(1 / 60f);
        // A routine pauses while its object is inactive and resumes where it was.
        Assert.Equal(new[] { "c:disable", "c:enable", "c:update", "c:routine1", "c:late" }, calls);
    }

    [Fact]
    public void Removal_at_end_of_frame_and_after_a_delay()
    {
        var world = new World();
        var calls = new List<string>();
        SceneObject now = null!, later = null!;
        world.Batch(() =>
        {
            now = world.CreateObject("now");
            var r = now.AddComponent<Recorder>();
            r.Calls = calls;
            r.Label = "now";
            later = world.CreateObject("later");
        });
        world.Destroy(now);
        // Destroy only marks the object; it stays usable until the end of the next step, when the
        // destroy hook has run and Find no longer returns it.
        Assert.False(now.IsDestroyed);
        world.Step(1 / 60f);
        Assert.True(now.IsDestroyed);
        Assert.Contains("now:destroy", calls);
        Assert.Null(world.Find("now"));

        world.Destroy(later, 1f);
        // The delay is 1 s: 0.9 s falls short of it, and a further 0.2 s passes it.
        world.RunFor(0.9f);
        Assert.False(later.IsDestroyed);
        world.RunFor(0.2f);
        Assert.True(later.IsDestroyed);
    }

    [Fact]
    public void A_delayed_removal_waits_while_time_stands_still()
    {
        var world = new World();
        var target = world.CreateObject("t");
        world.Destroy(target, 0.5f);
        world.Time.TimeScale = 0f;
        // Two seconds at time scale zero use up none of the 0.5 s delay. It runs down only after
        // the scale returns to 1, within the 0.6 s that follow.
        world.RunFor(2f);
        Assert.False(target.IsDestroyed);
        world.Time.TimeScale = 1f;
        world.RunFor(0.6f);
        Assert.True(target.IsDestroyed);
    }
}
