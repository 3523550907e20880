using System.Numerics;
using Peregrine.Engine.Core;
using Peregrine.Engine.UI;
using Peregrine.Platform.Ads;

namespace Peregrine.Ads;

/// <summary>
/// The advertising objects of the two scenes, for their builders to add: the ad manager, the
/// promotion rows and panel, and in the menu the rotating promotion picture. The store hosts of
/// the promotion are allowed on the world's address opener.
/// </summary>
public static class AdsSceneParts
{
    /// <summary>Adds the ad manager to <paramref name="scene"/> and the promotion to the menu's <paramref name="canvas"/>.</summary>
    public static MenuAdParts AddToMenu(Scene scene, SceneObject canvas)
    {
        MenuAdParts parts = null!;
        scene.World.Batch(() =>
        {
            var manager = AddManager(scene);
            var promotion = canvas.CreateChild("Main Menu Ads").AddComponent<MainMenuAds>();
            promotion.gameAdsButtons = PromotionWidgets.Row(promotion.GameObject, promotion.AdsButton);
            promotion.AdsPanel = PromotionWidgets.Card(promotion.GameObject, promotion.AdsButton, promotion.closeAd);
            parts = new MenuAdParts(manager, promotion, AddCompanyAd(canvas));
        });
        AllowStoreHosts(scene.World);
        return parts;
    }

    /// <summary>
    /// Adds the ad manager to <paramref name="scene"/>, a promotion row to each of the three
    /// panels, and the promotion panel to the completion panel, where it shows until closed.
    /// </summary>
    public static MissionAdParts AddToMission(Scene scene, SceneObject pausePanel, SceneObject completePanel, SceneObject failedPanel)
    {
        MissionAdParts parts = null!;
        scene.World.Batch(() =>
        {
            var manager = AddManager(scene);
            var promotion = scene.CreateObject("Ads Script").AddComponent<AdsScript>();
            promotion.pausePanel = pausePanel;
            promotion.completePanel = completePanel;
            promotion.failedPanel = failedPanel;
            promotion.PauseAdsButtons = PromotionWidgets.Row(pausePanel, promotion.AdsButton);
            promotion.completeAdsButtons = PromotionWidgets.Row(completePanel, promotion.AdsButton);
            promotion.FailedAdsButtons = PromotionWidgets.Row(failedPanel, promotion.AdsButton);
            promotion.AdsPanel = PromotionWidgets.Card(completePanel, promotion.AdsButton, promotion.closeAd);
            parts = new MissionAdParts(manager, promotion);
        });
        AllowStoreHosts(scene.World);
        return parts;
    }

    private static AdsManager AddManager(Scene scene) => scene.CreateObject("Ads Manager").AddComponent<AdsManager>();

    private static CompanyAds AddCompanyAd(SceneObject canvas)
    {
        var games = PromotedGames.Creatives;
        var picture = PromotionWidgets.Picture(canvas, "Company Ad", new Vector2(0f, 1f));
        var companyAd = picture.AddComponent<CompanyAds>();
        foreach (var game in games)
        {
            // The two lists stay in step: a game without a picture is left out.
            if (game.Picture is { } texture)
            {
                companyAd.GameImages.Add(texture);
                companyAd.GameLinks.Add(game.Address);
            }
        }
        picture.GetComponent<Button>()!.OnClick.Add(companyAd.GoToStoreButton);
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
