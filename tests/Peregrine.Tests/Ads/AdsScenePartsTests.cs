using System.Numerics;
using Peregrine.Ads;
using Peregrine.Engine.Core;
using Peregrine.Engine.UI;

namespace Peregrine.Tests.Ads;

public class AdsScenePartsTests
{
    private const float Frame = 1f / 60f;

    private readonly World world = new();
    private readonly RecordingLauncher launcher = new();

    public AdsScenePartsTests()
    {
        world.Platform.Urls.Launcher = launcher;
    }

    [Fact]
    public void The_menu_parts_rotate_and_open_the_links_their_buttons_show()
    {
        var canvas = world.CreateObject("Menu Canvas");
        canvas.AddComponent<Canvas>();
        var parts = AdsSceneParts.AddToMenu(world.ActiveScene, canvas);
        world.Step(Frame);

        Click(parts.Promotion.gameAdsButtons[0]);
        world.RunFor(10f);
        Click(parts.Promotion.gameAdsButtons[1]);
        world.RunFor(10f);
        Click(parts.Promotion.gameAdsButtons[2]);
        Click(parts.Promotion.AdsPanel.FindChild("Get It")!);

        Assert.Equal([PromotionLinks.Default[1], PromotionLinks.Default[2], PromotionLinks.Default[3], PromotionLinks.Default[4]], launcher.Opened);
        Assert.False(parts.Promotion.AdsPanel.ActiveSelf);
    }

    [Fact]
    public void The_menu_promotion_picture_opens_the_page_of_the_game_it_shows()
    {
        var canvas = world.CreateObject("Menu Canvas");
        canvas.AddComponent<Canvas>();
        var parts = AdsSceneParts.AddToMenu(world.ActiveScene, canvas);
        world.Step(Frame);
        parts.Promotion.closeAd();

        Click(parts.CompanyAd.GameObject);

        Assert.Equal([parts.CompanyAd.GameLinks[parts.CompanyAd.GameCounter]], launcher.Opened);
        Assert.False(parts.CompanyAd.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_mission_parts_put_a_row_on_each_panel_and_the_promotion_panel_on_the_completion_panel()
    {
        var canvas = world.CreateObject("Mission Canvas");
        canvas.AddComponent<Canvas>();
        var pause = Panel(canvas, "Pause Panel");
        var complete = Panel(canvas, "Complete Panel");
        var failed = Panel(canvas, "Failed Panel");

        var parts = AdsSceneParts.AddToMission(world.ActiveScene, pause, complete, failed);
        pause.SetActive(true);
        world.Step(Frame);
        Click(parts.Promotion.PauseAdsButtons[0]);

        Assert.Same(pause, parts.Promotion.PauseAdsButtons[0].Parent!.Parent);
        Assert.Same(complete, parts.Promotion.completeAdsButtons[0].Parent!.Parent);
        Assert.Same(failed, parts.Promotion.FailedAdsButtons[0].Parent!.Parent);
        Assert.Same(complete, parts.Promotion.AdsPanel.Parent);
        Assert.Equal([PromotionLinks.Default[1]], launcher.Opened);
    }

    private static SceneObject Panel(SceneObject canvas, string name)
    {
        var panel = canvas.CreateChild(name);
        panel.AddComponent<RectLayout>().Stretch();
        panel.SetActive(false);
        return panel;
    }

    private void Click(SceneObject target)
    {
        world.Ui.BuildDrawList();
        var at = target.GetComponent<RectLayout>()!.ScreenRect.Center;
        world.Input.SetPointer(at, true);
        world.Step(Frame);
        world.Input.SetPointer(at, false);
        world.Step(Frame);
    }
}
