/*
 * Lays out the mission's panels and hands their parts to the player script, whose methods are
 * hooked to most of the buttons. Build runs one method per panel and threads two things through
 * them: the player script, which receives panel, slider and label references, and a
 * MissionStatistics, whose lists grow as rows are made and are copied to the script at the end.
 * Order matters, because the controls card needs the settings pages, and the scene builder reads
 * the task, pause, completion and failure panels from the player script once Build has returned.
 */
using Peregrine.Content.Textures;
using Peregrine.Engine.Core;
using Peregrine.Engine.UI;
using Peregrine.Platform.Kit.Controls;
using Peregrine.Platform.Kit.Rig;
using Peregrine.Player;
using Peregrine.Scenes.Controls;
using Peregrine.Scenes.Menu;
using Peregrine.Scenes.Settings;
using Peregrine.Settings.Pages;
using Peregrine.State;
using static Peregrine.Scenes.Menu.MenuWidgets;

namespace Peregrine.Scenes.Mission;

/// <summary>
/// The mission's panels, in the menu's look: the task panel shown at the start, the pause panel,
/// the settings, the weapon panel and the store offer, the completion and failure panels, the
/// campaign's end and the loading screen; each frees the pointer while it is up. Statistics labels
/// are gathered into the player script's label lists as they are made.
/// </summary>
internal static class MissionPanelsBuilder
{
    /// <summary>
    /// Panel sizes in the menu's reference units. Horizontal positions follow from the widths, but
    /// many vertical ones are fixed numbers, so a changed height needs its rows checked. In the
    /// task panel the objective ends at 160 + 132 = 292 and the buttons start at TaskHeight - 92 =
    /// 308; a height below 384 would make them overlap.
    /// </summary>
    private const float TaskWidth = 760f;
    private const float TaskHeight = 400f;
    private const float PauseWidth = 620f;
    /// <summary>
    /// The pause panel's rows do not follow this height: its last buttons end at 488 + 56 = 544,
    /// which leaves 28 below them.
    /// </summary>
    private const float PauseHeight = 572f;
    private const float FailedWidth = 620f;
    private const float FailedHeight = 452f;
    private const float SettingsHeight = 540f;

    /// <summary>Builds every panel under <paramref name="ui"/>; <paramref name="problem"/>, when set, replaces the task and its continue button.</summary>
    /// <returns>The pause panel's briefing label.</returns>
    public static Text Build(SceneObject ui, PlayerRig<FPSPlayer> rig, int mission, string objective, string? problem, Text clock, TextureLibrary? textures)
    {
        var player = rig.Player;
        var stats = new MissionStatistics();
        stats.Remaining.Add(rig.Hud.EnemiesLeft);
        // The clock must go in before PausePanel adds its own "Time left" label, because the first
        // label of this list is the one the others copy.
        stats.RemainingTime.Add(clock);
        TaskPanel(ui, player, mission, objective, problem);
        // The controls button comes back unwired, since the card it shows cannot be built until
        // the settings pages exist.
        var (briefing, controls) = PausePanel(ui, player, stats);
        var pages = SettingsPanel(ui, player, textures);
        var card = ControlsCardPanelBuilder.Build(ui, () =>
        {
            // Runs the handler of the pause panel's SETTINGS button first, then goes on to the
            // controls page, so both routes pass through the settings.
            player.SettingFunc();
            pages.Open(SettingsPages.ControlsPage);
        });
        controls.OnClick.Add(() => card.SetActive(true));
        WeaponPanelBuilder.Build(ui, rig, textures);
        CompletePanelBuilder.Build(ui, player, stats, mission, textures);
        FailedPanel(ui, player, stats);
        LoadingPanel(ui, player);
        // Copies the lists as they stand, so a panel that adds labels has to be built before this
        // call; later additions would not reach the player script.
        stats.HandTo(player);
        return briefing;
    }

    /// <summary>
    /// Only a null problem counts as a playable mission. Any other value, even an empty string,
    /// changes the caption, takes the objective's place and leaves HOME as the one active button.
    /// </summary>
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
        // Room for five lines, as the longest objectives wrap to four.
        var text = Label(card, "Objective", problem ?? objective, 40f, 160f, TaskWidth - 80f, 132f, MenuStyle.Body, problem is null ? MenuStyle.Text : MenuStyle.Danger, TextAlignment.UpperLeft);
        text.Wrap = true;
        // Three equal buttons share the width left by two 40 margins and two 24 gaps: (760 - 80 -
        // 48) / 3 is about 210.7, so they start at 40, 274.7 and 509.3 and the last ends at 720.
        float third = (TaskWidth - 80f - 48f) / 3f;
        Button(card, "Home", "HOME", 40f, TaskHeight - 92f, third, 60f).OnClick.Add(player.HomeFunc);
        var weapons = Button(card, "Weapons", "RIFLES", 40f + third + 24f, TaskHeight - 92f, third, 60f);
        weapons.OnClick.Add(player.VaultFunc);
        var go = Button(card, "Continue", "CONTINUE", 40f + 2f * (third + 24f), TaskHeight - 92f, third, 60f, ButtonStyle.Primary);
        go.OnClick.Add(player.MissionTaskContinouFunc);
        go.GameObject.AddComponent<FocusFirst>();
        go.GameObject.SetActive(problem is null);
        weapons.GameObject.SetActive(problem is null);
    }

    /// <summary>The briefing's first line, its title, without the closing full stop.</summary>
    private static string TitleOf(int mission)
    {
        // Missions count from 1 and the texts from 0, so 1 to Length are valid; any other number
        // gives an empty title instead of an index error.
        if (mission < 1 || mission > MissionBriefings.Texts.Length)
        {
            return "";
        }
        string briefing = MissionBriefings.Texts[mission - 1];
        int end = briefing.IndexOf('\n');
        // Whitespace goes first, because a carriage return left before the line break would shield
        // the full stop: "Hold the gate.\r" becomes "Hold the gate." and then "Hold the gate". A
        // text without a line break is used whole.
        return (end < 0 ? briefing : briefing[..end]).TrimEnd().TrimEnd('.');
    }

    /// <summary>Builds the pause panel; returns its briefing label and its controls button, for the card built after the settings.</summary>
    private static (Text Briefing, Button Controls) PausePanel(SceneObject ui, FPSPlayer player, MissionStatistics stats)
    {
        var card = Dialog(ui, "PausePanel", "PAUSED", "", PauseWidth, PauseHeight, out var panel);
        // Has to be set here, as the scene builder later passes this panel on to the promotion
        // without a null check.
        player.PausePanel = panel;
        // The mission's briefing, whole, for a second look (written by the scene's extras).
        var briefing = Label(card, "Briefing", "", 48f, 70f, PauseWidth - 96f, 80f, MenuStyle.Small, MenuStyle.TextDim, TextAlignment.UpperCenter);
        briefing.Wrap = true;
        // Each row moves y on by reference, so call order is display order. The six rows have 408
        // - 156 = 252 units before the Resume button, at most 42 each.
        float y = 156f;
        stats.Killed.Add(StatisticRows.Row(card, "Enemies killed", PauseWidth, ref y));
        stats.Remaining.Add(StatisticRows.Row(card, "Enemies left", PauseWidth, ref y));
        stats.RemainingTime.Add(StatisticRows.Row(card, "Time left", PauseWidth, ref y));
        stats.PlayedTime.Add(StatisticRows.Row(card, "Time played", PauseWidth, ref y));
        stats.Health.Add(StatisticRows.Row(card, "Health", PauseWidth, ref y));
        stats.Coins.Add(StatisticRows.Row(card, "Coins", PauseWidth, ref y));
        // Resume takes two thirds of what the margins and a 16 gap leave: 508 * 2 / 3 is about
        // 338.7. Controls gets the remaining 169.3, so the pair ends at 572, 48 short of the
        // panel's edge.
        float resumeWidth = (PauseWidth - 96f - 16f) * 2f / 3f;
        var resume = Button(card, "Resume", "RESUME", 48f, 408f, resumeWidth, 64f, ButtonStyle.Primary);
        var controls = Button(card, "Controls", "CONTROLS", 48f + resumeWidth + 16f, 408f, PauseWidth - 96f - resumeWidth - 16f, 64f, ButtonStyle.Secondary, MenuStyle.Body);
        resume.OnClick.Add(player.ResumeFunc);
        Navigation(resume, resume);
        // P and the pad's start pause through the HUD's button and resume through this one.
        Shortcut(resume, InputNames.Pause);
        // Four buttons with three 16 gaps: (620 - 96 - 48) / 4 = 119, placed at 48, 183, 318 and
        // 453, so the row ends at 572, in line with the one above.
        float quarter = (PauseWidth - 96f - 48f) / 4f;
        float x = 48f;
        // The explicit tuple type gives the player's methods a delegate type to convert to; the
        // entries' order is their order from left to right.
        foreach (var (name, caption, style, handler) in new (string, string, ButtonStyle, Action)[]
        {
            ("Settings", "SETTINGS", ButtonStyle.Secondary, player.SettingFunc),
            ("Weapons", "RIFLES", ButtonStyle.Secondary, player.VaultFunc),
            ("Restart", "RESTART", ButtonStyle.Secondary, player.RestartFunc),
            ("Home", "HOME", ButtonStyle.Danger, player.HomeFunc),
        })
        {
            Button(card, name, caption, x, 488f, quarter, 56f, style, MenuStyle.Body).OnClick.Add(handler);
            x += quarter + 16f;
        }
        return (briefing, controls);
    }

    /// <summary>
    /// Builds the main settings panel and the pages reached from it, returning the pages so that
    /// the controls card can open one directly. The sliders and the toggle are kept on the player
    /// script.
    /// </summary>
    private static SettingsPages SettingsPanel(SceneObject ui, FPSPlayer player, TextureLibrary? textures)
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
        // Must follow the three slider rows, because the pages are given those same slider
        // objects, not copies.
        var pages = SettingsPagesBuilder.Build(ui, new SceneSliders(player.MusicSlider, player.SoundSlider, player.SensitivitySlider), textures);
        SettingsPanelBuilder.PagesRow(card, 382f, pages);
        // Two equal buttons with a 16 gap between 48 margins; they end at 454 + 56 = 510, inside
        // the height of 540.
        float half = (Width - 96f - 16f) / 2f;
        Button(card, "Defaults", "DEFAULTS", 48f, 454f, half, 56f).OnClick.Add(player.DefaultSliderValues);
        var done = Button(card, "Back", "DONE", 48f + half + 16f, 454f, half, 56f, ButtonStyle.Primary);
        done.OnClick.Add(player.BackSettingFunc);
        Navigation(done, done);
        return pages;
    }

    /// <summary>
    /// Adds its labels to the shared statistics, so it has to run before they are handed over. The
    /// panel reference set here is also read by the scene builder afterwards.
    /// </summary>
    private static void FailedPanel(SceneObject ui, FPSPlayer player, MissionStatistics stats)
    {
        var card = Dialog(ui, "GameOverPanel", "MISSION FAILED", "", FailedWidth, FailedHeight, out var panel);
        // Relies on the dialog having a child named "Title" that carries a Text; if either were
        // renamed or removed, building the mission would stop with a null reference.
        card.FindChild("Title")!.GetComponent<Text>()!.Color = MenuStyle.Danger;
        player.GameOverPanelInstace = panel;
        // The reason for the failure is not known while building, so the label starts empty and is
        // given, with the player script, to a component on the panel itself.
        var cause = panel.AddComponent<FailureCause>();
        cause.Player = player;
        cause.Label = Label(card, "Cause", "", 32f, 66f, FailedWidth - 64f, 32f, MenuStyle.Body, MenuStyle.Text, TextAlignment.MiddleCenter);
        float y = 112f;
        stats.Killed.Add(StatisticRows.Row(card, "Enemies killed", FailedWidth, ref y));
        stats.Remaining.Add(StatisticRows.Row(card, "Enemies left", FailedWidth, ref y));
        // The caption speaks of enemies down, but the label belongs to the damage-given list and
        // shows whatever the player script writes there.
        stats.DamageGiven.Add(StatisticRows.Row(card, "Enemies down (%)", FailedWidth, ref y));
        stats.PlayedTime.Add(StatisticRows.Row(card, "Time played", FailedWidth, ref y));
        stats.Coins.Add(StatisticRows.Row(card, "Coins", FailedWidth, ref y));
        var buttons = DialogButtons(card, FailedWidth, FailedHeight, ("HOME", ButtonStyle.Secondary), ("RESTART", ButtonStyle.Primary));
        // The buttons are indexed in the order of the captions passed above: 0 is HOME, 1 is
        // RESTART.
        buttons[0].OnClick.Add(player.HomeFunc);
        buttons[1].OnClick.Add(player.RestartFunc);
        Navigation(first: buttons[1]);
    }

    /// <summary>
    /// Leaves the bar and the percentage label on the player script for it to update; the backdrop
    /// catches the pointer so that clicks do not reach what lies behind.
    /// </summary>
    private static void LoadingPanel(SceneObject ui, FPSPlayer player)
    {
        var panel = Panel(ui, "LoadingPanel");
        player.LoadingPanel = panel;
        Fill(Stretch(panel, "Background"), MenuStyle.Backdrop, catchesPointer: true);
        var frame = Frame(panel);
        Label(frame, "Title", "LOADING", 0f, 290f, MenuStyle.ReferenceWidth, 60f, MenuStyle.Title, MenuStyle.Text, TextAlignment.MiddleCenter, bold: true);
        player.LoadingBar = ProgressBar(frame, "Progress", 320f, 372f, 640f, 20f, 1f);
        player.LoadingText = Label(frame, "Percentage", "0 %", 0f, 404f, MenuStyle.ReferenceWidth, 40f, MenuStyle.Heading, MenuStyle.Accent,
            TextAlignment.MiddleCenter, bold: true);
    }

    /// <summary>
    /// Ties a named input to a button by a component on the button's own object, so the input goes
    /// through the button and its handlers need no second wiring.
    /// </summary>
    private static void Shortcut(Button button, string input)
    {
        var shortcut = button.GameObject.AddComponent<ButtonShortcut>();
        shortcut.InputName = input;
        shortcut.Target = button;
    }
}
