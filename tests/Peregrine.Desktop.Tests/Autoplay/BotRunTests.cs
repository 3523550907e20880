/*
 * Starts the game through GameProcess.Run with automatic-play options and judges it by exit code,
 * error output and printed lines. The exact wording of those lines is therefore part of what these
 * tests hold fixed. A clean run exits with 0 and prints no errors, while a mission the bot cannot
 * win gives exit code 1 with the error output still empty.
 */
using Peregrine.Desktop.Tests.Hosting;

namespace Peregrine.Desktop.Tests.Autoplay;

/// <summary>The bot, the soak and the headless benchmark as a shell starts them: their own process and data folder.</summary>
public sealed class BotRunTests
{
    private static string[] Lines(string output) => output.Split('\n', StringSplitOptions.RemoveEmptyEntries);

    [Fact]
    public void The_bot_wins_a_mission_through_the_players_controls_and_a_seed_replays_the_same_lines()
    {
        var first = GameProcess.Run(["--headless", "--bot", "--mission", "1", "--seed", "5"]);
        var again = GameProcess.Run(["--headless", "--bot", "--mission", "1", "--seed", "5"]);

        Assert.Equal((0, ""), (first.ExitCode, first.Errors));
        var lines = Lines(first.Output);
        Assert.Equal(2, lines.Length);
        Assert.Matches(@"^bot: mission 1 won in \d+:\d\d, \d+ support items? used$", lines[0]);
        Assert.Equal("bot: won 1 of 1 missions", lines[1]);
        // The output includes the mission's time, so that time must follow from the seed and not
        // from how fast the machine runs.
        Assert.Equal(first.Output, again.Output);
    }

    [Fact]
    public void A_mission_the_bot_cannot_win_is_tried_three_times_and_fails_the_run()
    {
        using var folder = new TemporaryFolder();
        string file = Path.Combine(folder.Path, "too-short.json");
        // One second on the clock: gone before any player could aim.
        File.WriteAllText(file, """
            {
              "mission": 1,
              "objective": "TOO LATE\n\nThe clock runs out before the rifle is up.",
              "place": "streets",
              "timeOfDay": "day",
              "timeLimit": 1,
              "enemyCount": 1,
              "player": { "start": [1, 0, 4], "yaw": 0 },
              "ground": { "surface": "Concrete", "size": [120, 120], "centre": [0, 30] },
              "soldiers": [ { "name": "Gangster", "at": [0, 0, 30], "yaw": 180, "command": "Idle", "stationary": true } ]
            }
            """);

        var (code, output, errors) = GameProcess.Run(["--headless", "--bot", "--mission-file", file, "--seed", "1"]);

        Assert.Equal("", errors);
        // The three attempts leave a single line, which carries the number of the last one.
        Assert.Equal(["bot: mission 1 lost after 0:01 (attempt 3 of 3)", "bot: won 0 of 1 missions"], Lines(output));
        Assert.Equal(1, code);
    }

    [Fact]
    public void The_headless_benchmark_gives_one_line_per_heavy_mission_in_its_machine_readable_form()
    {
        var (code, output, errors) = GameProcess.Run(["--headless", "--bench", "--seed", "1"]);

        Assert.Equal((0, ""), (code, errors));
        var bench = Lines(output).Where(l => l.StartsWith("bench: ", StringComparison.Ordinal)).ToArray();
        Assert.Equal(3, bench.Length);
        Assert.All(bench, line => Assert.Matches(@"^bench: mission (1?\d|20) headless x=\d+$", line));
        // The third word of "bench: mission 7 headless x=5" is the mission number, so this demands
        // three different missions and not one measured three times.
        Assert.Equal(3, bench.Select(l => l.Split(' ')[2]).Distinct().Count());
        Assert.Contains(Lines(output), l => l.StartsWith("mission loads: median ", StringComparison.Ordinal));
    }

    [Fact]
    public void A_soak_plays_campaigns_from_a_reset_and_finds_nothing_growing_between_them()
    {
        // The hours are game time: 0.6 hours is 36 minutes of play, which the process must get
        // through within the ten-minute limit.
        var (code, output, errors) = GameProcess.Run(["--soak-hours", "0.6", "--seed", "2"], limit: TimeSpan.FromMinutes(10));

        Assert.Equal((0, ""), (code, errors));
        var lines = Lines(output);
        Assert.Contains("soak: campaign 2 won 20 of 20 in ", output);
        // The last campaign is followed by a reset too, hence two lines for two campaigns.
        Assert.Equal(2, lines.Count(l => l.StartsWith("soak: reset after campaign ", StringComparison.Ordinal)));
        // The pattern takes 0.60 to 0.69 hours, since the total may run a little past the time
        // asked for. Single also fails the test if the summary is missing or printed twice.
        Assert.Matches(@"^soak: 0\.6\d game hours, 2 campaigns, 40 of 40 missions won; exceptions 0, reports 0, stuck never; nothing grew$",
            lines.Single(l => l.Contains(" game hours, ", StringComparison.Ordinal)));
    }
}
