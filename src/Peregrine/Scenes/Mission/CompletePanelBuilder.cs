/*
 * Builds two dialogs for the end of a mission: the completion panel, and the panel that closes the
 * campaign. Build makes the first with its stars, statistics and buttons, then calls
 * CampaignComplete for the second, so both exist before either is needed. The player object
 * receives the panels and earned stars and handles the buttons, while the statistics object
 * receives the labels to write into.
 */
using System.Numerics;
using Peregrine.Content.Textures;
using Peregrine.Engine.Core;
using Peregrine.Engine.UI;
using Peregrine.Player;
using Peregrine.Scenes.Controls;
using Peregrine.Scenes.Menu;
using static Peregrine.Scenes.Menu.MenuWidgets;

namespace Peregrine.Scenes.Mission;

/// <summary>
/// The completion panel: up to three stars, the mission's figures, and next, restart and home;
/// and the campaign's end, which its next button shows once the last mission is won.
/// </summary>
internal static class CompletePanelBuilder
{
    private const float Width = 640f;
    private const float Height = 560f;
    private const float StarSize = 64f;
    private const float StarGap = 18f;
    private static readonly Vector4 StarUnearned = new(1f, 1f, 1f, 0.16f);

    public static void Build(SceneObject ui, FPSPlayer player, MissionStatistics stats, int mission, TextureLibrary? textures)
    {
        var card = Dialog(ui, "MissionCompletePanel", "MISSION " + mission + " COMPLETE", "", Width, Height, out var panel);
        // Relies on Dialog having made a child named Title with a Text on it; if either were
        // missing, this would throw while the scene is built.
        card.FindChild("Title")!.GetComponent<Text>()!.Color = MenuStyle.Success;
        player.MissionCompletePanel = panel;
        Stars(card, player, textures);
        // Each Row call takes y by reference and can move it on for the next, so the order of the
        // calls is the order on the panel.
        float y = 158f;
        // Labels are added to a collection, not assigned, so one statistic can feed labels in
        // several places.
        stats.Killed.Add(StatisticRows.Row(card, "Enemies killed", Width, ref y));
        stats.HeadShots.Add(StatisticRows.Row(card, "Head shots", Width, ref y, "0"));
        stats.Health.Add(StatisticRows.Row(card, "Health left", Width, ref y));
        stats.DamageTaken.Add(StatisticRows.Row(card, "Damage taken", Width, ref y));
        stats.PlayedTime.Add(StatisticRows.Row(card, "Time played", Width, ref y));
        stats.EarnedCoins.Add(StatisticRows.Row(card, "Coins earned", Width, ref y, "0"));
        stats.Coins.Add(StatisticRows.Row(card, "Coins", Width, ref y));
        var buttons = DialogButtons(card, Width, Height, ("HOME", ButtonStyle.Secondary), ("RESTART", ButtonStyle.Secondary), ("NEXT", ButtonStyle.Primary));
        buttons[0].OnClick.Add(player.HomeFunc);
        buttons[1].OnClick.Add(player.RestartMissionCompleteFunc);
        buttons[2].OnClick.Add(player.NextFunc);
        buttons[2].GameObject.AddComponent<FocusFirst>();
        CampaignComplete(ui, player);
    }

    /// <summary>Three dim stars in a row, each with its earned star over it, hidden until awarded.</summary>
    private static void Stars(SceneObject card, FPSPlayer player, TextureLibrary? textures)
    {
        // Centres the row: (640 - 192 - 36) / 2 = 206, so the stars start at 206, 288 and 370, and
        // the last ends at 434, again 206 from the edge.
        float left = (Width - 3f * StarSize - 2f * StarGap) / 2f;
        // Without a texture library this is null, and the fills below are given no texture.
        var star = textures?.Get(TextureNames.StarIcon);
        for (int i = 0; i < 3; i++)
        {
            var slot = Box(card, "Star " + (i + 1), left + i * (StarSize + StarGap), 78f, StarSize, StarSize);
            var dim = Fill(slot, StarUnearned);
            dim.Texture = star;
            // The earned star is a child stretched over the dim one, so awarding it only means
            // activating it, and the dim star needs no change.
            var earned = Stretch(slot, "Earned");
            Fill(earned, MenuStyle.Coin).Texture = star;
            earned.SetActive(false);
            // Written by index, so PlayerStar must already have room for three entries when Build
            // runs.
            player.PlayerStar[i] = earned;
        }
    }

    /// <summary>Past the last mission: the campaign is won, and the one way on is home.</summary>
    private static void CampaignComplete(SceneObject ui, FPSPlayer player)
    {
        const float CardWidth = 640f;
        const float CardHeight = 320f;
        var card = Dialog(ui, "CampaignCompletePanel", "CAMPAIGN COMPLETE",
            "Every mission is won. The city's gangs are finished, and the map keeps every mission open for you to play again.",
            CardWidth, CardHeight, out var panel);
        card.FindChild("Title")!.GetComponent<Text>()!.Color = MenuStyle.Coin;
        card.FindChild("Message")!.GetComponent<Text>()!.Wrap = true;
        player.CampaignCompletePanel = panel;
        // Only one caption is passed, so index 0 is the whole set of buttons.
        var home = DialogButtons(card, CardWidth, CardHeight, ("TO THE MENU", ButtonStyle.Primary))[0];
        // The same handler as HOME on the completion panel, so both ways home behave alike.
        home.OnClick.Add(player.HomeFunc);
        home.GameObject.AddComponent<FocusFirst>();
    }
}
