/*
 * Fills the weapons page of the store and hands its parts to the menu controller and its weapons
 * tab. Build makes the stage first, with models, badges, arrows and the buy button, then the card
 * of statistics. Displays, prices, statistics and locks follow the order of
 * MenuCatalog.StoreWeapons, so one index means the same weapon in each. The statistic labels start
 * empty and are filled later through the stored references.
 */
using System.Numerics;
using Peregrine.Content.Models;
using Peregrine.Content.Textures;
using Peregrine.Engine.Core;
using Peregrine.Engine.UI;
using static Peregrine.Scenes.Menu.MenuWidgets;

namespace Peregrine.Scenes.Menu;

/// <summary>The weapons store: the seven weapons on their turntable, the free badge, the locks, buy and the statistics.</summary>
internal static class WeaponsPageBuilder
{
    /// <summary>
    /// The position here is the label's index in menu.WeaponInfoText: 1 is damage and 3 is range.
    /// The weapon's Statistics vector has another order, with range in X and damage in Y.
    /// </summary>
    private static readonly string[] StatisticCaptions = ["Accuracy", "Damage", "Fire rate", "Range"];

    public static void Build(MenuBuild build, SceneObject page, MenuStage stage)
    {
        var menu = build.Menu;
        var weapons = MenuCatalog.StoreWeapons;
        var tab = menu.WeaponsStoreTab;
        tab.Page = page;
        stage.Pedestal(page);
        var displays = new SceneObject[weapons.Length];
        var prices = new int[weapons.Length];
        var statistics = new Vector3[weapons.Length];
        for (int i = 0; i < weapons.Length; i++)
        {
            // The Id does two jobs: it names the display object and finds the model, so it must
            // match a key of WeaponsByIdentifier.
            displays[i] = stage.Display(page, weapons[i].Id, build.Models.WhenMade(ModelLibrary.WeaponsByIdentifier[weapons[i].Id]));
            prices[i] = weapons[i].Price;
            statistics[i] = weapons[i].Statistics;
        }
        tab.Displays = displays;
        tab.Prices = prices;
        menu.WeaponInfoValues = statistics;
        (tab.NameText, tab.PriceText) = StorePanelBuilder.Stage(page, build.Picture(TextureNames.CoinIcon));

        var free = StorePanelBuilder.Badge(page, "Free", "FREE", 0, MenuStyle.Success);
        free.SetActive(false);
        menu.FreeImage = free;
        var locks = new SceneObject[weapons.Length];
        for (int i = 0; i < weapons.Length; i++)
        {
            // The locks lie on top of one another in badge row 1, 48 below the free badge, so they
            // start hidden and only the displayed weapon's should be turned on.
            locks[i] = StorePanelBuilder.Badge(page, weapons[i].Id + " Lock", "LOCKED", 1, MenuStyle.Danger);
            locks[i].SetActive(false);
        }
        menu.Lock = locks;

        var (previous, next) = StorePanelBuilder.Arrows(page);
        // One handler serves three buttons and tells them apart by number: 1 is next, 2 is
        // previous and 3 is buy.
        previous.OnClick.Add(menu.StoreBuyingFunc, 2);
        next.OnClick.Add(menu.StoreBuyingFunc, 1);
        StorePanelBuilder.StageNote(page, "OWNED - equip it in My weapons");
        // Made after the stage note and in the same band, so the button stands over the note,
        // which is seen once the button is hidden.
        var buy = StorePanelBuilder.StageButton(page, "Buy", "BUY", ButtonStyle.Primary);
        buy.OnClick.Add(menu.StoreBuyingFunc, 3);
        tab.BuyButton = buy.GameObject;

        var card = Card(page, "Weapon Card", StorePanelBuilder.CardX, StorePanelBuilder.CardY, StorePanelBuilder.CardWidth, StorePanelBuilder.CardHeight);
        Label(card, "Caption", "WEAPON STATISTICS", 20f, 16f, 432f, 24f, MenuStyle.Small, MenuStyle.TextDim, bold: true);
        var values = new Text[StatisticCaptions.Length];
        for (int i = 0; i < StatisticCaptions.Length; i++)
        {
            // The four rows start at 56, 116, 176 and 236. The last ends at 286, which leaves room
            // for the note at 312.
            float y = 56f + i * 60f;
            var row = Box(card, StatisticCaptions[i], 20f, y, 432f, 50f);
            Fill(row, MenuStyle.PanelRaised);
            Label(row, "Caption", StatisticCaptions[i], 16f, 0f, 240f, 50f, MenuStyle.Body, MenuStyle.Text);
            values[i] = Label(row, "Value", "", 280f, 0f, 136f, 50f, MenuStyle.Heading, MenuStyle.Accent, TextAlignment.MiddleRight, bold: true);
        }
        menu.WeaponInfoText = values;
        Label(card, "Note", "The M1911 and the AK47 are free. Weapons you own are equipped in My weapons.",
            20f, 312f, 432f, 80f, MenuStyle.Small, MenuStyle.TextDim, TextAlignment.UpperLeft);
    }
}
