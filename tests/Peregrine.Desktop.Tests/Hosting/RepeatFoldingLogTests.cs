/*
 * Feeds RepeatFoldingLog runs of equal lines and compares the whole output. A run prints its first
 * line at once or later, but its count can only follow when a different line or Finish ends it.
 */
using Peregrine.Desktop.Hosting;

namespace Peregrine.Desktop.Tests.Hosting;

public class RepeatFoldingLogTests
{
    [Fact]
    public void A_line_repeated_in_a_row_prints_once_with_its_count_when_another_line_comes_or_the_log_ends()
    {
        // A fixed line ending keeps the expected text the same on each platform.
        var output = new StringWriter { NewLine = "\n" };
        var log = new RepeatFoldingLog(output);

        log.Write("civillian dead");
        log.Write("civillian dead");
        log.Write("civillian dead");
        log.Write("Saving progress failed");
        log.Write("civillian dead");
        log.Write("civillian dead");
        log.Finish();
        // The second call must add nothing, as the count was already written.
        log.Finish();

        Assert.Equal(
            "civillian dead\n(the line above came 2 more times)\nSaving progress failed\ncivillian dead\n(the line above came once more)\n",
            output.ToString());
    }
}
