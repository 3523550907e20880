/*
 * Tests calls scheduled by method name, once or repeating, and coroutines that wait for seconds.
 * Make returns a world that has already run one frame, with a Counter whose fields record what
 * ran. Each test schedules work, advances the world with Step or RunFor, and reads the counts. The
 * cases cover timing, a time scale of zero, cancelling, removal of the host object and unknown
 * names.
 */
using System.Collections;
using Peregrine.Engine.Core;

namespace Peregrine.Engine.Tests.Core;

public class TimedCallTests
{
    private sealed class Counter : Behaviour
    {
        public int Ticks;
        public int Once;
        public int FrameHooks;
        public int RoutineSteps;

        public void Tick() => Ticks++;

        public void Fire() => Once++;

        public void CancelSelf() => CancelInvoke();

        /// <summary>
        /// Nullable so that a call that never ran stays null and fails the test's Assert.True, just
        /// as false does.
        /// </summary>
        public bool? SawItselfPending;

        public void CheckPending() => SawItselfPending = IsInvoking(nameof(CheckPending));

        protected internal override void Update() => FrameHooks++;

        public IEnumerator WaitThenCount(float seconds)
        {
            yield return new WaitForSeconds(seconds);
            RoutineSteps++;
        }
    }

    private static (World, Counter) Make()
    {
        var world = new World();
        var counter = world.CreateObject("c").AddComponent<Counter>();
        // The clock has already moved when a test begins, so tests that care about time or frames
        // compare with a reading of their own.
        world.Step(1 / 60f);
        return (world, counter);
    }

    [Fact]
    public void Invoke_runs_once_after_its_delay()
    {
        var (world, c) = Make();
        c.Invoke(nameof(Counter.Fire), 0.5f);
        world.RunFor(0.45f);
        Assert.Equal(0, c.Once);
        // The first run stops at 0.45 s, short of the 0.5 s delay; this one reaches 0.55 s and
        // passes it.
        world.RunFor(0.1f);
        Assert.Equal(1, c.Once);
        world.RunFor(1f);
        Assert.Equal(1, c.Once);
    }

    [Fact]
    public void InvokeRepeating_repeats_at_its_rate()
    {
        var (world, c) = Make();
        c.InvokeRepeating(nameof(Counter.Tick), 0.1f, 0.25f);
        // Frames of 0.01 s are short against the 0.25 s rate, so each due time falls close to a
        // frame.
        world.RunFor(1.1f, 0.01f);
        // Fires at 0.1, 0.35, 0.6, 0.85, 1.1 (the last within rounding of the final frame).
        Assert.InRange(c.Ticks, 4, 5);
    }

    [Fact]
    public void Time_scale_zero_freezes_timed_calls_routines_and_the_scaled_clock_but_not_frame_hooks()
    {
        var (world, c) = Make();
        c.Invoke(nameof(Counter.Fire), 0.2f);
        c.StartCoroutine(c.WaitThenCount(0.2f));
        double clock = world.Time.Time;
        int frames = c.FrameHooks;
        world.Time.TimeScale = 0f;
        world.RunFor(3f);
        Assert.Equal(clock, world.Time.Time);
        Assert.Equal(0f, world.Time.DeltaTime);
        Assert.True(world.Time.UnscaledTime > 2.9);
        Assert.Equal(0, c.Once);
        Assert.Equal(0, c.RoutineSteps);
        // Three seconds at the default frame length make 180 frames, and Update runs in each of
        // them despite the zero scale.
        Assert.Equal(frames + 180, c.FrameHooks);
        world.Time.TimeScale = 1f;
        // None of the frozen 3 s counted towards the 0.2 s delays, so both fall due only within
        // this run.
        world.RunFor(0.25f);
        Assert.Equal(1, c.Once);
        Assert.Equal(1, c.RoutineSteps);
    }

    [Fact]
    public void CancelInvoke_cancels_every_pending_call_of_that_behaviour_only()
    {
        var (world, c) = Make();
        var other = world.CreateObject("o").AddComponent<Counter>();
        c.Invoke(nameof(Counter.Fire), 0.1f);
        c.InvokeRepeating(nameof(Counter.Tick), 0f, 0.1f);
        // Same method and delay on another behaviour, to show that cancelling does not go by
        // method name across behaviours.
        other.Invoke(nameof(Counter.Fire), 0.1f);
        Assert.True(c.IsInvoking());
        c.CancelInvoke();
        Assert.False(c.IsInvoking());
        world.RunFor(1f);
        Assert.Equal(0, c.Once);
        Assert.Equal(0, c.Ticks);
        Assert.Equal(1, other.Once);
    }

    [Fact]
    public void A_repeating_call_can_cancel_itself_while_it_runs()
    {
        var (world, c) = Make();
        c.InvokeRepeating(nameof(Counter.Tick), 0f, 0f);
        c.Invoke(nameof(Counter.CancelSelf), 0.05f);
        world.RunFor(0.5f);
        // A rate of 0 ticks once per frame. At 60 frames a second the cancel at 0.05 s falls due
        // around the third frame, hence the range.
        Assert.InRange(c.Ticks, 3, 5);
        int after = c.Ticks;
        world.RunFor(0.5f);
        Assert.Equal(after, c.Ticks);
    }

    /// <summary>
    /// The first case repeats every frame. In the second, a frame of 1/3 s spans several 0.1 s
    /// intervals, so more than one repeat is due within one step.
    /// </summary>
    [Theory]
    [InlineData(0f, 1 / 60f)]
    [InlineData(0.1f, 1 / 3f)]
    public void A_repeating_call_sees_itself_pending_while_it_runs(float rate, float frame)
    {
        var (world, c) = Make();
        c.InvokeRepeating(nameof(Counter.CheckPending), 0f, rate);

        world.Step(frame);

        Assert.True(c.SawItselfPending);
    }

    [Fact]
    public void A_zero_delay_call_runs_in_the_same_frame_even_if_its_object_is_removed_at_the_end_of_it()
    {
        var (world, c) = Make();
        c.Invoke(nameof(Counter.Fire), 0f);
        // Destroy waits for the end of the frame, so the zero-delay call still gets its turn in
        // the step below.
        world.Destroy(c.GameObject);
        world.Step(1 / 60f);
        Assert.Equal(1, c.Once);
        Assert.True(c.GameObject.IsDestroyed);
    }

    [Fact]
    public void Calls_and_routines_of_a_removed_object_never_run()
    {
        var (world, c) = Make();
        c.Invoke(nameof(Counter.Fire), 0.1f);
        var routine = c.StartCoroutine(c.WaitThenCount(0.1f));
        world.Destroy(c.GameObject);
        world.RunFor(1f);
        Assert.Equal(0, c.Once);
        Assert.Equal(0, c.RoutineSteps);
        // Losing its host ends the routine, so code waiting on IsDone is not left hanging.
        Assert.True(routine.IsDone);
    }

    [Fact]
    public void An_unknown_method_name_is_logged_not_thrown()
    {
        var (world, c) = Make();
        c.Invoke("NoSuchMethod", 0f);
        world.Step(1 / 60f);
        // The name appears in the world's log, and the step above must get through without an
        // exception.
        Assert.True(world.Log.Contains("NoSuchMethod"));
    }
}
