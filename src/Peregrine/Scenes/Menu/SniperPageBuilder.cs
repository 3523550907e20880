/*
 * Fills the sniper page of the store and hands its objects to the menu controller and its sniper
 * tab. Build works from left to right: the stage with models, price, arrows and main buttons, then
 * the card with statistics and choose buttons. MenuCatalog.Snipers sets the order of the displays,
 * prices, statistics, locks and ids, so one index means the same rifle in all five arrays.
 * StatisticsPanel and Thumbnail each make one rifle's part and return the object the controller
 * needs. What the page shows later is switched through those stored references.
 */
using Peregrine.Content.Models;
using Peregrine.Content.Textures;
using Peregrine.Engine.Core;
using Peregrine.Engine.Rendering;
using Peregrine.Engine.UI;
using Peregrine.Menu;
using static Peregrine.Scenes.Menu.MenuWidgets;

namespace Peregrine.Scenes.Menu;

/// <summary>The sniper store: one rifle on the stage with its price, statistics, choose buttons, buy, play and proceed.</summary>
internal static class SniperPageBuilder
{
    public static void Build(MenuBuild build, SceneObject page, MenuStage stage)
    {
        var menu = build.Menu;
        var snipers = MenuCatalog.Snipers;
        var tab = menu.SniperStoreTab;
        tab.Page = page;
        stage.Pedestal(page);
        var displays = new SceneObject[snipers.Length];
        var prices = new int[snipers.Length];
        for (int i = 0; i < snipers.Length; i++)
        {
            // The rifle's Id must have an entry in WeaponsByIdentifier, or there is no model to
            // look up. The display object is named by DisplayName instead, which is also the
            // rifle's purchase mark key, so renaming it affects more than the scene.
            displays[i] = stage.Display(page, snipers[i].DisplayName, build.Models.WhenMade(ModelLibrary.WeaponsByIdentifier[snipers[i].Id]));
            prices[i] = snipers[i].Price;
        }
        tab.Displays = displays;
        tab.Prices = prices;
        (tab.NameText, tab.PriceText) = StorePanelBuilder.Stage(page, build.Picture(TextureNames.CoinIcon));
        menu.Playerlock = StorePanelBuilder.Badge(page, "Locked", "LOCKED", 0, MenuStyle.Danger);
        var (previous, next) = StorePanelBuilder.Arrows(page);
        previous.OnClick.Add(menu.PreviousWeapon_Func);
        next.OnClick.Add(menu.NextWeapon_Func);
        var buy = StorePanelBuilder.StageButton(page, "Buy", "BUY", ButtonStyle.Primary);
        // This handler also serves the choose buttons, which pass a rifle's Id, so no rifle may
        // have the Id "BuyWeapon".
        buy.OnClick.Add(menu.WeaoponsBuyingFunc, "BuyWeapon");
        tab.BuyButton = buy.GameObject;
        // StageButton has one fixed place, so PLAY lies exactly where BUY does; the two objects
        // are stored separately so that each can be shown or hidden by itself.
        var play = StorePanelBuilder.StageButton(page, "Play", "PLAY", ButtonStyle.Success);
        play.OnClick.Add(menu.PlayFunc, "StorePanelPlay");
        menu.PlayButton = play.GameObject;

        var card = Card(page, "Rifle Card", StorePanelBuilder.CardX, StorePanelBuilder.CardY, StorePanelBuilder.CardWidth, StorePanelBuilder.CardHeight);
        Label(card, "Statistics Caption", "RIFLE STATISTICS", 20f, 16f, 432f, 24f, MenuStyle.Small, MenuStyle.TextDim, bold: true);
        var statistics = new SceneObject[snipers.Length];
        for (int i = 0; i < snipers.Length; i++)
        {
            statistics[i] = StatisticsPanel(card, snipers[i]);
        }
        menu.Statistics = statistics;

        Label(card, "Choose Caption", "CHOOSE YOUR RIFLE", 20f, 254f, 432f, 24f, MenuStyle.Small, MenuStyle.TextDim, bold: true);
        var locks = new SceneObject[snipers.Length];
        var ids = new string[snipers.Length];
        for (int i = 0; i < snipers.Length; i++)
        {
            // Steps of 148 leave 12 between thumbnails 136 wide: they start at 20, 168 and 316,
            // and the third ends at 452, the card's inner edge. A fourth would run past the 472
            // wide card.
            locks[i] = Thumbnail(menu, card, snipers[i], 20f + i * 148f, build.Picture(TextureNames.LockIcon));
            ids[i] = snipers[i].Id;
        }
        menu.WeaponsLocks = locks;
        menu.GunName = ids;

        // A disabled button serves as the hint. It shares its rectangle with PROCEED below, which
        // starts hidden, so the two are meant to take turns in one place.
        var hint = Button(card, "Select Weapon", "CHOOSE A RIFLE ABOVE", 20f, 436f, 432f, 60f);
        hint.Interactable = false;
        menu.SelectWeaponButton = hint.GameObject;
        var proceed = Button(card, "Proceed", "PROCEED TO MAP", 20f, 436f, 432f, 60f, ButtonStyle.Primary);
        proceed.OnClick.Add(menu.WeaponsStoreFunc, "Proceed");
        proceed.GameObject.SetActive(false);
        menu.ProceedButton = proceed.GameObject;
        Label(card, "Note", "An owned rifle goes with you on the next mission.", 20f, 504f, 432f, 40f, MenuStyle.Small, MenuStyle.TextDim, TextAlignment.MiddleCenter);
    }

    /// <summary>One rifle's figures as captioned bars; hidden until that rifle is on display.</summary>
    private static SceneObject StatisticsPanel(SceneObject card, SniperEntry sniper)
    {
        // Each rifle's panel has this same rectangle, so only one may be active at a time, or
        // their figures would overlap.
        var panel = Box(card, sniper.Title + " Statistics", 20f, 48f, 432f, 190f);
        Row(panel, 0, "Damage", sniper.Damage, 100, sniper.Damage.ToString());
        Row(panel, 1, "Range", sniper.Range, 100, sniper.Range.ToString());
        // Zoom is measured against 10 and the other figures against 100, so a zoom of 8 fills 80
        // percent of its bar.
        Row(panel, 2, "Zoom", sniper.Zoom, 10, sniper.Zoom + "x");
        Row(panel, 3, "Stability", sniper.Stability, 100, sniper.Stability.ToString());
        panel.SetActive(false);
        return panel;
    }

    private static void Row(SceneObject panel, int row, string caption, int value, int full, string shown)
    {
        const float BarWidth = 200f;
        float y = row * 46f;
        Label(panel, caption, caption, 0f, y, 140f, 36f, MenuStyle.Body, MenuStyle.Text);
        Fill(Box(panel, caption + " Bar", 150f, y + 13f, BarWidth, 10f), MenuStyle.PanelEdge);
        // The cast avoids whole number division, which would turn 75 / 100 into 0. With it the
        // fill is 0.75 * 200 = 150 wide, and the clamp keeps a value above full or below zero
        // within the bar.
        Fill(Box(panel, caption + " Fill", 150f, y + 13f, BarWidth * Math.Clamp(value / (float)full, 0f, 1f), 10f), MenuStyle.Accent);
        Label(panel, caption + " Value", shown, 360f, y, 72f, 36f, MenuStyle.Body, MenuStyle.Text, TextAlignment.MiddleRight, bold: true);
    }

    /// <summary>A choose button for one rifle, with a lock over it while the rifle is not owned; returns the lock.</summary>
    private static SceneObject Thumbnail(MainMenue menu, SceneObject card, SniperEntry sniper, float x, Task<Texture> lockIcon)
    {
        var thumbnail = Box(card, sniper.Id, x, 286f, 136f, 132f);
        var face = Fill(thumbnail, MenuStyle.PanelRaised, catchesPointer: true);
        Fill(Box(thumbnail, "Barrel", 14f, 48f, 108f, 8f), MenuStyle.TextDim);
        Fill(Box(thumbnail, "Stock", 14f, 48f, 34f, 20f), MenuStyle.TextDim);
        Fill(Box(thumbnail, "Scope", 58f, 38f, 40f, 8f), MenuStyle.TextDim);
        Label(thumbnail, "Name", sniper.Title, 0f, 82f, 136f, 40f, MenuStyle.Body, MenuStyle.Text, TextAlignment.MiddleCenter, bold: true);
        // The Id is the handler's argument, so a press on a locked rifle's button reports in the
        // same way as one on an owned rifle's.
        MakeButton(thumbnail, face).OnClick.Add(menu.WeaoponsBuyingFunc, sniper.Id);
        return Icon(thumbnail, "Lock", 100f, 6f, 30f, lockIcon).GameObject;
    }
}
