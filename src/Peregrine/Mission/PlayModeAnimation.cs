using Peregrine.Engine.Core;
using Peregrine.Engine.UI;

namespace Peregrine.Mission;

/// <summary>
/// The in-play screen's animation controller: while it runs the screen is up and its controls take
/// the pointer; switched off (during the helicopter arrival) the screen stands aside.
/// </summary>
public sealed class PlayModeAnimation : Behaviour
{
    protected override void OnEnable() => Show(true);

    protected override void OnDisable() => Show(false);

    private void Show(bool isShown)
    {
        if (GetComponent<Canvas>() is { } canvas)
        {
            canvas.Enabled = isShown;
        }
    }
}
