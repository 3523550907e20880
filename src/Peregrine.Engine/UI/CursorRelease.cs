using Peregrine.Engine.Core;

namespace Peregrine.Engine.UI;

/// <summary>
/// Marks the root of a panel: while its object is shown the pointer is free and
/// <see cref="UiSystem.IsPanelShown"/> holds. Put one on the root of every panel (a menu screen, a
/// dialog, a pause panel), so the look code's capture gives way while it is up and the tools that
/// watch for a frozen game can tell a game paused behind a panel from one stuck with none.
/// </summary>
public sealed class CursorRelease : Behaviour
{
    protected internal override void OnEnable() => World.Ui.AddPanel(this);

    protected internal override void OnDisable() => World.Ui.RemovePanel(this);

    protected internal override void Update() => World.Input.RequestFreeCursor();
}
