using System.Numerics;
using Peregrine.Engine.Core;
using Peregrine.Engine.UI;
using Peregrine.Platform.Ads;
using static Peregrine.Ads.PromotionWidgets;

namespace Peregrine.Ads;

/// <summary>
/// The promotion objects of the two scenes, for their builders to add beside their ad manager.
/// The store hosts of the promotion are allowed on the world's address opener.
/// </summary>
public static class AdsSceneParts
{
    private const float Margin = 20f;

    /// <summary>The menu's promotion panel: heading, the turning row, the button of link 4.</summary>
    public static readonly Vector2 MenuPanelSize = new(TileSize.X + 2f * CardPadding, CardHeadingHeight + TileSize.Y + CardFooterHeight);

    private static readonly Vector2 MissionPanelSize = new(MenuPanelSize.X, CardHeadingHeight + CardFooterHeight - CardPadding);
    private static readonly Vector2 TopRight = new(1f, 0f);
    private static readonly Vector2 BottomLeft = new(0f, 1f);
    private static readonly Vector2 BottomRight = Vector2.One;

    /// <summary>
    /// Adds the menu's promotion panel (<see cref="MenuPanelSize"/>) under <paramref name="parent"/>
    /// with its top-left corner at <paramref name="position"/>, in reference units from the
    /// parent's top-left. The rotation's script sits at the scene's root, so it keeps turning
    /// whichever screen is up.
    /// </summary>
    public static MainMenuAds AddToMenu(Scene scene, SceneObject parent, Vector2 position)
    {
        MainMenuAds promotion = null!;
        scene.World.Batch(() =>
        {
            promotion = scene.CreateObject("Main Menu Ads").AddComponent<MainMenuAds>();
            promotion.AdsPanel = Card(parent, Vector2.Zero, position, MenuPanelSize, promotion.AdsButton, promotion.closeAd);
            promotion.gameAdsButtons = Row(promotion.AdsPanel, Vector2.Zero, new Vector2(CardPadding, CardHeadingHeight), promotion.AdsButton, picturesMayFollow: true);
        });
        AllowStoreHosts(scene.World);
        return promotion;
    }

    /// <summary>
    /// Adds the mission's promotion: a row in the bottom-right corner of each of the three panels,
    /// the promotion panel in the completion panel's bottom-left corner, where it shows until
    /// closed, and the promotion picture in the pause panel's top-right corner, where it keeps
    /// turning while the game is paused.
    /// </summary>
    public static MissionAdParts AddToMission(Scene scene, SceneObject pausePanel, SceneObject completePanel, SceneObject failedPanel)
    {
        MissionAdParts parts = null!;
        scene.World.Batch(() =>
        {
            var promotion = scene.CreateObject("Ads Script").AddComponent<AdsScript>();
            promotion.pausePanel = pausePanel;
            promotion.completePanel = completePanel;
            promotion.failedPanel = failedPanel;
            var corner = new Vector2(-Margin, -Margin);
            promotion.PauseAdsButtons = Row(pausePanel, BottomRight, corner, promotion.AdsButton);
            promotion.completeAdsButtons = Row(completePanel, BottomRight, corner, promotion.AdsButton);
            promotion.FailedAdsButtons = Row(failedPanel, BottomRight, corner, promotion.AdsButton);
            promotion.AdsPanel = Card(completePanel, BottomLeft, new Vector2(Margin, -Margin), MissionPanelSize, promotion.AdsButton, promotion.closeAd);
            var companyAd = AddCompanyAd(pausePanel, TopRight, new Vector2(-Margin, Margin));
            companyAd.ShownBeside = promotion.PauseAdsButtons;
            parts = new MissionAdParts(promotion, companyAd);
        });
        AllowStoreHosts(scene.World);
        return parts;
    }

    private static CompanyAds AddCompanyAd(SceneObject parent, Vector2 anchor, Vector2 position)
    {
        var picture = TileBox(parent, "Company Ad Picture", anchor, position);
        picture.AddComponent<Image>();
        var button = picture.AddComponent<Button>();
        var companyAd = picture.AddComponent<CompanyAds>();
        foreach (var game in PromotedGames.Creatives)
        {
            // The two lists stay in step: a game without a picture is left out.
            if (game.Picture is { } texture)
            {
                companyAd.GameImages.Add(texture);
                companyAd.GameLinks.Add(game.Address);
            }
        }
        button.OnClick.Add(companyAd.GoToStoreButton);
        return companyAd;
    }

    private static void AllowStoreHosts(World world)
    {
        PromotionLinks.Default.AllowOn(world.Platform.Urls);
        foreach (var game in PromotedGames.Creatives)
        {
            world.Platform.Urls.AllowHost(HttpsAddress.HostOf(game.Address));
        }
    }
}
