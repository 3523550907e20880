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

    private static readonly Vector4[] TileColors =
    [
        new(0.20f, 0.42f, 0.62f, 1f),
        new(0.55f, 0.30f, 0.48f, 1f),
        new(0.28f, 0.52f, 0.34f, 1f),
    ];

    /// <summary>Builds the card at (x, y) of <paramref name="parent"/>; returns it.</summary>
    public static SceneObject Build(MenuBuild build, SceneObject parent, float x, float y)
    {
        var menu = build.Menu;
        var card = Card(parent, "Company Ad", x, y, Width, Height);
        Label(card, "Heading", "MORE GAMES FROM THE MAKERS", 24f, 14f, 380f, 32f, MenuStyle.Body, MenuStyle.TextDim, bold: true);
        IconButton(card, "Close", "x", Width - 52f, 10f, 40f).OnClick.Add(menu.closeAd);
        var promotions = build.Links.Promotions;
        float left = (Width - promotions.Count * TileWidth - (promotions.Count - 1) * TileGap) / 2f;
        for (int i = 0; i < promotions.Count; i++)
        {
            var promotion = promotions[i];
            var tile = Box(card, promotion.Name, left + i * (TileWidth + TileGap), 62f, TileWidth, 214f);
            var face = Fill(tile, MenuStyle.PanelRaised, catchesPointer: true);
            Fill(Box(tile, "Picture", 8f, 8f, TileWidth - 16f, 140f), TileColors[i % TileColors.Length]);
            Label(tile, "Name", promotion.Name, 8f, 154f, TileWidth - 16f, 52f, MenuStyle.Small, MenuStyle.Text, TextAlignment.MiddleCenter, bold: true);
            MakeButton(tile, face).OnClick.Add(menu.GamePromotionFunc, promotion.Address);
        }
        return card;
    }
}
