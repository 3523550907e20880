/*
 * Drives a StartupTimeline from a clock held in a local variable, so each mark falls at a known
 * millisecond and no real time is measured.
 */
using Peregrine.Desktop.Hosting;

namespace Peregrine.Desktop.Tests.Hosting;

public class StartupTimelineTests
{
    [Fact]
    public void Each_phase_is_the_time_since_the_previous_mark_and_marks_after_the_first_frame_change_nothing()
    {
        double clock = 0;
        var timeline = new StartupTimeline(() => clock);

        clock = 60.4;
        timeline.Mark("runtime");
        clock = 310.2;
        timeline.Mark("window");
        clock = 900.7;
        timeline.Finish("present");
        clock = 5000;
        timeline.Mark("step");
        timeline.Finish("present");

        Assert.True(timeline.IsFinished);
        Assert.Equal(900.7, timeline.TotalMilliseconds, 6);
        Assert.Equal(["runtime", "window", "present"], timeline.Phases.Select(p => p.Phase));
        Assert.Equal(timeline.TotalMilliseconds, timeline.Phases.Sum(p => p.Milliseconds), 6);
        // Phases are differences between marks: 310.2 - 60.4 = 249.8 prints as 250, and 900.7 -
        // 310.2 = 590.5 prints as 591.
        Assert.Equal("start-up: 901 ms to the first frame: runtime 60, window 250, present 591", timeline.Describe());
    }
}
