/*
 * Covers browsing, buying and choosing rifles on the store's sniper page. StoreOpen starts a menu
 * with chosen savings and opens the store, where the tests click through the page and check the
 * display, the balance and the saved keys together. The rifle on display is the static
 * MainMenue.Index, which outlives a single menu, so these tests share a collection and do not run
 * side by side. Ownership is held twice, as a string mark under the display name and as an integer
 * flag under the rifle's key.
 */
using Peregrine.Menu;
using Peregrine.State;

namespace Peregrine.Tests.Menu;

[Collection(SessionCollection.Name)]
public class SniperStoreTests
{
    /// <summary>
    /// The key of the second rifle's purchase mark; its integer flag is kept apart under
    /// PrefKeys.Sniper2.
    /// </summary>
    private const string DmrDisplay = "Sniper_2 Store";

    /// <summary>
    /// The optional callback writes preferences through the fixture's constructor, so the menu has
    /// them before the store is opened.
    /// </summary>
    private static MenuFixture StoreOpen(Action<Engine.Persistence.PreferenceStore>? saved = null)
    {
        var game = new MenuFixture(saved);
        game.Click("MainPanel/Frame/Store");
        return game;
    }

    [Fact]
    public void Stepping_forward_from_the_last_rifle_wraps_to_the_free_one()
    {
        var game = StoreOpen();
        var menu = game.Menu;
        // Puts the position on the last rifle without clicking there, so the next step has to wrap
        // to 0. The panels still show the earlier rifle until that click.
        MainMenue.Index = menu.WeaponsArray.Length - 1;

        game.Click("Sniper Page/Next");

        Assert.Equal(0, MainMenue.Index);
        Assert.Equal("Free", menu.WeaponPriceText.Value);
        Assert.Equal("Dragunove", menu.WeaponNameText.Value);
        Assert.True(menu.PlayButton.ActiveSelf);
        Assert.False(menu.BuyButton.ActiveSelf);
        Assert.Equal(PrefKeys.Sniper1, game.Prefs.GetString(PrefKeys.CurrentWeapon));
        Assert.Equal("0", game.World.Log.Recent.Last());
    }

    /// <summary>
    /// Both runs start from rifle 0. With three rifles, four clicks pass the wrap and go one
    /// further: 0 leads to 1, 2, 0, 1 forwards and to 2, 1, 0, 2 backwards.
    /// </summary>
    [Theory]
    [InlineData(true, new[] { 1, 2, 0, 1 })]
    [InlineData(false, new[] { 2, 1, 0, 2 })]
    public void Each_step_shows_one_rifle_and_its_one_statistics_panel(bool forward, int[] positions)
    {
        var game = StoreOpen();
        var menu = game.Menu;
        string[] names = ["Dragunove", "DMR", "KSR-29"];
        foreach (int expected in positions)
        {
            game.Click(forward ? "Sniper Page/Next" : "Sniper Page/Previous");

            Assert.Equal(expected, MainMenue.Index);
            // The count catches a panel left on from the previous step, which checking the
            // expected one alone would miss.
            Assert.Equal(1, MenuFixture.CountActive(menu.Statistics));
            Assert.True(menu.Statistics[expected].ActiveSelf);
            Assert.Equal(1, MenuFixture.CountActive(menu.WeaponsArray));
            Assert.True(menu.WeaponsArray[expected].ActiveSelf);
            Assert.Equal(names[expected], menu.WeaponNameText.Value);
        }
    }

    [Fact]
    public void Browsing_to_a_rifle_not_owned_shows_buy_and_leaves_the_mission_weapon()
    {
        var game = StoreOpen();
        var menu = game.Menu;

        game.Click("Sniper Page/Next");

        Assert.Equal("1500", menu.WeaponPriceText.Value);
        Assert.True(menu.BuyButton.ActiveSelf);
        Assert.True(menu.Playerlock.ActiveSelf);
        Assert.False(menu.PlayButton.ActiveSelf);
        // Displaying a rifle equips it only if it is owned; otherwise the player could take an
        // unpaid rifle on a mission just by browsing to it.
        Assert.Equal(PrefDefaults.CurrentWeapon, game.Prefs.GetString(PrefKeys.CurrentWeapon));
    }

    /// <summary>
    /// The price is 1500, so the two rows sit on either side of the limit: exactly 1500 buys and
    /// leaves 0, while 1499 buys nothing and stays 1499.
    /// </summary>
    [Theory]
    [InlineData(1500, true)]
    [InlineData(1499, false)]
    public void Buying_a_rifle_takes_exactly_its_price(int coins, bool isBought)
    {
        var game = StoreOpen(p => p.SetInt(PrefKeys.PlayerCoins, coins));
        var menu = game.Menu;
        game.Click("Sniper Page/Next");

        game.Click("Sniper Page/Buy");

        Assert.Equal(isBought ? 0 : coins, menu.Coins);
        Assert.Equal(isBought ? 0 : coins, game.Prefs.GetInt(PrefKeys.PlayerCoins));
        Assert.Equal(!isBought, menu.DonotEnoughCoinsPanel.ActiveSelf);
        Assert.Equal(isBought ? "1" : "", game.Prefs.GetString(DmrDisplay));
        // The integer flag follows the mark, so the choose buttons and the mission see the rifle as owned.
        Assert.Equal(isBought ? 1 : 0, game.Prefs.GetInt(PrefKeys.Sniper2));
        Assert.Equal(!isBought, menu.WeaponsLocks[1].ActiveSelf);
        Assert.Equal(isBought, menu.PlayButton.ActiveSelf);
        // A purchase also equips the rifle at once; a refused one keeps the weapon the player had.
        Assert.Equal(isBought ? PrefKeys.Sniper2 : PrefDefaults.CurrentWeapon, game.Prefs.GetString(PrefKeys.CurrentWeapon));
        Assert.Equal(isBought ? 0 : 1, game.World.Log.Recent.Count(l => l == "not enough coins"));
    }

    [Fact]
    public void A_rifle_chosen_while_not_owned_comes_on_display_so_buy_pays_for_that_one()
    {
        var game = StoreOpen(p => p.SetInt(PrefKeys.PlayerCoins, 5000));
        var menu = game.Menu;

        // Choosing must move the display to index 2, because Buy charges for the rifle on display
        // and not for the card that was clicked.
        game.Click("Rifle Card/Sniper_3");

        Assert.Equal(PrefKeys.Sniper3, menu.LockedItemName);
        Assert.Equal(2, MainMenue.Index);
        Assert.True(menu.BuyButton.ActiveSelf);
        Assert.False(menu.ProceedButton.ActiveSelf);
        Assert.False(menu.SelectWeaponButton.ActiveSelf);

        game.Click("Sniper Page/Buy");
        // The third rifle costs 3000, so 5000 leaves 2000. Had Buy charged for the second rifle at
        // 1500, 3500 would be left.
        Assert.Equal(2000, menu.Coins);
        Assert.Equal(1, game.Prefs.GetInt(PrefKeys.Sniper3));
        Assert.Equal(0, game.Prefs.GetInt(PrefKeys.Sniper2));
    }

    [Fact]
    public void Choosing_an_owned_rifle_equips_it_and_offers_the_way_to_the_map()
    {
        // Only the integer flag is seeded, without the display-name mark, which shows that the
        // flag alone is enough to choose a rifle.
        var game = StoreOpen(p => p.SetInt(PrefKeys.Sniper2, 1));
        var menu = game.Menu;

        game.Click("Rifle Card/Sniper_2");

        Assert.Equal(PrefKeys.Sniper2, game.Prefs.GetString(PrefKeys.CurrentWeapon));
        // Choosing writes the rifle under two keys, and both must name the same one.
        Assert.Equal(PrefKeys.Sniper2, game.Prefs.GetString(PrefKeys.WeaponName));
        Assert.True(menu.ProceedButton.ActiveSelf);
        Assert.False(menu.BuyButton.ActiveSelf);

        game.Click("Rifle Card/Proceed");
        Assert.True(menu.LevelManagerPanel.ActiveSelf);
    }
}
