/*
 * Covers the two countdowns on the menu that pay a bonus, RewardsTime for cash and
 * RewardFreeCoinsTime for coins. Each lowers its totalTime frame by frame, saves it under its own
 * preference key and offers a claim button once the time has run out. The tests set totalTime
 * directly to reach the end quickly, then step frames so that the component notices it.
 */
using Peregrine.Menu;
using Peregrine.State;

namespace Peregrine.Tests.Menu;

[Collection(SessionCollection.Name)]
public class RewardTimerTests
{
    /// <summary>
    /// Hours and seconds are padded to two digits and minutes are not: 3725 s is 1 h, 2 min and 5
    /// s, shown as "01:2:05". Below zero, hours and minutes round down while seconds keep the
    /// remainder: -3725 s gives -2 hours, -63 minutes whose remainder is -3, and -5 seconds.
    /// </summary>
    [Theory]
    [InlineData(120f, "00:2:00")]
    [InlineData(0.5f, "00:0:00")]
    [InlineData(59.99f, "00:0:59")]
    [InlineData(3725f, "01:2:05")]
    [InlineData(-5f, "-01:-1:-05")]
    [InlineData(-3725f, "-02:-3:-05")]
    public void The_timer_shows_hours_minutes_and_seconds_each_turning_negative_below_zero(float seconds, string shown)
    {
        var game = new MenuFixture();
        var timer = game.Menu.GetComponent<RewardsTime>()!;

        timer.UpdateLevelTimer(seconds);

        Assert.Equal(shown, timer.timer.Value);
        // The NaN default makes a missing key fail, so this proves that drawing the timer also
        // saves it.
        Assert.Equal(seconds, game.Prefs.GetFloat(PrefKeys.RewardDelayTime, float.NaN));
    }

    [Fact]
    public void Both_timers_count_down_every_frame_under_their_own_keys()
    {
        var game = new MenuFixture();
        var cash = game.Menu.GetComponent<RewardsTime>()!;
        var coins = game.Menu.GetComponent<RewardFreeCoinsTime>()!;
        float cashStart = cash.totalTime;
        float coinsStart = coins.totalTime;

        game.World.RunFor(1f);

        // Two decimals allow for rounding as the second is summed from many small frames.
        Assert.Equal(cashStart - 1f, cash.totalTime, 2);
        Assert.Equal(coinsStart - 1f, coins.totalTime, 2);
        Assert.Equal(cash.totalTime, game.Prefs.GetFloat(PrefKeys.RewardDelayTime));
        Assert.Equal(coins.totalTime, game.Prefs.GetFloat(PrefKeys.CoinsRewardDelayTime));
    }

    [Fact]
    public void A_frame_longer_than_a_minute_lowers_the_timer_by_its_remainder_only()
    {
        var game = new MenuFixture();
        var timer = game.Menu.GetComponent<RewardFreeCoinsTime>()!;
        // Raised above 61 so that the long frame reaches the timer whole. The remainder of 61 s
        // after a full minute is 1 s, which takes 120 to 119.
        game.World.Time.MaximumDeltaTime = 100f;
        timer.totalTime = 120f;

        game.World.Step(61f);

        Assert.Equal(119f, timer.totalTime, 3);
    }

    [Fact]
    public void A_claim_pays_only_once_the_timer_has_run_out_and_starts_it_again()
    {
        var game = new MenuFixture(p => p.SetInt(PrefKeys.PlayerCoins, 10));
        var timer = game.Menu.GetComponent<RewardFreeCoinsTime>()!;
        float start = timer.totalTime;

        timer.ClaimRewardFunc();
        Assert.Equal(10, game.Menu.Coins);
        Assert.False(timer.ClaimButton!.ActiveSelf);

        // Nearly run out, so that the following frames carry the timer past zero by its own
        // countdown.
        timer.totalTime = 0.01f;
        game.Step(2);
        Assert.True(timer.ClaimButton.ActiveSelf);
        // The claim button takes the countdown's place; the negative countdown is not drawn under it.
        Assert.False(timer.timer.GameObject.ActiveInHierarchy);
        game.Click("Free Coins/Claim");

        Assert.Equal(10 + timer.Reward, game.Menu.Coins);
        Assert.Equal(10 + timer.Reward, game.Prefs.GetInt(PrefKeys.PlayerCoins));
        // Compared to the nearest whole second, because the restarted timer has already been
        // counting during the click's frames.
        Assert.Equal(start, timer.totalTime, 0);
        Assert.False(timer.ClaimButton.ActiveSelf);
        Assert.True(timer.timer.GameObject.ActiveInHierarchy);
    }

    [Fact]
    public void The_cash_bonus_pays_cash_for_the_exchange()
    {
        var game = new MenuFixture();
        var timer = game.Menu.GetComponent<RewardsTime>()!;
        // One frame is still needed after this, as the claim button appears only when the
        // component updates.
        timer.totalTime = 0f;
        game.Step();

        game.Click("Cash Bonus/Claim");

        Assert.Equal(timer.Reward, game.Menu.Cash);
        Assert.Equal(timer.Reward, game.Prefs.GetInt(PrefKeys.PlayerCash));
        Assert.All(game.Menu.CashText, t => Assert.Equal(timer.Reward.ToString(), t.Value));
    }
}
