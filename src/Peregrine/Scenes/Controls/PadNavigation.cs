using Peregrine.Engine.Core;
using Peregrine.Platform.Kit.Controls;

namespace Peregrine.Scenes.Controls;

/// <summary>
/// The pad's way to the quick bar (the support items) during play: its select button hands the
/// keys and the pad to the bar's buttons, and the player's controls wait while they are there;
/// pressing one of them, B or select again gives play its controls back. The panels need nothing
/// of this: the UI's own focus works them whenever the pointer is free.
/// </summary>
public sealed class PadNavigation : Behaviour
{
    /// <summary>The buttons the pad's select button reaches during play.</summary>
    public SceneObject? QuickBar;

    /// <summary>The focus is on the quick bar: the player's controls wait.</summary>
    public bool IsOnQuickBar => QuickBar is not null && World.Ui.FocusScope == QuickBar;

    protected override void Update()
    {
        if (World.Input.GetButtonDown(InputNames.SupportMenu))
        {
            World.Ui.FocusWithin(IsOnQuickBar ? null : QuickBar);
        }
    }
}
