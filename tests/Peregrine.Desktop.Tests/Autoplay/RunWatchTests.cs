/*
 * Steps a bare World under a RunWatch and checks what makes a run unclean: game time that stands
 * still for over a minute with no panel up, or a report written to the log.
 */
using Peregrine.Desktop.Autoplay;
using Peregrine.Engine.Core;
using Peregrine.Engine.UI;

namespace Peregrine.Desktop.Tests.Autoplay;

public sealed class RunWatchTests
{
    /// <summary>
    /// The watch must be told after each step, as it sees time only through these calls; 61 seconds
    /// make 3660 of them.
    /// </summary>
    private static void Play(World world, RunWatch watch, float seconds)
    {
        for (int i = 0; i < seconds * 60f; i++)
        {
            world.Step(1f / 60f);
            watch.AfterFrame();
        }
    }

    [Theory]
    [InlineData(0f, false, 61f, true)]
    [InlineData(0f, false, 59f, false)]
    [InlineData(0f, true, 120f, false)]
    [InlineData(0.01f, false, 120f, false)]
    public void The_game_is_stuck_only_when_time_stands_still_with_no_panel_up_for_over_a_minute(float timeScale, bool isPanelUp, float seconds, bool isStuck)
    {
        var world = new World();
        // The panel exists in every case and only its active state differs, so a hidden panel must
        // not excuse a stopped clock.
        world.CreateObject("Pause Panel").AddComponent<CursorRelease>().GameObject.SetActive(isPanelUp);
        var watch = new RunWatch(world);
        world.Time.TimeScale = timeScale;

        Play(world, watch, seconds);

        Assert.Equal(isStuck, watch.Stuck is not null);
        Assert.Equal(!isStuck, watch.IsClean);
    }

    [Fact]
    public void A_moment_of_life_starts_the_minute_again_and_a_stuck_state_names_its_scene()
    {
        var world = new World();
        var watch = new RunWatch(world);
        world.Time.TimeScale = 0f;
        Play(world, watch, 50f);
        world.Time.TimeScale = 1f;
        Play(world, watch, 0.1f);
        world.Time.TimeScale = 0f;
        Play(world, watch, 50f);
        // The two halts add up to 100 seconds, but the 0.1 seconds of running time between them
        // restarted the count at zero.
        Assert.Null(watch.Stuck);

        // Brings the second halt to 61 seconds, just over the limit.
        Play(world, watch, 11f);
        Assert.Contains("in scene -1 (Untitled)", watch.Stuck);
    }

    [Fact]
    public void Reports_fail_the_run_and_the_game_s_trace_lines_do_not()
    {
        var world = new World();
        var printed = new List<string>();
        world.Log.Sink = printed.Add;
        world.Log.Write("before the run");
        var watch = new RunWatch(world);

        world.Log.Trace("civillian dead");
        Assert.True(watch.IsClean);
        world.Log.Write("Mission 4: the scene has no MusicSlider; the mission goes on without it.");

        // The line written before the watch was made is not counted, and neither is the trace.
        Assert.Equal(1, watch.Reports);
        Assert.False(watch.IsClean);
        Assert.DoesNotContain("civillian dead", printed);
    }
}
