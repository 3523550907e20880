/*
 * Covers the weapons tab of the store and the vault where bought weapons are equipped. WeaponsTab
 * opens the tab with chosen savings, StepTo browses to a slot, and MarkedSlots reads which weapon
 * the vault shows as equipped. The same slot number is used across PrefKeys.StoreWeapons, the
 * displays, the locks and the vault's buttons, so their orders must agree. Members such as
 * WeaponsArray and BuyButton serve the rifles page as well and refer to whichever tab is on show.
 */
using Peregrine.Menu;
using Peregrine.State;

namespace Peregrine.Tests.Menu;

[Collection(SessionCollection.Name)]
public class WeaponsStoreTests
{
    /// <summary>
    /// The M4's position in PrefKeys.StoreWeapons, counted from zero; moving it in that list means
    /// changing this number.
    /// </summary>
    private const int M4Slot = 4;
    private const int M4Price = 2000;

    private static MenuFixture WeaponsTab(Action<Engine.Persistence.PreferenceStore>? saved = null)
    {
        var game = new MenuFixture(saved);
        game.Click("MainPanel/Frame/Store");
        game.Click("Weapons Tab");
        return game;
    }

    /// <summary>
    /// Clicks Next until the slot comes round, relying on the store wrapping at its end. The slot
    /// must lie between 0 and the last index, or the loop never finishes.
    /// </summary>
    private static void StepTo(MenuFixture game, int slot)
    {
        while (game.Menu.WeaponIndex != slot)
        {
            game.Click("Weapons Page/Next");
        }
    }

    /// <summary>
    /// Gives two rows for each store weapon, one not bought and one bought, with the badge expected
    /// in both or in neither. The rows follow the length of StoreWeapons, so an added weapon is
    /// tested too.
    /// </summary>
    public static TheoryData<int, bool, bool> FreeBadges()
    {
        var data = new TheoryData<int, bool, bool>();
        for (int slot = 0; slot < PrefKeys.StoreWeapons.Length; slot++)
        {
            bool isFree = PrefKeys.StoreWeapons[slot] is PrefKeys.M1911 or PrefKeys.AK47;
            data.Add(slot, false, isFree);
            data.Add(slot, true, isFree);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(FreeBadges))]
    public void The_free_badge_shows_for_the_two_free_weapons_whether_bought_or_not_and_never_with_a_lock(int slot, bool isBought, bool hasBadge)
    {
        // Writes 0 as well as 1, so the unbought case holds even for a weapon that a new player is
        // given.
        var game = WeaponsTab(p => p.SetInt(PrefKeys.StoreWeapons[slot], isBought ? 1 : 0));

        StepTo(game, slot);

        var menu = game.Menu;
        // A free weapon counts as usable without a purchase. The M4 not bought is locked and can
        // be bought; once bought it has no lock; the M1911 has none in either case.
        bool isLocked = !isBought && !hasBadge;
        Assert.Equal(hasBadge, menu.FreeImage.ActiveSelf);
        Assert.Equal(PrefKeys.StoreWeapons[slot], menu.WeaponNameText.Value);
        Assert.Equal(isLocked, menu.Lock[slot].ActiveSelf);
        // Other unbought weapons show no lock here either: only the one on display may have its
        // lock active.
        Assert.Equal(isLocked ? 1 : 0, MenuFixture.CountActive(menu.Lock));
        Assert.Equal(isLocked, menu.BuyButton.ActiveSelf);
        Assert.Equal(isLocked, menu.UnEquipeButtons[slot].ActiveSelf);
        Assert.Equal(1, MenuFixture.CountActive(menu.WeaponsArray));
    }

    /// <summary>
    /// The rows sit on either side of the price: 2000 coins buy the M4 and leave 0, while 1999 buy
    /// nothing and stay as they are.
    /// </summary>
    [Theory]
    [InlineData(M4Price, true)]
    [InlineData(M4Price - 1, false)]
    public void Buying_a_weapon_takes_exactly_its_price(int coins, bool isBought)
    {
        var game = WeaponsTab(p => p.SetInt(PrefKeys.PlayerCoins, coins));
        StepTo(game, M4Slot);

        game.Click("Weapons Page/Buy");

        var menu = game.Menu;
        Assert.Equal(isBought ? 0 : coins, menu.Coins);
        Assert.Equal(isBought ? 0 : coins, game.Prefs.GetInt(PrefKeys.PlayerCoins));
        Assert.Equal(isBought ? 1 : 0, game.Prefs.GetInt(PrefKeys.M4));
        Assert.Equal(!isBought, menu.DonotEnoughCoinsPanel.ActiveSelf);
        // The display object carries its own bought flag, which must agree with the saved key.
        Assert.Equal(isBought, menu.WeaponsArray[M4Slot].GetComponent<WeaponsRotation>()!.Buy);
        Assert.Equal(!isBought, menu.UnEquipeButtons[M4Slot].ActiveSelf);
        Assert.Equal(!isBought, menu.Lock[M4Slot].ActiveSelf);
        Assert.Equal(!isBought, menu.BuyButton.ActiveSelf);
    }

    [Fact]
    public void A_weapon_bought_on_this_visit_is_not_charged_again()
    {
        var game = WeaponsTab(p => p.SetInt(PrefKeys.PlayerCoins, 5000));
        StepTo(game, M4Slot);
        game.Click("Weapons Page/Buy");
        // Clears the saved key after the purchase, so only what the menu remembers from this visit
        // can still tell that the weapon was bought.
        game.Prefs.SetInt(PrefKeys.M4, 0);
        var statistics = game.Menu.WeaponInfoText[1].Value;
        // Blanked so that the later comparison proves the second call wrote the statistics again.
        game.Menu.WeaponInfoText[1].Value = "";

        game.Menu.StoreBuyingFunc(3);

        // Only the first purchase was charged: 5000 less 2000. The key also stays at 0, so the
        // second call did not go through the purchase again.
        Assert.Equal(3000, game.Menu.Coins);
        Assert.Equal(0, game.Prefs.GetInt(PrefKeys.M4));
        Assert.Equal(statistics, game.Menu.WeaponInfoText[1].Value);
    }

    [Fact]
    public void The_weapons_store_wraps_at_both_ends()
    {
        var game = WeaponsTab();

        // The tab opens on slot 0, so a single step back must already land on the last weapon.
        game.Click("Weapons Page/Previous");
        Assert.Equal(PrefKeys.StoreWeapons.Length - 1, game.Menu.WeaponIndex);
        game.Click("Weapons Page/Next");
        Assert.Equal(0, game.Menu.WeaponIndex);
    }

    [Fact]
    public void A_locked_weapon_in_the_vault_leads_to_its_page_in_the_store()
    {
        var game = new MenuFixture();
        game.Click("MainPanel/Frame/Store");
        game.Click("Vault");

        game.Click("VaultPanel/Frame/MP5/Locked");
        game.Click("GO TO STORE");

        var menu = game.Menu;
        Assert.True(menu.StorePanel.ActiveSelf);
        Assert.False(menu.VaultPanel.ActiveSelf);
        Assert.False(menu.UnEquipedPanel.ActiveSelf);
        Assert.True(menu.WeaponsStoreTab.Page.ActiveSelf);
        // The MP5 is in slot 2, so the store has to open on the weapon whose lock was clicked and
        // not on its first page.
        Assert.Equal(2, menu.WeaponIndex);
        Assert.Equal(PrefKeys.MP5, menu.WeaponNameText.Value);
    }

    [Fact]
    public void Closing_the_notice_of_the_first_locked_weapon_and_going_back_to_the_store_shows_that_weapon()
    {
        var game = WeaponsTab();
        game.Click("Vault");

        // The first slot's weapon is free and never locked; its notice still may be raised by a binding.
        game.Menu.UnEquipedWeaponsFunc(0);
        game.Click("UnEquipedPanel/Frame/Card/CLOSE");
        game.Click("VaultPanel/Frame/Top Bar/Back");
        game.Step();

        var menu = game.Menu;
        Assert.True(menu.StorePanel.ActiveSelf);
        Assert.Equal(0, menu.WeaponIndex);
        Assert.Equal(PrefKeys.M1911, menu.WeaponNameText.Value);
        Assert.Equal(1, MenuFixture.CountActive(menu.WeaponsArray));
        game.Click("Weapons Page/Next");
        // The next weapon is the one in slot 1, which shows that browsing goes on from the
        // restored position.
        Assert.Equal(PrefKeys.Shotgun, menu.WeaponNameText.Value);
    }

    [Fact]
    public void The_default_weapons_are_granted_while_the_rifles_are_on_show()
    {
        var game = new MenuFixture();
        game.Click("MainPanel/Frame/Store");
        var menu = game.Menu;

        // Called while the rifles tab is open, when WeaponsArray holds rifles. The grant must
        // therefore reach the weapons through their own tab, which is why the flags are read from
        // WeaponsStoreTab.Displays.
        menu.DefaultPlayerWeapon();

        Assert.Equal(1, game.Prefs.GetInt(PrefKeys.M1911));
        Assert.Equal(1, game.Prefs.GetInt(PrefKeys.AK47));
        Assert.Equal(PrefKeys.AK47, game.Prefs.GetString(PrefKeys.CurrentWeapon));
        var displays = menu.WeaponsStoreTab.Displays;
        // Slots 0 and 3 are the M1911 and the AK47, the same two whose keys were just checked.
        Assert.True(displays[0].GetComponent<WeaponsRotation>()!.Buy);
        Assert.True(displays[3].GetComponent<WeaponsRotation>()!.Buy);
    }

    [Fact]
    public void Weapons_bought_on_an_earlier_visit_are_not_shown_locked_in_the_vault()
    {
        var game = new MenuFixture(p => p.SetInt(PrefKeys.Shotgun, 1));

        Assert.False(game.Menu.UnEquipeButtons[1].ActiveSelf);
        // Neither the shotgun nor the two free weapons.
        Assert.Equal(PrefKeys.StoreWeapons.Length - 3, MenuFixture.CountActive(game.Menu.UnEquipeButtons));
    }

    [Fact]
    public void Equipping_marks_that_weapon_alone_and_sends_it_on_the_mission()
    {
        // The AK47 sits in slot 3, the only index the marks may report after it is equipped.
        var game = new MenuFixture(p => p.SetInt(PrefKeys.AK47, 1));
        game.Click("MainPanel/Frame/Store");
        game.Click("Vault");

        game.Click("AK47/Equip");

        Assert.Equal(PrefKeys.AK47, game.Prefs.GetString(PrefKeys.CurrentWeapon));
        Assert.Equal([3], MarkedSlots(game.Menu));
    }

    [Fact]
    public void The_equipped_mark_is_back_on_the_next_visit_and_goes_when_a_rifle_is_chosen()
    {
        var game = new MenuFixture(p => p.SetInt(PrefKeys.AK47, 1));
        game.Click("MainPanel/Frame/Store");
        game.Click("Vault");
        game.Click("AK47/Equip");

        // The new menu has to rebuild the mark from the saved weapon, since the button's colour
        // belongs to the visit that ended.
        game.Revisit();
        game.Click("MainPanel/Frame/Store");
        game.Click("Vault");
        Assert.Equal([3], MarkedSlots(game.Menu));

        game.Click("VaultPanel/Frame/Top Bar/Back");
        // Choosing a rifle replaces the saved weapon, so no vault weapon is the equipped one and
        // no mark may remain.
        game.Click("Rifle Card/Sniper_1");
        game.Click("Vault");
        Assert.Empty(MarkedSlots(game.Menu));
    }

    /// <summary>
    /// A slot counts as marked when its button image is exactly opaque green. The comparison has no
    /// tolerance, so a change of the mark's colour in the menu has to be made here too. The result
    /// lists slots in ascending order.
    /// </summary>
    private static int[] MarkedSlots(MainMenue menu) =>
        Enumerable.Range(0, menu.EquipeButtons.Length)
            .Where(i => menu.EquipeButtons[i].GetComponent<Engine.UI.Button>()!.Image!.Color == new System.Numerics.Vector4(0f, 1f, 0f, 1f))
            .ToArray();
}
