using System.Numerics;
using Peregrine.Engine.Core;
using Peregrine.Engine.UI;
using Peregrine.Platform.Ads;
using static Peregrine.Platform.Ads.ScreenBoxes;

namespace Peregrine.Ads;

/// <summary>The look of the promotion: picture buttons, a row of three in one place, the promotion card.</summary>
internal static class PromotionWidgets
{
    private const float CornerMargin = 20f;
    private static readonly Vector2 TileSize = new(240f, 150f);

    private static readonly Vector4 CaptionFill = new(0f, 0f, 0f, 0.6f);
    private static readonly Vector4 OwnGameFill = new(0.16f, 0.36f, 0.62f, 1f);
    private static readonly Vector4 CardFill = new(0.08f, 0.1f, 0.14f, 0.94f);
    private static readonly Vector4 ActionFill = new(0.95f, 0.62f, 0.1f, 1f);

    /// <summary>Three picture buttons for links 1 to 3 in the parent's bottom-right corner, stacked: the rotation shows one at a time.</summary>
    public static List<SceneObject> Row(SceneObject parent, Action<int> adsButton)
    {
        var row = parent.CreateChild("Promotion Row");
        row.AddComponent<RectLayout>().Place(Vector2.One, new Vector2(-CornerMargin, -CornerMargin), TileSize);
        var buttons = new List<SceneObject>(3);
        for (int link = 1; link <= 3; link++)
        {
            var game = PromotedGames.ByLink[link - 1];
            var tile = Picture(row, game.Title, Vector2.Zero);
            tile.GetComponent<RectLayout>()!.Stretch();
            tile.GetComponent<Button>()!.OnClick.Add(adsButton, link);
            if (game.Picture is { } picture)
            {
                tile.GetComponent<Image>()!.Texture = picture;
            }
            else
            {
                DressAsRatingTile(tile, game.Title);
            }
            buttons.Add(tile);
        }
        return buttons;
    }

    /// <summary>The promotion card: the game of link 4 with its button (which also closes the card) and a close button.</summary>
    public static SceneObject Card(SceneObject parent, Action<int> adsButton, Action closeAd)
    {
        var game = PromotedGames.ByLink[3];
        var card = parent.CreateChild("Ads Panel");
        card.AddComponent<RectLayout>().Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(520f, 380f));
        card.AddComponent<Image>().Color = CardFill;

        var heading = Box(card, "Heading", new Vector2(0.5f, 0f), new Vector2(0f, 16f), new Vector2(440f, 40f));
        Label(heading, "More from the makers", 28f, Vector4.One).Bold = true;

        var picture = Box(card, "Picture", new Vector2(0.5f, 0f), new Vector2(0f, 64f), new Vector2(400f, 225f)).AddComponent<Image>();
        picture.Texture = game.Picture;
        picture.RaycastTarget = false;

        var get = Box(card, "Get It", new Vector2(0.5f, 1f), new Vector2(0f, -16f), new Vector2(400f, 56f));
        get.AddComponent<Image>().Color = ActionFill;
        get.AddComponent<Button>().OnClick.Add(adsButton, 4);
        Label(get.CreateChild("Label"), "Get " + game.Title, 26f, Vector4.One).Bold = true;

        var close = Box(card, "Close", new Vector2(1f, 0f), new Vector2(-8f, 8f), new Vector2(44f, 44f));
        close.AddComponent<Image>().Color = new Vector4(0.2f, 0.2f, 0.24f, 1f);
        close.AddComponent<Button>().OnClick.Add(closeAd);
        Label(close.CreateChild("Label"), "X", 26f, Vector4.One).Bold = true;
        return card;
    }

    /// <summary>A picture button of the tile size in a corner of the parent (<paramref name="corner"/> as an anchor).</summary>
    public static SceneObject Picture(SceneObject parent, string name, Vector2 corner)
    {
        var margin = new Vector2(corner.X > 0.5f ? -CornerMargin : CornerMargin, corner.Y > 0.5f ? -CornerMargin : CornerMargin);
        var picture = Box(parent, name, corner, margin, TileSize);
        picture.AddComponent<Image>();
        picture.AddComponent<Button>();
        return picture;
    }

    // The game's own page has no promotion picture: a star on its colour, the title along the bottom.
    private static void DressAsRatingTile(SceneObject tile, string title)
    {
        tile.GetComponent<Image>()!.Color = OwnGameFill;
        var star = Box(tile, "Star", new Vector2(0.5f, 0f), new Vector2(0f, 12f), new Vector2(96f, 96f)).AddComponent<Image>();
        star.Texture = PromotedGames.RatingStar;
        star.RaycastTarget = false;
        var caption = tile.CreateChild("Caption");
        var layout = caption.AddComponent<RectLayout>();
        layout.AnchorMin = new Vector2(0f, 1f);
        layout.AnchorMax = Vector2.One;
        layout.Pivot = new Vector2(0.5f, 1f);
        layout.SizeDelta = new Vector2(0f, 34f);
        var band = caption.AddComponent<Image>();
        band.Color = CaptionFill;
        band.RaycastTarget = false;
        Label(caption.CreateChild("Label"), title, 20f, Vector4.One);
    }
}
