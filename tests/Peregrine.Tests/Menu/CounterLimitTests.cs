/*
 * Runs purchases, rewards and the cash exchange with balances at or next to int.MaxValue and
 * checks that they stop there. The starting counts are written through MenuFixture's callback, and
 * the outcome is read from the stored preferences or from the menu's own Coins and Cash.
 */
using Peregrine.Menu;
using Peregrine.State;

namespace Peregrine.Tests.Menu;

/// <summary>Counts read from a tampered or damaged store that already sit at the 32-bit limit: they stop there instead of wrapping to a debt.</summary>
[Collection(SessionCollection.Name)]
public class CounterLimitTests
{
    /// <summary>
    /// A kit costs 250 coins: one below the limit, the purchase goes through and leaves 750 of
    /// 1000; at the limit the count cannot grow and the 1000 stay untouched.
    /// </summary>
    [Theory]
    [InlineData(int.MaxValue - 1, int.MaxValue, 750)]
    [InlineData(int.MaxValue, int.MaxValue, 1000)]
    public void A_medical_kit_count_stops_at_its_limit_and_a_full_one_costs_nothing(int kits, int kitsAfter, int coinsAfter)
    {
        var game = new MenuFixture(p =>
        {
            p.SetInt(PrefKeys.PlayerCoins, 1000);
            p.SetInt(PrefKeys.MedicalKit, kits);
        });
        game.Click("MainPanel/Frame/Store");
        game.Click("Supplies Tab");

        game.Click("Medical Kit/Buy");

        Assert.Equal(kitsAfter, game.Prefs.GetInt(PrefKeys.MedicalKit));
        Assert.Equal(coinsAfter, game.Prefs.GetInt(PrefKeys.PlayerCoins));
    }

    [Theory]
    [InlineData("Free Coins/Claim")]
    [InlineData("Cash Bonus/Claim")]
    public void A_reward_on_a_balance_at_its_limit_leaves_it_there(string claim)
    {
        var game = new MenuFixture(p =>
        {
            p.SetInt(PrefKeys.PlayerCoins, int.MaxValue);
            p.SetInt(PrefKeys.PlayerCash, int.MaxValue);
        });
        // Zeroing the countdowns and stepping a frame makes the rewards due now, without waiting
        // out their time.
        foreach (var timer in game.Menu.GameObject.GetComponents<RewardCountdown>())
        {
            timer.totalTime = 0f;
        }
        game.Step();

        game.Click(claim);

        Assert.Equal(int.MaxValue, game.Menu.Coins);
        Assert.Equal(int.MaxValue, game.Menu.Cash);
    }

    [Fact]
    public void An_exchange_whose_coins_pass_the_limit_pays_up_to_it()
    {
        var game = new MenuFixture(p =>
        {
            p.SetInt(PrefKeys.PlayerCoins, int.MaxValue - 5);
            // This much cash passes the 32-bit range once multiplied by a rate of ten, before the
            // coins already held are even added.
            p.SetInt(PrefKeys.PlayerCash, int.MaxValue);
        });
        game.Menu.ExchangeWealthFunc("Cash");

        game.Step(400);

        Assert.Equal(int.MaxValue, game.Prefs.GetInt(PrefKeys.PlayerCoins));
        // The default of -1 tells a stored zero from a key that is missing.
        Assert.Equal(0, game.Prefs.GetInt(PrefKeys.PlayerCash, -1));
    }
}
