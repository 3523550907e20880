/*
 * Builds a card with a close button and a row of tiles, one for each promotion in the build's
 * links. Each whole tile is a single button that passes its promotion's address to the menu
 * controller. Pictures may still be in the making when the card is built, and each shows once it
 * is ready.
 */
using System.Numerics;
using Peregrine.Engine.Core;
using Peregrine.Engine.UI;
using static Peregrine.Scenes.Menu.MenuWidgets;

namespace Peregrine.Scenes.Menu;

/// <summary>The cross-promotion card: a tile per promoted game that opens its store page, and a close button.</summary>
internal static class PromotionCard
{
    private const float Width = 480f;
    private const float Height = 300f;
    private const float TileWidth = 140f;
    private const float TileGap = 14f;

    /// <summary>Builds the card at (x, y) of <paramref name="parent"/>; returns it.</summary>
    public static SceneObject Build(MenuBuild build, SceneObject parent, float x, float y)
    {
        var menu = build.Menu;
        var card = Card(parent, "Company Ad", x, y, Width, Height);
        Label(card, "Heading", "MORE GAMES FROM THE MAKERS", 24f, 14f, 380f, 32f, MenuStyle.Body, MenuStyle.TextDim, bold: true);
        IconButton(card, "Close", "x", Width - 52f, 10f, 40f).OnClick.Add(menu.closeAd);
        var promotions = build.Links.Promotions;
        // Centres the row: three tiles take 3 * 140 + 2 * 14 = 448 of 480, so the first starts at
        // 16. A fourth would make it negative and push the row past the card's edges.
        float left = (Width - promotions.Count * TileWidth - (promotions.Count - 1) * TileGap) / 2f;
        for (int i = 0; i < promotions.Count; i++)
        {
            var promotion = promotions[i];
            var tile = Box(card, promotion.Name, left + i * (TileWidth + TileGap), 62f, TileWidth, 214f);
            var face = Fill(tile, MenuStyle.PanelRaised, catchesPointer: true);
            float pictureWidth = TileWidth - 16f;
            // A 16:9 picture, 124 by 69.75, which ends at 77.75, above the name at 92.
            Fill(Box(tile, "Picture", 8f, 8f, pictureWidth, pictureWidth * 9f / 16f), Vector4.One).ShowWhenMade(build.Picture(promotion.PictureName));
            Label(tile, "Name", promotion.Name, 8f, 92f, pictureWidth, 56f, MenuStyle.Body, MenuStyle.Text, TextAlignment.MiddleCenter, bold: true);
            var view = Box(tile, "View", 8f, 162f, pictureWidth, 40f);
            // Only looks like a button: this fill lets the pointer through, so the tile takes the
            // click.
            Fill(view, MenuStyle.Accent);
            Label(view, "Caption", "VIEW", 0f, 0f, pictureWidth, 40f, MenuStyle.Body, MenuStyle.TextOnAccent, TextAlignment.MiddleCenter, bold: true);
            MakeButton(tile, face).OnClick.Add(menu.GamePromotionFunc, promotion.Address);
        }
        return card;
    }
}
