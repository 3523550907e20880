namespace Peregrine.Engine.UI;

/// <summary>How a widget should look: the backend and the tint follow it.</summary>
public enum SelectionState
{
    Normal,
    Highlighted,
    Pressed,
    Disabled,
}
