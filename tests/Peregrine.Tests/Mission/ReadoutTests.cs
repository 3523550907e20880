/*
 * Pins the numbers a player reads on the clock and on the pause and failure panels. The first two
 * tests call the rounding and clock helpers directly with edge values; the others set fields on a
 * running mission's player, open a panel and compare its labels. The rounding rule checked first
 * also explains the expected health figures.
 */
using Peregrine.Mission;
using Peregrine.Platform.Kit.Overlays;

namespace Peregrine.Tests.Mission;

[Collection(SessionCollection.Name)]
public class ReadoutTests
{
    /// <summary>
    /// A half goes to the even neighbour, so 2.5 gives 2 but 3.5 gives 4. Values outside the
    /// integer range stop at its ends, and NaN reads as 0.
    /// </summary>
    [Theory]
    [InlineData(2.5f, 2)]
    [InlineData(3.5f, 4)]
    [InlineData(-2.5f, -2)]
    [InlineData(159.5f, 160)]
    [InlineData(158.5f, 158)]
    [InlineData(float.NaN, 0)]
    [InlineData(1e12f, int.MaxValue)]
    [InlineData(float.NegativeInfinity, int.MinValue)]
    public void Shown_numbers_round_to_the_nearest_whole_with_halves_to_even(float value, int shown)
    {
        Assert.Equal(shown, DisplayRounding.Whole(value));
    }

    /// <summary>
    /// Seconds are rounded before being split, so 119.5 becomes 120 and reads 2:00, never 1:60.
    /// Negative time shows as zero, and minutes run past 60 without hours.
    /// </summary>
    [Theory]
    [InlineData(125.4f, "2:05")]
    [InlineData(119.5f, "2:00")]
    [InlineData(59.5f, "1:00")]
    [InlineData(60.4f, "1:00")]
    [InlineData(0.4f, "0:00")]
    [InlineData(-3f, "0:00")]
    [InlineData(605f, "10:05")]
    [InlineData(7000.2f, "116:40")]
    public void The_clock_shows_whole_minutes_and_two_digit_seconds_with_the_carry(float seconds, string shown)
    {
        Assert.Equal(shown, TimeScript.ClockText(seconds));
    }

    /// <summary>
    /// Killed is the mission's count minus those left, and the share is killed * 100 / count.
    /// Nothing is clamped: 2 counted with -1 left gives 3 killed and 150.
    /// </summary>
    [Theory]
    [InlineData(4, 3, "1", "3", "25")]
    [InlineData(3, 0, "3", "0", "100")]
    [InlineData(0, 0, "0", "0", "0")]
    [InlineData(2, -1, "3", "-1", "150")]
    public void The_failure_panel_counts_kills_what_is_left_and_the_share_down(int missionEnemies, int left, string killed, string remaining, string share)
    {
        var game = new MissionFixture(2).Playing();
        var player = game.Player;
        player.TotalMissionEnemies = missionEnemies;
        player.TotalEnemies = left;

        player.GameOverFunc();

        Assert.True(player.GameOverPanelInstace!.ActiveSelf);
        Assert.All(player.KilledEnemiesText, t => Assert.Equal(killed, t!.Value));
        Assert.All(player.RemaingingEnemiesText, t => Assert.Equal(remaining, t!.Value));
        Assert.All(player.DamageGivenToEnemiesText, t => Assert.Equal(share, t!.Value));
    }

    [Fact]
    public void A_second_failure_changes_nothing()
    {
        var game = new MissionFixture(2).Playing();
        var player = game.Player;
        player.GameOverFunc();
        // Had the second call rewritten the labels they would read -5; they keep the 3 enemies of
        // mission 2.
        player.TotalEnemies = -5;

        player.GameOverFunc();

        Assert.All(player.RemaingingEnemiesText, t => Assert.Equal("3", t!.Value));
    }

    /// <summary>
    /// Health is a share of 200: 159.5 rounds to 160 and reads 80 %, while 1 is half a percent and
    /// reads 0 %.
    /// </summary>
    [Theory]
    [InlineData(150f, "75 % ")]
    [InlineData(159.5f, "80 % ")]
    [InlineData(1f, "0 % ")]
    public void The_pause_panel_shows_health_as_a_share_of_the_starting_health(float health, string shown)
    {
        var game = new MissionFixture(2).Playing();
        game.Player.hitPoints = health;

        game.Player.PauseFunc();

        Assert.Equal(shown, game.Player.PlayerHealthText[0]!.Value);
    }
}
