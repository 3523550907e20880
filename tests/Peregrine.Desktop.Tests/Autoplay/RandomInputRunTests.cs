/*
 * Plays 6000 frames of random input in separate processes, twice with seed 11 and once with seed
 * 12, and compares the first line each run prints.
 */
using Peregrine.Desktop.Tests.Hosting;

namespace Peregrine.Desktop.Tests.Autoplay;

/// <summary>The random-input run as a player's shell starts it: its own process, its own data folder.</summary>
public sealed class RandomInputRunTests
{
    private static (int ExitCode, string Result, string Errors) Monkey(int seed)
    {
        var (code, output, errors) = GameProcess.Run(["--headless", "--monkey", "6000", "--seed", seed.ToString()]);
        return (code, output.Split('\n')[0], errors);
    }

    [Fact]
    public void A_seed_replays_the_run_frame_for_frame_in_another_process_and_another_seed_plays_another()
    {
        var first = Monkey(11);
        var again = Monkey(11);
        var other = Monkey(12);

        Assert.Equal((0, ""), (first.ExitCode, first.Errors));
        Assert.StartsWith("monkey: 6000 frames, seed 11: ", first.Result);
        Assert.Contains("exceptions 0, reports 0, stuck never, store loads clean; state ", first.Result);
        Assert.Equal(first.Result, again.Result);
        // The search from index 8 skips the colon after "monkey" and finds the one after the seed;
        // otherwise the differing seed numbers alone would make the two lines unequal.
        Assert.NotEqual(first.Result[first.Result.IndexOf(':', 8)..], other.Result[other.Result.IndexOf(':', 8)..]);
    }
}
