using System.Numerics;
using Peregrine.Engine.Core;
using Peregrine.Engine.UI;
using Peregrine.Platform.Ads;
using static Peregrine.Platform.Ads.ScreenBoxes;

namespace Peregrine.Ads;

/// <summary>The look of the promotion: picture buttons, a row of three in one place, the promotion panel.</summary>
internal static class PromotionWidgets
{
    /// <summary>A promotion picture's size in reference units, the pictures' own 16:9.</summary>
    public static readonly Vector2 TileSize = new(240f, 135f);

    private static readonly Vector4 CaptionFill = new(0f, 0f, 0f, 0.6f);
    private static readonly Vector4 OwnGameFill = new(0.16f, 0.36f, 0.62f, 1f);
    private static readonly Vector4 CardFill = new(0.08f, 0.1f, 0.14f, 0.94f);
    private static readonly Vector4 ActionFill = new(0.95f, 0.62f, 0.1f, 1f);
    private static readonly Vector4 CloseFill = new(0.2f, 0.2f, 0.24f, 1f);
    private static readonly Vector4 Dim = new(0.75f, 0.78f, 0.82f, 1f);

    /// <summary>Space between the panel's edge and what it holds.</summary>
    public const float CardPadding = 12f;

    /// <summary>Height of the panel's heading strip, padding included: a row starts below it.</summary>
    public const float CardHeadingHeight = 48f;

    /// <summary>Height of the panel's bottom button strip, padding included.</summary>
    public const float CardFooterHeight = 68f;

    /// <summary>Three picture buttons for links 1 to 3, stacked in one place (see <see cref="TileBox"/>): the rotation shows one at a time.</summary>
    /// <param name="picturesMayFollow">
    /// The row shows its pictures from the frame they are made rather than wait for them (the
    /// menu's first frame); a row whose pictures another promotion compares with its own sets them at once.
    /// </param>
    public static List<SceneObject> Row(SceneObject parent, Vector2 anchor, Vector2 position, Action<int> adsButton, bool picturesMayFollow = false)
    {
        var row = TileBox(parent, "Promotion Row", anchor, position);
        var buttons = new List<SceneObject>(3);
        for (int link = 1; link <= 3; link++)
        {
            var game = PromotedGames.ByLink[link - 1];
            var tile = row.CreateChild(game.Title);
            tile.AddComponent<RectLayout>().Stretch();
            var face = tile.AddComponent<Image>();
            tile.AddComponent<Button>().OnClick.Add(adsButton, link);
            if (game.HasPicture && picturesMayFollow)
            {
                face.ShowWhenMade(game.PictureWhenMade!);
            }
            else if (game.Picture is { } picture)
            {
                face.Texture = picture;
            }
            else
            {
                DressAsRatingTile(tile, face, game.Title);
            }
            buttons.Add(tile);
        }
        return buttons;
    }

    /// <summary>
    /// The promotion panel: a heading with a close button along its top and the button of link 4
    /// (which also closes the panel) along its bottom; the space between them is free for a row.
    /// The button names what link 4 opens, never one of the games the row turns through.
    /// </summary>
    public static SceneObject Card(SceneObject parent, Vector2 anchor, Vector2 position, Vector2 size, Action<int> adsButton, Action closeAd)
    {
        var card = Box(parent, "Ads Panel", anchor, position, size);
        card.AddComponent<Image>().Color = CardFill;

        var heading = Box(card, "Heading", Vector2.Zero, new Vector2(CardPadding, 10f), new Vector2(size.X - 64f, CardHeadingHeight - 16f));
        var title = Label(heading, "NEW GAMES", 18f, Dim);
        title.Alignment = TextAlignment.MiddleLeft;
        title.Bold = true;

        var close = Box(card, "Close", new Vector2(1f, 0f), new Vector2(-8f, 8f), new Vector2(36f, 36f));
        close.AddComponent<Image>().Color = CloseFill;
        close.AddComponent<Button>().OnClick.Add(closeAd);
        Label(close.CreateChild("Label"), "X", 20f, Vector4.One).Bold = true;

        var get = Box(card, "Get It", new Vector2(0.5f, 1f), new Vector2(0f, -CardPadding), new Vector2(size.X - 2f * CardPadding, 44f));
        get.AddComponent<Image>().Color = ActionFill;
        get.AddComponent<Button>().OnClick.Add(adsButton, 4);
        Label(get.CreateChild("Label"), "SEE " + PromotedGames.ByLink[3].Title.ToUpperInvariant(), 20f, Vector4.One).Bold = true;
        return card;
    }

    /// <summary>A box of the tile size whose same-named corner sits <paramref name="position"/> from the parent's <paramref name="anchor"/> point.</summary>
    public static SceneObject TileBox(SceneObject parent, string name, Vector2 anchor, Vector2 position) =>
        Box(parent, name, anchor, position, TileSize);

    // The game's own page has no promotion picture: a star on its colour, the title along the bottom.
    private static void DressAsRatingTile(SceneObject tile, Image face, string title)
    {
        face.Color = OwnGameFill;
        var star = Box(tile, "Star", new Vector2(0.5f, 0f), new Vector2(0f, 10f), new Vector2(80f, 80f)).AddComponent<Image>();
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
