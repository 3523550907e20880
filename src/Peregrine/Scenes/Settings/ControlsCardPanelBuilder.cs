using Peregrine.Engine.Core;
using Peregrine.Platform.Kit.Rig;
using Peregrine.Scenes.Menu;
using static Peregrine.Scenes.Menu.MenuWidgets;

namespace Peregrine.Scenes.Settings;

/// <summary>The controls card as a dialog of its own (the pause panel opens it): every action with its keys as bound now, and the way to change them.</summary>
internal static class ControlsCardPanelBuilder
{
    private const float Width = 1120f;
    private const float Height = 500f;

    /// <param name="changeKeys">Opens the controls page.</param>
    public static SceneObject Build(SceneObject ui, Action changeKeys)
    {
        var card = Dialog(ui, "ControlsCard", "CONTROLS", "", Width, Height, out var panel);
        panel.AddComponent<Engine.UI.CursorRelease>();
        var columns = Box(card, "Card", 40f, 76f, Width - 80f, Height - 170f);
        ControlsCardLayout.Build(columns, 0f, Width - 80f, MenuStyle.TextDim, MenuStyle.Text);
        var buttons = DialogButtons(card, Width, Height, ("CLOSE", ButtonStyle.Secondary), ("CHANGE KEYS", ButtonStyle.Primary));
        buttons[0].OnClick.Add(() => panel.SetActive(false));
        buttons[1].OnClick.Add(() =>
        {
            panel.SetActive(false);
            changeKeys();
        });
        Navigation(buttons[0], buttons[0]);
        return panel;
    }
}
