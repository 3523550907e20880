using Peregrine.Engine.Core;
using Peregrine.Engine.UI;
using Peregrine.State;
using static Peregrine.Scenes.Menu.MenuWidgets;

namespace Peregrine.Scenes.Menu;

/// <summary>The settings dialog (music, sound, look sensitivity, automatic firing, defaults, reset) and the reset question.</summary>
internal static class SettingsPanelBuilder
{
    public const float Width = 660f;
    private const float Height = 560f;
    public const float MinimumSensitivity = 1f;
    public const float MaximumSensitivity = 10f;

    public static void Build(MenuBuild build)
    {
        var menu = build.Menu;
        var card = Dialog(build.Ui, "SettingPanel", "SETTINGS", "", Width, Height, out var panel);
        menu.SettingPanel = panel;
        menu.MusicSlider = SliderRow(card, "Music", 96f, 0f, 1f, PrefDefaults.MusicValue);
        menu.SoundSlider = SliderRow(card, "Sound", 166f, 0f, 1f, PrefDefaults.SoundValue);
        menu.SensitivitySlider = SliderRow(card, "Look sensitivity", 236f, MinimumSensitivity, MaximumSensitivity, PrefDefaults.GameSensitivityFinal);
        menu.AutomaticFiringToggle = Toggle(card, "Automatic Firing", "Automatic firing: the weapon fires by itself when aimed at an enemy", 48f, 316f, Width - 96f);

        float third = (Width - 96f - 32f) / 3f;
        Button(card, "Defaults", "DEFAULTS", 48f, 392f, third, 56f).OnClick.Add(menu.DefaultSliderValues);
        Button(card, "Reset", "RESET PROGRESS", 48f + third + 16f, 392f, third, 56f, ButtonStyle.Danger, MenuStyle.Small + 2f).OnClick.Add(menu.SettingPanelFunc, "Reset");
        var done = Button(card, "Back", "DONE", 48f + 2f * (third + 16f), 392f, third, 56f, ButtonStyle.Primary);
        done.OnClick.Add(menu.SettingPanelFunc, "Back");
        Navigation(panel, back: done);
        Label(card, "Note", "Changes are kept as you make them.", 48f, 470f, Width - 96f, 40f, MenuStyle.Small, MenuStyle.TextDim, TextAlignment.MiddleCenter);

        ResetQuestion(build);
    }

    /// <summary>A caption and its slider across a settings card of the settings dialog's width.</summary>
    internal static Slider SliderRow(SceneObject card, string caption, float y, float min, float max, float value)
    {
        Label(card, caption, caption, 48f, y, 220f, 40f, MenuStyle.Body, MenuStyle.Text);
        return Slider(card, caption + " Slider", 280f, y + 3f, Width - 280f - 48f, min, max, value);
    }

    private static void ResetQuestion(MenuBuild build)
    {
        const float QuestionWidth = 600f;
        const float QuestionHeight = 300f;
        var menu = build.Menu;
        var card = Dialog(build.Ui, "ResetConfirmPanel", "RESET PROGRESS?",
            "Missions, rifles and settings go back to the start. Your coins, cash, store weapons and medical kits are kept.",
            QuestionWidth, QuestionHeight, out var panel);
        menu.ResetConfirmPanel = panel;
        var buttons = DialogButtons(card, QuestionWidth, QuestionHeight, ("CANCEL", ButtonStyle.Secondary), ("RESET", ButtonStyle.Danger));
        buttons[0].OnClick.Add(menu.SettingPanelFunc, "ResetCancel");
        Navigation(panel, buttons[0], buttons[0]);
        buttons[1].OnClick.Add(menu.SettingPanelFunc, "ResetConfirm");
    }
}
