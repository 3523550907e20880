using Peregrine.Engine.Core;
using Peregrine.Engine.UI;

namespace Peregrine.Scenes.Controls;

/// <summary>
/// Presses its button when the named input goes down, as a click would, but only while the button
/// could be clicked: shown, interactable and not covered by a panel.
/// </summary>
public sealed class ButtonShortcut : Behaviour
{
    /// <summary>The touch-control button that presses it.</summary>
    public string InputName = "";

    public Button? Target;

    protected override void Update()
    {
        if (Target is { } button && World.Input.GetButtonDown(InputName) && !World.Ui.IsInputBlocked && World.Ui.IsReachable(button))
        {
            button.OnClick.Invoke();
        }
    }
}
