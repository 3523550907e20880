/*
 * Lays out the settings dialog and the question asked before a reset, and hands their panels and
 * controls to the menu controller. Build fills the dialog from top to bottom and ends by making
 * the question through ResetQuestion. The reset, done, cancel and confirm buttons share one
 * handler, SettingPanelFunc, and differ only in the word they pass, so a word changed here must
 * change there too. SliderRow and PagesRow accept a card from the caller but measure it by this
 * dialog's Width.
 */
using Peregrine.Engine.Core;
using Peregrine.Engine.UI;
using Peregrine.Scenes.Settings;
using Peregrine.Settings.Pages;
using Peregrine.State;
using static Peregrine.Scenes.Menu.MenuWidgets;

namespace Peregrine.Scenes.Menu;

/// <summary>The settings dialog (music, sound, look sensitivity, automatic firing, the way to the other pages, defaults, reset) and the reset question.</summary>
internal static class SettingsPanelBuilder
{
    public const float Width = 660f;
    private const float Height = 600f;
    private const float NumberWidth = 72f;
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
        // The three sliders must be on the menu before this line, because the other pages receive
        // the same slider objects through SceneSliders.
        PagesRow(card, 386f, SettingsPagesBuilder.Build(build.Ui, new SceneSliders(menu.MusicSlider, menu.SoundSlider, menu.SensitivitySlider), build.Textures));

        // Three equal buttons with 16 between them and 48 at each side: (660 - 96 - 32) / 3 is
        // about 177.3, so the last one ends at 612.
        float third = (Width - 96f - 32f) / 3f;
        Button(card, "Defaults", "DEFAULTS", 48f, 458f, third, 56f).OnClick.Add(menu.DefaultSliderValues);
        Button(card, "Reset", "RESET PROGRESS", 48f + third + 16f, 458f, third, 56f, ButtonStyle.Danger, MenuStyle.Small + 2f).OnClick.Add(menu.SettingPanelFunc, "Reset");
        var done = Button(card, "Back", "DONE", 48f + 2f * (third + 16f), 458f, third, 56f, ButtonStyle.Primary);
        done.OnClick.Add(menu.SettingPanelFunc, "Back");
        Navigation(back: done);
        Label(card, "Note", "Changes are kept as you make them.", 48f, 530f, Width - 96f, 40f, MenuStyle.Small, MenuStyle.TextDim, TextAlignment.MiddleCenter);

        ResetQuestion(build);
    }

    /// <summary>A caption, its slider and its number across a settings card of the settings dialog's width; music and sound read 0 to 100.</summary>
    internal static Slider SliderRow(SceneObject card, string caption, float y, float min, float max, float value)
    {
        Label(card, caption, caption, 48f, y, 220f, 40f, MenuStyle.Body, MenuStyle.Text);
        // The slider takes what remains between its start at 280 and the number column with its
        // gap of 8: 660 - 280 - 48 - 72 - 8 = 252.
        float width = Width - 280f - 48f - NumberWidth - 8f;
        var slider = Slider(card, caption + " Slider", 280f, y + 3f, width, min, max, value);
        // The range picks the format: with a maximum of 1 or less, 0.5 reaches Whole as 50, while
        // the sensitivity's 1 to 10 goes to Tenths unscaled.
        Func<float, string> format = max <= 1f ? v => SettingsRows.Whole(v * 100f) : SettingsRows.Tenths;
        SettingsRows.AddNumber(card, slider, Width - 48f - NumberWidth, y, NumberWidth, 40f, format);
        return slider;
    }

    /// <summary>The buttons to the other settings pages, across the dialog at <paramref name="y"/>.</summary>
    internal static void PagesRow(SceneObject card, float y, SettingsPages pages)
    {
        float half = (Width - 96f - 16f) / 2f;
        Button(card, "Controls", "CONTROLS", 48f, y, half, 56f).OnClick.Add(pages.Open, SettingsPages.ControlsPage);
        Button(card, "More Settings", "MORE SETTINGS", 48f + half + 16f, y, half, 56f).OnClick.Add(pages.Open, SettingsPages.DisplayPage);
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
        // The returned buttons follow the order of these captions, so swapping the two captions
        // would also swap what the handlers below do.
        var buttons = DialogButtons(card, QuestionWidth, QuestionHeight, ("CANCEL", ButtonStyle.Secondary), ("RESET", ButtonStyle.Danger));
        buttons[0].OnClick.Add(menu.SettingPanelFunc, "ResetCancel");
        // CANCEL is given for both arguments, the back one included, so RESET has to be chosen on
        // purpose.
        Navigation(buttons[0], buttons[0]);
        buttons[1].OnClick.Add(menu.SettingPanelFunc, "ResetConfirm");
    }
}
