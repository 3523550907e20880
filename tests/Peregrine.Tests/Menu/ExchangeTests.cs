/*
 * Follows the exchange of cash for coins from the button, through the filling percentage bar, to
 * the payment, the saved balances and the closing of the panels. RunBar steps the menu until the
 * Continue button appears, and the tests that complete an exchange call it before checking
 * balances or pressing Continue. Most work on preferences seeded through MenuFixture; one opens a
 * PreferenceStore in a temporary folder to see what reaches the disk.
 */
using Peregrine.Engine.Core;
using Peregrine.Engine.Persistence;
using Peregrine.Menu;
using Peregrine.State;

namespace Peregrine.Tests.Menu;

[Collection(SessionCollection.Name)]
public sealed class ExchangeTests : IDisposable
{
    /// <summary>
    /// A new GUID for each test instance keeps stores apart. The folder may never be created, which
    /// is why Dispose checks for it before deleting.
    /// </summary>
    private readonly string folder = Path.Combine(Path.GetTempPath(), "peregrine-exchange-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(folder))
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private static ExchangeWealth ExchangeOf(MenuFixture game) => game.Menu.GetComponent<ExchangeWealth>()!;

    /// <summary>Steps until the bar is full, noting each percentage shown.</summary>
    private static List<string> RunBar(MenuFixture game)
    {
        var exchange = ExchangeOf(game);
        var shown = new List<string>();
        // The Continue button marks the end of the bar. After 400 frames the loop gives up and the
        // assertion below reports a bar that never filled.
        for (int frame = 0; frame < 400 && !exchange.ContinueButton.ActiveSelf; frame++)
        {
            game.Step();
            // Only a change of text is recorded, so a percentage that stays up for several frames
            // appears once in the list.
            if (shown.Count == 0 || shown[^1] != exchange.SliderValueText.Value)
            {
                shown.Add(exchange.SliderValueText.Value);
            }
        }
        Assert.True(exchange.ContinueButton.ActiveSelf, "the bar never filled");
        return shown;
    }

    [Fact]
    public void Seven_cash_at_ten_coins_each_pay_seventy_coins_once_the_bar_is_full()
    {
        var game = new MenuFixture(p =>
        {
            p.SetInt(PrefKeys.PlayerCoins, 30);
            p.SetInt(PrefKeys.PlayerCash, 7);
        });
        Assert.Equal(10, game.Menu.CoinPerCash);

        game.Click("MainPanel/Frame/Top Bar/Cash/Exchange");
        Assert.True(game.Menu.TransactionPanel.ActiveSelf);
        var shown = RunBar(game);

        var menu = game.Menu;
        Assert.Equal("1 % ", shown.First(s => s != "0 % "));
        Assert.Equal("100 % ", shown[^1]);
        // One hundred distinct steps from 1 to 100 mean that the bar skips no percentage on its
        // way.
        Assert.Equal(100, shown.Count(s => s != "0 % "));
        // The 30 coins held plus 7 cash at 10 each make 100; that this equals the final percentage
        // is a coincidence of the numbers chosen.
        Assert.Equal(100, menu.Coins);
        Assert.Equal(0, menu.Cash);
        Assert.Equal(100, game.Prefs.GetInt(PrefKeys.PlayerCoins));
        Assert.Equal(0, game.Prefs.GetInt(PrefKeys.PlayerCash, -1));
        Assert.All(menu.CoinsText, t => Assert.Equal("100", t.Value));
        Assert.All(menu.CashText, t => Assert.Equal("0", t.Value));
        Assert.False(ExchangeOf(game).Enabled);
    }

    [Fact]
    public void The_flush_at_the_end_of_an_exchange_holds_the_spent_cash_as_well_as_the_coins()
    {
        var log = new DebugLog();
        var store = PreferenceStore.Open(folder, log);
        store.SetInt(PrefKeys.PlayerCash, 7);
        // The menu works on this very store, so whatever it flushes lands in the folder that is
        // read back below.
        var game = new MenuFixture(store: store);
        game.Menu.ExchangeWealthFunc("Cash");
        RunBar(game);

        // What a crash right now would leave on disk.
        var onDisk = PreferenceStore.Open(folder, log);
        // The second store is opened while the first is still in use, so it sees only what has
        // been written to disk: 7 cash at 10 coins each, with no coins to begin with.
        Assert.Equal(70, onDisk.GetInt(PrefKeys.PlayerCoins));
        Assert.Equal(0, onDisk.GetInt(PrefKeys.PlayerCash, -1));
    }

    [Fact]
    public void Continue_closes_the_exchange_and_the_congratulations_half_a_second_later()
    {
        var game = new MenuFixture(p => p.SetInt(PrefKeys.PlayerCash, 2));
        game.Menu.ExchangeWealthFunc("Cash");
        RunBar(game);

        game.Click("TransactionPanel/Frame/Card/CONTINUE");

        var menu = game.Menu;
        var exchange = ExchangeOf(game);
        Assert.False(menu.TransactionPanel.ActiveSelf);
        Assert.True(menu.CongragulationsImg.ActiveSelf);
        Assert.Equal(0f, exchange.TransactionSlider.Value);
        Assert.False(exchange.ContinueButton.ActiveSelf);
        // Just past the half second, so the congratulations seen a moment ago must have gone by
        // now.
        game.World.RunFor(0.55f);
        Assert.False(menu.CongragulationsImg.ActiveSelf);
    }

    /// <summary>
    /// The first case holds 5 diamonds, which shows that they do not stand in for cash in this
    /// exchange.
    /// </summary>
    [Theory]
    [InlineData(5, 0)]
    [InlineData(0, 0)]
    public void Without_cash_there_is_nothing_to_exchange(int diamonds, int cash)
    {
        var game = new MenuFixture(p => p.SetInt(PrefKeys.PlayerCash, cash));
        game.Menu.Diamonds = diamonds;

        game.Click("MainPanel/Frame/Top Bar/Cash/Exchange");

        Assert.True(game.Menu.NotEnoughResourcesPanel.ActiveSelf);
        Assert.False(game.Menu.TransactionPanel.ActiveSelf);
        Assert.False(ExchangeOf(game).Enabled);
        game.Click("NotEnoughResourcesPanel/Frame/Card/OK");
        Assert.False(game.Menu.NotEnoughResourcesPanel.ActiveSelf);
    }
}
