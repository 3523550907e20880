/*
 * Starts the built game as a separate process and checks its exit code and which stream its words
 * go to. Bad options give 2 and a missing display gives 1, both with standard output left empty,
 * while help and finished headless runs give 0. The display cases need Linux and are skipped
 * elsewhere.
 */
using Peregrine.Desktop.Hosting;

namespace Peregrine.Desktop.Tests.Hosting;

/// <summary>How the executable ends when it cannot or need not open a window.</summary>
public class ProcessExitTests
{
    /// <summary>
    /// Mission 42 lies outside 1 to 20. The script case names a device that never ends, so the read
    /// has to stop at its size limit of 1,048,576 bytes.
    /// </summary>
    [Theory]
    [InlineData("--mission", "42", "Option --mission needs a whole number from 1 to 20, not '42'.")]
    [InlineData("--input-script", "/dev/zero", "Option --input-script: /dev/zero: cannot be read (it is larger than 1048576 bytes, more than an input script may be).")]
    public void A_bad_option_prints_one_line_and_the_usage_and_exits_with_2(string option, string value, string line)
    {
        var (exitCode, output, errors) = GameProcess.Run([option, value]);

        Assert.Equal(2, exitCode);
        Assert.Empty(output);
        var lines = errors.Split('\n');
        // The fault comes first, so the usage text after it cannot hide it.
        Assert.Equal(line, lines[0]);
        Assert.Contains("Usage:", errors);
    }

    [Fact]
    public void Help_prints_the_usage_and_exits_with_0()
    {
        var (exitCode, output, _) = GameProcess.Run(["--help"]);

        Assert.Equal(0, exitCode);
        Assert.StartsWith("Usage:", output);
    }

    /// <summary>
    /// Two ways to have no display: the variable removed altogether, and the variable naming a
    /// display that does not open.
    /// </summary>
    [LinuxTheory]
    [InlineData(GameProcess.NoDisplay, "No display: DISPLAY is not set")]
    [InlineData(":999", "No display: DISPLAY is ':999', but that display cannot be opened")]
    public void Without_a_display_the_window_refuses_in_one_line_instead_of_crashing(string display, string message)
    {
        var (exitCode, output, errors) = GameProcess.Run(["--frames", "1"], display);

        Assert.Equal(1, exitCode);
        Assert.Empty(output);
        // Single fails if a stack trace or a second message follows the refusal.
        Assert.StartsWith(message, Assert.Single(errors.Split('\n', StringSplitOptions.RemoveEmptyEntries)));
    }

    [LinuxFact]
    public void A_display_that_cannot_be_opened_makes_the_window_tests_skip_with_the_reason()
    {
        // Asks the check in this process, without starting the game; its text becomes the reason a
        // window test is skipped.
        Assert.Contains("that display cannot be opened", DisplayCheck.Problem(":999"));
    }

    [Theory]
    [InlineData("--scene", "mission")]
    [InlineData("--scene", "bench")]
    [InlineData("--mission", "20")]
    public void A_headless_run_plays_its_frames_and_exits_cleanly(string option, string value)
    {
        // DISPLAY is removed on purpose: a headless run that still reached for a window would fail
        // here on Linux.
        var (exitCode, _, errors) = GameProcess.Run(["--headless", option, value, "--frames", "240", "--seed", "1"], GameProcess.NoDisplay);

        Assert.True(exitCode == 0, errors);
    }
}
