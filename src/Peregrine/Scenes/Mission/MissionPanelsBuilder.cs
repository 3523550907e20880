using Peregrine.Engine.Core;
using Peregrine.Engine.UI;
using Peregrine.Player;
using Peregrine.Scenes.Menu;
using Peregrine.State;
using static Peregrine.Scenes.Menu.MenuWidgets;

namespace Peregrine.Scenes.Mission;

/// <summary>
/// The mission's panels, in the menu's look: the task panel shown at the start, the pause panel,
/// the settings, the failure panel and the loading screen; each frees the pointer while it is up.
/// Statistics labels are gathered into the player script's label lists as they are made.
/// </summary>
internal static class MissionPanelsBuilder
{
    private const float TaskWidth = 760f;
    private const float TaskHeight = 340f;
    private const float PauseWidth = 620f;
    private const float PauseHeight = 468f;
    private const float FailedWidth = 620f;
    private const float FailedHeight = 400f;
    private const float SettingsHeight = 470f;
    private const float RowHeight = 44f;

    /// <summary>Builds every panel under <paramref name="ui"/>; <paramref name="problem"/>, when set, replaces the task and its continue button.</summary>
    public static void Build(SceneObject ui, FPSPlayer player, int mission, string objective, string? problem, Text enemiesLeft)
    {
        var stats = new StatisticLists();
        stats.Remaining.Add(enemiesLeft);
        TaskPanel(ui, player, mission, objective, problem);
        PausePanel(ui, player, stats);
        SettingsPanel(ui, player);
        FailedPanel(ui, player, stats);
        LoadingPanel(ui, player);
        stats.HandTo(player);
    }

    private static void TaskPanel(SceneObject ui, FPSPlayer player, int mission, string objective, string? problem)
    {
        var panel = Panel(ui, "MissionTask", isShown: true);
        player.MissionTask = panel;
        // A light veil: the street stays in view behind the task, and the briefing types on below it.
        Fill(Stretch(panel, "Veil"), MenuStyle.Dim with { W = 0.3f }, catchesPointer: true);
        var card = Card(Frame(panel), "Card", (MenuStyle.ReferenceWidth - TaskWidth) / 2f, 130f, TaskWidth, TaskHeight, MenuStyle.PanelRaised);
        Label(card, "Mission", "MISSION " + mission, 40f, 26f, TaskWidth - 80f, 30f, MenuStyle.Body, MenuStyle.Accent, bold: true);
        Label(card, "Title", TitleOf(mission), 40f, 58f, TaskWidth - 80f, 52f, MenuStyle.Title - 6f, MenuStyle.Text, bold: true);
        Label(card, "Objective Caption", problem is null ? "OBJECTIVE" : "THIS MISSION CANNOT START", 40f, 132f, TaskWidth - 80f, 26f, MenuStyle.Small, MenuStyle.TextDim, bold: true);
        var text = Label(card, "Objective", problem ?? objective, 40f, 160f, TaskWidth - 80f, 72f, MenuStyle.Body, problem is null ? MenuStyle.Text : MenuStyle.Danger, TextAlignment.UpperLeft);
        text.Wrap = true;
        float buttonWidth = (TaskWidth - 80f - 24f) / 2f;
        Button(card, "Home", "HOME", 40f, TaskHeight - 92f, buttonWidth, 60f).OnClick.Add(player.HomeFunc);
        var go = Button(card, "Continue", "CONTINUE", 40f + buttonWidth + 24f, TaskHeight - 92f, buttonWidth, 60f, ButtonStyle.Primary);
        go.OnClick.Add(player.MissionTaskContinouFunc);
        go.GameObject.SetActive(problem is null);
    }

    /// <summary>The briefing's first line, its title, without the closing full stop.</summary>
    private static string TitleOf(int mission)
    {
        if (mission < 1 || mission > MissionBriefings.Texts.Length)
        {
            return "";
        }
        string briefing = MissionBriefings.Texts[mission - 1];
        int end = briefing.IndexOf('\n');
        return (end < 0 ? briefing : briefing[..end]).TrimEnd().TrimEnd('.');
    }

    private static void PausePanel(SceneObject ui, FPSPlayer player, StatisticLists stats)
    {
        var card = Dialog(ui, "PausePanel", "PAUSED", "", PauseWidth, PauseHeight, out var panel);
        player.PausePanel = panel;
        float y = 86f;
        stats.Killed.Add(Row(card, "Enemies killed", PauseWidth, ref y));
        stats.Remaining.Add(Row(card, "Enemies left", PauseWidth, ref y));
        stats.Health.Add(Row(card, "Health", PauseWidth, ref y));
        stats.Coins.Add(Row(card, "Coins", PauseWidth, ref y));
        Button(card, "Resume", "RESUME", 48f, 292f, PauseWidth - 96f, 64f, ButtonStyle.Primary).OnClick.Add(player.ResumeFunc);
        float third = (PauseWidth - 96f - 32f) / 3f;
        Button(card, "Settings", "SETTINGS", 48f, 376f, third, 56f).OnClick.Add(player.SettingFunc);
        Button(card, "Restart", "RESTART", 48f + third + 16f, 376f, third, 56f).OnClick.Add(player.RestartFunc);
        Button(card, "Home", "HOME", 48f + 2f * (third + 16f), 376f, third, 56f, ButtonStyle.Danger).OnClick.Add(player.HomeFunc);
    }

    private static void SettingsPanel(SceneObject ui, FPSPlayer player)
    {
        const float Width = SettingsPanelBuilder.Width;
        var card = Dialog(ui, "SettingPanel", "SETTINGS", "", Width, SettingsHeight, out var panel);
        player.SettingPanel = panel;
        player.MusicSlider = SettingsPanelBuilder.SliderRow(card, "Music", 96f, 0f, 1f, PrefDefaults.MusicValue);
        player.SoundSlider = SettingsPanelBuilder.SliderRow(card, "Sound", 166f, 0f, 1f, PrefDefaults.SoundValue);
        player.SensitivitySlider = SettingsPanelBuilder.SliderRow(card, "Look sensitivity", 236f,
            SettingsPanelBuilder.MinimumSensitivity, SettingsPanelBuilder.MaximumSensitivity, PrefDefaults.GameSensitivityFinal);
        var toggle = Toggle(card, "Automatic Firing", "Automatic firing: shoots when aimed at an enemy", 48f, 312f, Width - 96f);
        toggle.OnValueChanged.Add(player.AutomaticFiringToggleFunc);
        player.AutomaticFiringToggle = toggle;
        float half = (Width - 96f - 16f) / 2f;
        Button(card, "Defaults", "DEFAULTS", 48f, 382f, half, 56f).OnClick.Add(player.DefaultSliderValues);
        Button(card, "Back", "DONE", 48f + half + 16f, 382f, half, 56f, ButtonStyle.Primary).OnClick.Add(player.BackSettingFunc);
    }

    private static void FailedPanel(SceneObject ui, FPSPlayer player, StatisticLists stats)
    {
        var card = Dialog(ui, "GameOverPanel", "MISSION FAILED", "", FailedWidth, FailedHeight, out var panel);
        card.FindChild("Title")!.GetComponent<Text>()!.Color = MenuStyle.Danger;
        player.GameOverPanelInstace = panel;
        float y = 86f;
        stats.Killed.Add(Row(card, "Enemies killed", FailedWidth, ref y));
        stats.Remaining.Add(Row(card, "Enemies left", FailedWidth, ref y));
        stats.DamageGiven.Add(Row(card, "Enemies down (%)", FailedWidth, ref y));
        stats.Coins.Add(Row(card, "Coins", FailedWidth, ref y));
        var buttons = DialogButtons(card, FailedWidth, FailedHeight, ("HOME", ButtonStyle.Secondary), ("RESTART", ButtonStyle.Primary));
        buttons[0].OnClick.Add(player.HomeFunc);
        buttons[1].OnClick.Add(player.RestartFunc);
    }

    private static void LoadingPanel(SceneObject ui, FPSPlayer player)
    {
        var panel = Panel(ui, "LoadingPanel");
        player.LoadingPanel = panel;
        Fill(Stretch(panel, "Background"), MenuStyle.Backdrop, catchesPointer: true);
        Label(Frame(panel), "Title", "LOADING", 0f, 330f, MenuStyle.ReferenceWidth, 60f, MenuStyle.Title, MenuStyle.Text, TextAlignment.MiddleCenter, bold: true);
    }

    /// <summary>A caption on the left and its value on the right, one row down from <paramref name="y"/>.</summary>
    private static Text Row(SceneObject card, string caption, float width, ref float y)
    {
        var row = Box(card, caption, 48f, y, width - 96f, RowHeight - 6f);
        Fill(row, MenuStyle.Panel);
        Label(row, "Caption", caption, 16f, 0f, width - 240f, RowHeight - 6f, MenuStyle.Body, MenuStyle.TextDim);
        y += RowHeight;
        return Label(row, "Value", "", width - 240f, 0f, 128f, RowHeight - 6f, MenuStyle.Body, MenuStyle.Text, TextAlignment.MiddleRight, bold: true);
    }

    /// <summary>The statistics labels of every panel, one list per statistic.</summary>
    private sealed class StatisticLists
    {
        public List<Text> Killed { get; } = new();
        public List<Text> Remaining { get; } = new();
        public List<Text> DamageGiven { get; } = new();
        public List<Text> Health { get; } = new();
        public List<Text> Coins { get; } = new();

        public void HandTo(FPSPlayer player)
        {
            player.KilledEnemiesText = [.. Killed];
            player.RemaingingEnemiesText = [.. Remaining];
            player.DamageGivenToEnemiesText = [.. DamageGiven];
            player.PlayerHealthText = [.. Health];
            player.CoinsText = [.. Coins];
        }
    }
}
