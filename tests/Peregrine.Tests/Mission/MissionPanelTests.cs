/*
 * Opens each mission panel the way the game does and checks that a player could read it and click
 * it. Panels supplies the pairs of panel and window size, Open brings up the named panel on the
 * fixture's player, and the tests then inspect the resulting UI tree. One test measures buttons
 * and labels, another walks the draw list for play-screen graphics painted over the panel, and the
 * last estimates whether each campaign objective fits its box. The panel name is both the switch
 * key in Open and the name the pointer looks up, so the two must agree.
 */
using Peregrine.Engine.Core;
using Peregrine.Engine.UI;
using Peregrine.Platform.Ads;
using Peregrine.Platform.Kit.Damage;
using Peregrine.Player;

namespace Peregrine.Tests.Mission;

[Collection(SessionCollection.Name)]
public class MissionPanelTests
{
    /// <summary>
    /// Crosses three window sizes with eight panels, giving 24 rows. A new panel also needs a case
    /// in Open unless, like MissionTask, it is already showing before play begins.
    /// </summary>
    public static TheoryData<string, int, int> Panels()
    {
        var data = new TheoryData<string, int, int>();
        foreach (var (width, height) in new[] { (1280, 720), (1920, 1080), (1024, 768) })
        {
            foreach (var panel in new[] { "MissionTask", "PausePanel", "SettingPanel", "GameOverPanel", "MissionCompletePanel", "VaultPanel", "UnEquipedPanel", "CampaignCompletePanel" })
            {
                data.Add(panel, width, height);
            }
        }
        return data;
    }

    /// <summary>
    /// MissionTask has no case because the fixture already shows it at the start. Any other name
    /// without a case opens nothing, and the caller's checks on the panel then fail.
    /// </summary>
    private static void Open(FPSPlayer player, string panel)
    {
        switch (panel)
        {
            case "PausePanel":
                player.PauseFunc();
                break;
            case "SettingPanel":
                player.SettingFunc();
                break;
            case "GameOverPanel":
                player.GameOverFunc();
                break;
            case "MissionCompletePanel":
                player.MissionCompleteFunc();
                break;
            case "VaultPanel":
                player.VaultFunc();
                break;
            case "UnEquipedPanel":
                player.UnEquipedWeaponsFunc(1);
                break;
            case "CampaignCompletePanel":
                player.CampaignCompletePanel!.SetActive(true);
                break;
        }
    }

    [Theory]
    [MemberData(nameof(Panels))]
    public void Every_button_of_a_panel_is_inside_the_window_within_reach_and_its_labels_fit(string panel, int width, int height)
    {
        // Every rifle owned, so no lock covers an equip button.
        var game = new MissionFixture(2, p => Array.ForEach(Peregrine.State.PrefKeys.Snipers, key => p.SetInt(key, 1)));
        game.World.Ui.SetWindowSize(width, height);
        // Playing would leave the task panel behind, so it is skipped when that panel is the one
        // under test.
        if (panel != "MissionTask")
        {
            game.Playing();
        }
        Open(game.Player, panel);
        game.Step();

        var root = game.Pointer.Find(panel);
        Assert.True(root.ActiveInHierarchy);
        var buttons = root.GetComponentsInChildren<Selectable>();
        // Without this check a panel with no buttons would pass, since the loop below would have
        // nothing to test.
        Assert.NotEmpty(buttons);
        foreach (var button in buttons)
        {
            var rect = game.Pointer.Rect(button.GameObject);
            // Edges are inclusive: in a 1024 wide window a button whose right edge is exactly 1024
            // still counts as inside.
            Assert.True(rect.X >= 0 && rect.Y >= 0 && rect.Right <= width && rect.Bottom <= height, $"{button.Name} lies outside the window: {rect}");
            // Asks the UI what a click at the button's centre would hit, so anything lying over
            // that point fails the test. Only the centre is probed; an overlap at a corner goes
            // unnoticed.
            Assert.True(game.World.Ui.FindTarget(rect.Center) == button, $"{button.Name} on {panel} is covered");
        }
        foreach (var label in root.GetComponentsInChildren<Text>())
        {
            // A box lower than two lines holds one line, which must fit its width; a label without a box of its own fills its parent's.
            var layout = label.GetComponent<RectLayout>() ?? label.GameObject.Parent!.GetComponent<RectLayout>()!;
            // With a font size of 20, a box 40 or more high may wrap its text and is skipped,
            // while one 39 high is held to a single line. Empty labels have nothing to measure.
            if (label.Value.Length == 0 || layout.SizeDelta.Y >= 2f * label.FontSize)
            {
                continue;
            }
            Assert.True(label.PreferredSize.X <= layout.SizeDelta.X + 1f, $"'{label.Value}' on {panel} is wider than its box");
        }
    }

    /// <summary>
    /// Climbs from the object through its parents, starting with the object itself, so the root
    /// counts as being under itself.
    /// </summary>
    private static bool IsUnder(SceneObject o, SceneObject root)
    {
        for (var at = o; at is not null; at = at.Parent)
        {
            if (at == root)
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>
    /// Panels repeats each name once per window size; draw order is checked once per panel, so the
    /// 24 rows shrink to 8.
    /// </summary>
    public static TheoryData<string> PanelNames() => new(Panels().Select(row => (string)row[0]).Distinct());

    [Theory]
    [MemberData(nameof(PanelNames))]
    public void Nothing_of_the_play_screen_is_drawn_over_an_open_panel(string panel)
    {
        var game = new MissionFixture(2, ads: new Peregrine.Tests.Ads.RecordingAdClient());
        if (panel != "MissionTask")
        {
            game.Playing();
            // A kill's notice frozen by the pause, with the crosshair, is what showed through the panels.
            var soldier = game.World.FindObjectOfType<Peregrine.Npc.SoldierController>()!;
            soldier.GetComponent<CharacterDamage>()!.ApplyDamage(1000f, game.Player.Transform);
            // And the controls card, left open.
            game.Pointer.Find("HUD/Help").SetActive(true);
        }
        Open(game.Player, panel);
        game.Step();

        var root = game.Pointer.Find(panel);
        bool panelBegun = false;
        // Relies on the list running from back to front: once the panel's first graphic has been
        // met, whatever follows is painted over it.
        foreach (var item in game.World.Ui.BuildDrawList())
        {
            var owner = item.Graphic.GameObject;
            if (IsUnder(owner, root))
            {
                panelBegun = true;
                continue;
            }
            // An ad may cover a panel, so graphics on a canvas with the ad overlay's sort order
            // are let through. A graphic with no canvas above it compares as false and gets no
            // such exemption.
            bool onTheAdOverlay = owner.GetComponentInParent<Canvas>()?.SortOrder == AdOverlay.SortOrder;
            Assert.False(panelBegun && !onTheAdOverlay, $"{owner.Name} is drawn over {panel}");
        }
        // A panel that drew nothing would never trip the check in the loop, so its presence in the
        // list is asserted separately.
        Assert.True(panelBegun);
    }

    [Fact]
    public void Every_campaign_objective_fits_the_task_panel()
    {
        var game = new MissionFixture(2);
        var label = game.Pointer.Find("MissionTask/Frame/Card/Objective").GetComponent<Text>()!;
        var box = label.GetComponent<RectLayout>()!.SizeDelta;
        var levels = new Peregrine.Scenes.Mission.MissionFileLevels(Peregrine.Content.Missions.MissionCatalog.BuiltIn);
        for (int mission = 1; mission <= Peregrine.Content.Missions.MissionCatalog.Count; mission++)
        {
            string objective = levels.Facts(mission)!.Objective;
            // As wide as the game's face sets running text, and a line more for the words wrapping early.
            float lines = MathF.Ceiling(objective.Length * label.FontSize * 0.55f / box.X) + 1f;
            // For example, 100 characters at font size 20 in a box 400 wide come to 1100 / 400 =
            // 2.75, rounded up to 3, plus 1 makes 4 lines; at 1.2 times the font size each, the
            // box must be at least 96 high.
            Assert.True(lines * label.FontSize * 1.2f <= box.Y, $"mission {mission}'s objective needs {lines} lines, the box holds fewer");
        }
    }
}
