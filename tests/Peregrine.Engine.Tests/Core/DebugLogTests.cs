/*
 * Checks that DebugLog keeps traces and written reports together in order, counts reports
 * separately, and sends traces to its sink only when SendsTracesToSink is set.
 */
using Peregrine.Engine.Core;

namespace Peregrine.Engine.Tests.Core;

public sealed class DebugLogTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Trace_lines_are_kept_but_are_not_reports_and_reach_the_sink_only_when_asked(bool sendsTraces)
    {
        var printed = new List<string>();
        var log = new DebugLog { Sink = printed.Add, SendsTracesToSink = sendsTraces };

        log.Trace("7");
        log.Write("Mission 3: the scene has no MusicSlider; the mission goes on without it.");
        log.Trace("not enough coins");

        Assert.Equal(["7", "Mission 3: the scene has no MusicSlider; the mission goes on without it.", "not enough coins"], log.Recent);
        Assert.Equal((3, 1), (log.Count, log.ReportCount));
        // The report is printed in both cases; the two traces bring the total to three only when
        // they are sent on.
        Assert.Equal(sendsTraces ? 3 : 1, printed.Count);
        Assert.Contains(log.Recent.ElementAt(1), printed);
    }
}
