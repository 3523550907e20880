using System.Numerics;
using Peregrine.Engine.Core;
using Peregrine.Engine.UI;
using static Peregrine.Platform.Ads.ScreenBoxes;

namespace Peregrine.Platform.Ads;

/// <summary>Lays out the overlay canvas: the full-screen card with its close button, and the banner strip.</summary>
internal static class AdOverlayBuilder
{
    private static readonly Vector4 Backdrop = new(0.04f, 0.05f, 0.07f, 0.96f);
    private static readonly Vector4 CloseFill = new(0.2f, 0.2f, 0.24f, 0.95f);
    private static readonly Vector4 BannerFill = new(0.1f, 0.12f, 0.16f, 1f);
    private static readonly Vector4 Dim = new(0.7f, 0.72f, 0.76f, 1f);

    public static AdOverlay Build(Scene scene, HouseAdClient client)
    {
        AdOverlay overlay = null!;
        scene.World.Batch(() =>
        {
            var root = scene.CreateObject("Ad Overlay");
            var canvas = root.AddComponent<Canvas>();
            canvas.SortOrder = AdOverlay.SortOrder;
            overlay = root.AddComponent<AdOverlay>();
            overlay.Client = client;
            overlay.Canvas = canvas;
            // The full-screen ad comes last so that it covers the banner too.
            BuildBanner(root, overlay);
            BuildFullScreen(root, overlay);
        });
        return overlay;
    }

    private static void BuildFullScreen(SceneObject root, AdOverlay overlay)
    {
        var card = root.CreateChild("Full Screen Ad");
        card.SetActive(false);
        overlay.FullScreen = card;
        overlay.FullScreenLayout = card.AddComponent<RectLayout>().Stretch();
        card.AddComponent<Image>().Color = Backdrop;
        // A panel: the game under it may be frozen, and nothing is stuck while the ad is up.
        card.AddComponent<CursorRelease>();

        var picture = Box(card, "Picture", new Vector2(0.5f, 0.5f), new Vector2(0f, -30f), new Vector2(720f, 405f));
        overlay.FullScreenPicture = picture.AddComponent<Image>();

        var title = Box(card, "Title", new Vector2(0.5f, 0.5f), new Vector2(0f, 225f), new Vector2(960f, 60f));
        overlay.FullScreenTitle = Label(title, "", 40f, Vector4.One);
        overlay.FullScreenTitle.Bold = true;

        var sponsor = Box(card, "Sponsor", Vector2.Zero, new Vector2(24f, 24f), new Vector2(480f, 32f));
        // The house's own creatives, whichever network was asked: they are marked as ads and name no network.
        overlay.SponsorLabel = Label(sponsor, "Ad", 22f, Dim);
        overlay.SponsorLabel.Alignment = TextAlignment.MiddleLeft;

        var close = Box(card, "Close", new Vector2(1f, 0f), new Vector2(-24f, 24f), new Vector2(64f, 64f));
        overlay.CloseLayout = close.GetComponent<RectLayout>()!;
        close.AddComponent<Image>().Color = CloseFill;
        overlay.CloseLabel = Label(close.CreateChild("Label"), "", 30f, Vector4.One);
        overlay.CloseLabel.Bold = true;
    }

    private static void BuildBanner(SceneObject root, AdOverlay overlay)
    {
        var banner = root.CreateChild("Banner");
        banner.SetActive(false);
        overlay.Banner = banner;
        overlay.BannerLayout = banner.AddComponent<RectLayout>();
        banner.AddComponent<Image>().Color = BannerFill;
        var button = banner.AddComponent<Button>();
        button.OnClick.Add(overlay.OpenBannerStorePage);
        // The keys and the pad work the game's panels; the banner is there to be clicked.
        button.TakesKeyFocus = false;

        // Picture down the left edge, badge in the right corner, title between them.
        var picture = banner.CreateChild("Picture");
        var pictureLayout = picture.AddComponent<RectLayout>();
        pictureLayout.AnchorMin = Vector2.Zero;
        pictureLayout.AnchorMax = new Vector2(0f, 1f);
        pictureLayout.Pivot = new Vector2(0f, 0.5f);
        pictureLayout.AnchoredPosition = new Vector2(6f, 0f);
        pictureLayout.SizeDelta = new Vector2(112f, -12f);
        overlay.BannerPicture = picture.AddComponent<Image>();
        overlay.BannerPicture.RaycastTarget = false;

        var title = banner.CreateChild("Title");
        var titleLayout = title.AddComponent<RectLayout>().Stretch();
        titleLayout.AnchoredPosition = new Vector2(34f, 0f);
        titleLayout.SizeDelta = new Vector2(-188f, 0f);
        overlay.BannerTitle = Label(title, "", 26f, Vector4.One);
        overlay.BannerTitle.Alignment = TextAlignment.MiddleLeft;
        overlay.BannerTitle.Bold = true;

        var badge = Box(banner, "Badge", new Vector2(1f, 0f), new Vector2(-6f, 6f), new Vector2(40f, 24f));
        Label(badge, "Ad", 18f, Dim);
    }
}
