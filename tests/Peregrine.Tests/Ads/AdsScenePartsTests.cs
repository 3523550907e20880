/*
 * Checks the promotion panels that AdsSceneParts builds for the menu and for a mission, by
 * clicking them through simulated pointer input. The constructor sets up a canvas and swaps in a
 * launcher that records addresses, so a click on a link is proved by the address it hands over.
 * Time has to be run forward between clicks, because the pictures take turns and a button has to
 * be in view to be clicked.
 */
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
    private readonly SceneObject canvas;

    public AdsScenePartsTests()
    {
        world.Platform.Urls.Launcher = launcher;
        canvas = world.CreateObject("Canvas");
        canvas.AddComponent<Canvas>();
    }

    [Fact]
    public void The_menu_panel_turns_its_buttons_and_opens_the_links_they_show()
    {
        var promotion = AdsSceneParts.AddToMenu(world.ActiveScene, canvas, new Vector2(468f, 318f));
        world.Step(Frame);

        Click(promotion.gameAdsButtons[0]);
        // Ten seconds bring the next button into view, so the three picture buttons are clicked at
        // about 0, 10 and 20 seconds.
        world.RunFor(10f);
        Click(promotion.gameAdsButtons[1]);
        world.RunFor(10f);
        Click(promotion.gameAdsButtons[2]);
        Click(promotion.AdsPanel.FindChild("Get It")!);

        // Buttons 0, 1 and 2 open links 1, 2 and 3, and "Get It" opens link 4. That last click is
        // also the one expected to close the panel.
        Assert.Equal([PromotionLinks.Default[1], PromotionLinks.Default[2], PromotionLinks.Default[3], PromotionLinks.Default[4]], launcher.Opened);
        Assert.False(promotion.AdsPanel.ActiveSelf);
    }

    // The button under the turning picture must not name a game other than the one in view.
    [Theory]
    [InlineData(0f)]
    [InlineData(10f)]
    [InlineData(20f)]
    public void The_menu_panel_button_names_no_game_but_the_one_in_view(float seconds)
    {
        var promotion = AdsSceneParts.AddToMenu(world.ActiveScene, canvas, new Vector2(468f, 318f));
        world.Step(Frame);
        world.RunFor(seconds);

        string label = promotion.AdsPanel.FindChild("Get It")!.GetComponentInChildren<Text>()!.Value;
        // Single throws unless exactly one button is active, so this also checks that the pictures
        // do not overlap or all vanish.
        var inView = promotion.gameAdsButtons.Single(button => button.ActiveSelf).Name;
        foreach (var game in PromotedGames.Creatives.Append(PromotedGames.Peregrine))
        {
            // Reads as: if the label contains a game's title, that game must be the one in view. A
            // label that names no game passes.
            Assert.True(!label.Contains(game.Title, StringComparison.OrdinalIgnoreCase) || game.Title == inView, $"the button says \"{label}\" over {inView}");
        }
    }

    [Fact]
    public void The_menu_panel_closes_with_its_close_button()
    {
        var promotion = AdsSceneParts.AddToMenu(world.ActiveScene, canvas, new Vector2(468f, 318f));
        world.Step(Frame);

        Click(promotion.AdsPanel.FindChild("Close")!);

        Assert.False(promotion.AdsPanel.ActiveSelf);
        Assert.Empty(launcher.Opened);
    }

    [Fact]
    public void The_mission_parts_put_a_row_on_each_panel_the_promotion_panel_on_completion_and_the_picture_on_pause()
    {
        var pause = Panel("Pause Panel");
        var complete = Panel("Complete Panel");
        var failed = Panel("Failed Panel");

        var parts = AdsSceneParts.AddToMission(world.ActiveScene, pause, complete, failed);
        // The panels start inactive, so the pause panel must be shown and stepped before its parts
        // can receive clicks.
        pause.SetActive(true);
        world.Step(Frame);
        Click(parts.Promotion.PauseAdsButtons[0]);
        Click(parts.CompanyAd.GameObject);

        // Two levels up, because a button sits in a row and the row sits in the panel.
        Assert.Same(pause, parts.Promotion.PauseAdsButtons[0].Parent!.Parent);
        Assert.Same(complete, parts.Promotion.completeAdsButtons[0].Parent!.Parent);
        Assert.Same(failed, parts.Promotion.FailedAdsButtons[0].Parent!.Parent);
        Assert.Same(complete, parts.Promotion.AdsPanel.Parent);
        Assert.Same(pause, parts.CompanyAd.GameObject.Parent);
        // The company picture starts at random, so the expected link is looked up through its
        // current counter.
        Assert.Equal([PromotionLinks.Default[1], parts.CompanyAd.GameLinks[parts.CompanyAd.GameCounter]], launcher.Opened);
    }

    private SceneObject Panel(string name)
    {
        var panel = canvas.CreateChild(name);
        panel.AddComponent<RectLayout>().Stretch();
        panel.SetActive(false);
        return panel;
    }

    /// <summary>
    /// Builds the draw list before reading the target's rectangle, then presses and releases at its
    /// centre in separate frames, so the interface sees both changes. A click therefore advances
    /// the world by two frames.
    /// </summary>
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
