/*
 * Fills the store's supplies page with a card that sells medical kits and a second card that
 * explains their use. It reuses the stage and card rectangles of StorePanelBuilder, so the page
 * lines up with the other two tabs. The menu controller receives the price and the label for the
 * number owned, and its method handles the purchase.
 */
using Peregrine.Content.Textures;
using Peregrine.Engine.Core;
using Peregrine.Engine.UI;
using static Peregrine.Scenes.Menu.MenuWidgets;

namespace Peregrine.Scenes.Menu;

/// <summary>The supplies page: medical kits, bought with coins and spent in missions to refill health.</summary>
internal static class SuppliesPageBuilder
{
    /// <summary>Builds the page's contents; returns the page.</summary>
    public static SceneObject Build(MenuBuild build, SceneObject page)
    {
        var menu = build.Menu;
        // The controller's price and the price label below come from the same catalogue value, so
        // the amount shown matches the amount handed over.
        menu.MedicalKitPrice = MenuCatalog.MedicalKitPrice;
        var card = Card(page, "Medical Kit", StorePanelBuilder.StageX, StorePanelBuilder.StageY, StorePanelBuilder.StageWidth, StorePanelBuilder.StageHeight);
        var icon = Box(card, "Icon", 40f, 56f, 200f, 200f);
        Fill(icon, MenuStyle.Danger);
        // Both bars are centred in the 200 square: 30 + 140 + 30 along the length and 80 + 40 + 80
        // across it.
        Fill(Box(icon, "Cross Across", 30f, 80f, 140f, 40f), MenuStyle.Text);
        Fill(Box(icon, "Cross Down", 80f, 30f, 40f, 140f), MenuStyle.Text);
        Label(card, "Title", "Medical kit", 280f, 48f, 420f, 52f, MenuStyle.Title - 8f, MenuStyle.Text, bold: true);
        Label(card, "About", "Refills your health once, in the middle of a mission. Kits you do not use stay with you.",
            280f, 108f, 420f, 90f, MenuStyle.Body, MenuStyle.TextDim, TextAlignment.UpperLeft);
        Label(card, "Owned Caption", "YOU HAVE", 280f, 208f, 140f, 40f, MenuStyle.Small, MenuStyle.TextDim, bold: true);
        // Reads 0 until something writes the owned count through this reference.
        menu.MedicalKitText = Label(card, "Owned", "0", 400f, 204f, 120f, 48f, MenuStyle.Heading, MenuStyle.Text, bold: true);
        Icon(card, "Coin", 278f, 286f, 32f, build.Picture(TextureNames.CoinIcon));
        Label(card, "Price", MenuCatalog.MedicalKitPrice.ToString(), 314f, 282f, 200f, 40f, MenuStyle.Heading, MenuStyle.Coin, bold: true);
        Button(card, "Buy", "BUY A KIT", 280f, 340f, 300f, 64f, ButtonStyle.Primary, 26f).OnClick.Add(menu.BuyMedicalKitFunc);

        var help = Card(page, "Supplies Card", StorePanelBuilder.CardX, StorePanelBuilder.CardY, StorePanelBuilder.CardWidth, StorePanelBuilder.CardHeight);
        Label(help, "Caption", "IN A MISSION", 20f, 16f, 432f, 24f, MenuStyle.Small, MenuStyle.TextDim, bold: true);
        Label(help, "Text", "Use the health refill when you are hurt: it spends one kit and fills your health back up after a short wait.",
            20f, 52f, 432f, 140f, MenuStyle.Body, MenuStyle.Text, TextAlignment.UpperLeft);
        // The store's pages share one frame, so this one starts hidden to keep it from covering
        // another tab.
        page.SetActive(false);
        return page;
    }
}
