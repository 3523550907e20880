namespace Peregrine.Menu;

public sealed partial class MainMenue
{
    private StoreTabKind currentTab = StoreTabKind.Snipers;

    private enum StoreTabKind
    {
        Snipers,
        Weapons,
        Supplies,
    }

    /// <summary>The store panel's tab buttons: "Snipers", "Weapons" or "Supplies".</summary>
    public void StoreTabFunc(string str)
    {
        PlayClick();
        StoreTabKind? tab = str switch
        {
            "Snipers" => StoreTabKind.Snipers,
            "Weapons" => StoreTabKind.Weapons,
            "Supplies" => StoreTabKind.Supplies,
            _ => null,
        };
        if (tab is { } chosen)
        {
            SelectStoreTab(chosen);
            ShowStoreTab();
        }
    }

    /// <summary>
    /// Shows one page of the store and points the browsing fields at its lists. The sniper and
    /// weapons browsers share those fields, so only one of them can be live at a time.
    /// </summary>
    private void SelectStoreTab(StoreTabKind tab)
    {
        currentTab = tab;
        SniperStoreTab.Page.SetActive(tab == StoreTabKind.Snipers);
        WeaponsStoreTab.Page.SetActive(tab == StoreTabKind.Weapons);
        SuppliesPage.SetActive(tab == StoreTabKind.Supplies);
        var browser = tab == StoreTabKind.Weapons ? WeaponsStoreTab : SniperStoreTab;
        WeaponsArray = browser.Displays;
        WeaponPrices = browser.Prices;
        WeaponNameText = browser.NameText;
        WeaponPriceText = browser.PriceText;
        BuyButton = browser.BuyButton;
    }

    /// <summary>Draws the current page from the saved progress, without a click.</summary>
    private void ShowStoreTab()
    {
        switch (currentTab)
        {
            case StoreTabKind.Snipers:
                HideSniperDisplays();
                ShowSniperAtIndex(nameFromGunName: false);
                break;
            case StoreTabKind.Weapons:
                RefreshWeaponsStore();
                break;
            default:
                ShowMedicalKits();
                break;
        }
    }
}
