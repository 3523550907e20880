/*
 * Checks that progress made in the store lasts, both across a restart and across a new visit to
 * the menu. The restart is played by saving a PreferenceStore to a temporary folder and opening a
 * second one from it; the new visit keeps the same fixture and calls Revisit.
 */
using Peregrine.Engine.Core;
using Peregrine.Engine.Persistence;
using Peregrine.Menu;
using Peregrine.State;

namespace Peregrine.Tests.Menu;

[Collection(SessionCollection.Name)]
public sealed class MenuProgressTests : IDisposable
{
    /// <summary>
    /// A fresh GUID gives each test its own folder, so runs side by side cannot read each other's
    /// saves.
    /// </summary>
    private readonly string folder = Path.Combine(Path.GetTempPath(), "peregrine-menu-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // A test that keeps its store in memory may never create the folder, and deleting a
        // missing one throws.
        if (Directory.Exists(folder))
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void A_store_purchase_is_still_owned_after_the_program_restarts()
    {
        var log = new DebugLog();
        var first = PreferenceStore.Open(folder, log);
        first.SetInt(PrefKeys.PlayerCoins, 2000);
        var game = new MenuFixture(store: first);
        game.Click("MainPanel/Frame/Store");
        game.Click("Sniper Page/Next");
        game.Click("Sniper Page/Buy");
        // An orderly exit flushes the store.
        Assert.True(first.Save());

        var again = new MenuFixture(store: PreferenceStore.Open(folder, log));
        again.Click("MainPanel/Frame/Store");
        again.Click("Sniper Page/Next");

        var menu = again.Menu;
        // The rifle cost 1500 of the 2000 coins.
        Assert.Equal(500, menu.Coins);
        Assert.True(menu.PlayButton.ActiveSelf);
        Assert.False(menu.BuyButton.ActiveSelf);
        Assert.False(menu.WeaponsLocks[1].ActiveSelf);
        again.Click("Rifle Card/Sniper_2");
        Assert.True(menu.ProceedButton.ActiveSelf);
        Assert.Equal(PrefKeys.Sniper2, again.Prefs.GetString(PrefKeys.CurrentWeapon));
    }

    [Fact]
    public void The_sniper_store_reopens_where_the_player_left_it()
    {
        var game = new MenuFixture(p => p.SetInt(PrefKeys.Sniper3, 1));
        game.Click("MainPanel/Frame/Store");
        // From the first rifle, Previous wraps round to the last, index 2.
        game.Click("Sniper Page/Previous");
        game.Click("StorePanel/Frame/Top Bar/Back");

        // Unlike a new MenuFixture, this does not reset the session.
        game.Revisit();
        game.Click("MainPanel/Frame/Store");

        Assert.Equal(2, MainMenue.Index);
        Assert.True(game.Menu.WeaponsArray[2].ActiveSelf);
        Assert.Equal("KSR-29", game.Menu.WeaponNameText.Value);
    }
}
