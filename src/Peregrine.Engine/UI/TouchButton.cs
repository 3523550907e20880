using System.Numerics;
using Peregrine.Engine.Core;

namespace Peregrine.Engine.UI;

/// <summary>An on-screen control that holds a named button of the touch-control layer down while it is pressed.</summary>
public sealed class TouchButton : Selectable
{
    [RuntimeState] private bool isHolding;

    /// <summary>The name of the touch-control button it feeds; the scene gives it.</summary>
    public string ButtonName { get; set; } = "";

    internal override bool IsFocusable => false;

    protected internal override void OnDisable() => Hold(false);

    internal override void PointerDown(Vector2 position) => Hold(true);

    internal override void PointerUp() => Hold(false);

    private void Hold(bool down)
    {
        if (down == isHolding)
        {
            return;
        }
        isHolding = down;
        World.Input.SetButton(ButtonName, down);
    }
}
