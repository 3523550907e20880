using Peregrine.Engine.Core;
using Peregrine.Platform.Kit.Controls;

namespace Peregrine.Platform.Kit.Overlays;

/// <summary>The help key shows and hides the controls card over the game (its <see cref="ControlsCard"/> writes it from the live bindings).</summary>
public sealed class HelpOverlay : Behaviour
{
    public PlayerInput? Input;

    /// <summary>The panel that shows while help is open.</summary>
    public SceneObject? Panel;

    protected override void Start() => Panel?.SetActive(false);

    protected override void Update()
    {
        if (Input is { HelpPress: true } && Panel is not null)
        {
            Panel.SetActive(!Panel.ActiveSelf);
        }
    }
}
