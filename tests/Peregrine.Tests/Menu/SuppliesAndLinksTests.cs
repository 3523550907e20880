/*
 * Covers the medical kit purchase, the links that leave the game and the promotion card. The link
 * tests swap the process launcher for one that records, so the requested addresses can be read
 * without a browser opening. The last test checks that MenuLinks refuses addresses that are not
 * https as soon as it is built, before any button could use them.
 */
using System.Diagnostics;
using Peregrine.Engine.Platform;
using Peregrine.Scenes.Menu;
using Peregrine.State;

namespace Peregrine.Tests.Menu;

[Collection(SessionCollection.Name)]
public class SuppliesAndLinksTests
{
    /// <summary>
    /// Stores each start request in order and launches nothing; since it never throws, the menu
    /// takes every page as opened.
    /// </summary>
    private sealed class RecordingLauncher : IProcessLauncher
    {
        public List<ProcessStartInfo> Started { get; } = new();

        public void Start(ProcessStartInfo startInfo) => Started.Add(startInfo);
    }

    /// <summary>
    /// A kit costs 250: with 250 coins one is bought and 0 remain, with 249 none is bought and the
    /// not-enough-coins panel opens.
    /// </summary>
    [Theory]
    [InlineData(250, 1)]
    [InlineData(249, 0)]
    public void A_medical_kit_costs_its_price_and_adds_one_refill(int coins, int kits)
    {
        var game = new MenuFixture(p =>
        {
            p.SetInt(PrefKeys.PlayerCoins, coins);
            // Set explicitly so that the expected count does not depend on how many kits a new
            // player is given.
            p.SetInt(PrefKeys.MedicalKit, 0);
        });
        game.Click("MainPanel/Frame/Store");
        game.Click("Supplies Tab");

        game.Click("Medical Kit/Buy");

        Assert.Equal(kits, game.Prefs.GetInt(PrefKeys.MedicalKit));
        Assert.Equal(kits.ToString(), game.Menu.MedicalKitText.Value);
        Assert.Equal(coins - kits * 250, game.Prefs.GetInt(PrefKeys.PlayerCoins));
        Assert.Equal(kits == 0, game.Menu.DonotEnoughCoinsPanel.ActiveSelf);
    }

    [Fact]
    public void The_store_page_opens_through_the_browser_with_the_configured_address()
    {
        var game = new MenuFixture();
        var launcher = new RecordingLauncher();
        // Has to be in place before the first link is clicked, as the clicks go through whatever
        // launcher is set at that moment.
        game.World.Platform.Urls.Launcher = launcher;

        game.Click("MainPanel/Frame/Rate Us");
        game.Click("MainPanel/Frame/More Games");
        game.Click("Company Ad/Koi Pond");

        Assert.Equal(
            [MenuLinks.Default.GamePage, MenuLinks.Default.DeveloperPage, MenuLinks.Default.Promotions[1].Address],
            launcher.Started.Select(s => s.ArgumentList.Count > 0 ? s.ArgumentList[^1] : s.FileName));
        Assert.False(game.Menu.NetworkError.ActiveSelf);
        Assert.Equal(1, game.Audio.PlayCount(game.Menu.SoundMusicAudioClip[0]));
    }

    [Fact]
    public void A_page_the_browser_could_not_open_is_reported_to_the_player()
    {
        var game = new MenuFixture();

        // The launcher is not replaced here: the test relies on the fixture's own one failing to
        // open the page.
        game.Click("MainPanel/Frame/More Games");

        Assert.True(game.Menu.NetworkError.ActiveSelf);
        game.Click("NetworkError/Frame/Card/OK");
        Assert.False(game.Menu.NetworkError.ActiveSelf);
    }

    [Fact]
    public void The_promotion_card_closes_for_the_rest_of_the_visit()
    {
        var game = new MenuFixture();

        game.Click("Company Ad/Close");

        Assert.False(game.Menu.CompanyAd.ActiveSelf);
        // Closing the card is not remembered between visits, so returning to the menu shows it
        // again.
        game.Revisit();
        Assert.True(game.Menu.CompanyAd.ActiveSelf);
    }

    [Theory]
    [InlineData("http://games.peregrine.example/peregrine")]
    [InlineData("file:///etc/passwd")]
    [InlineData("games.peregrine.example/peregrine")]
    [InlineData("")]
    public void A_menu_link_must_be_an_https_address(string address)
    {
        Assert.Throws<ArgumentException>(() => new MenuLinks(address, MenuLinks.Default.DeveloperPage, []));
        // Both page addresses are valid in this call, so the exception can only come from the
        // promotion's address.
        Assert.Throws<ArgumentException>(() => new MenuLinks(MenuLinks.Default.GamePage, MenuLinks.Default.DeveloperPage, [new Promotion("x", address, "")]));
    }
}
