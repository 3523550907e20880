namespace Peregrine.Engine.UI;

/// <summary>Calls its click list when pressed and released on it.</summary>
public sealed class Button : Selectable
{
    // A plain list, not readonly: a template copy gets its own list with the same entries.
    private List<ClickHandler> clickHandlers = new();

    public ButtonClickEvent OnClick => new(clickHandlers);

    /// <summary>The button's picture: its colour is what scripts set to mark a choice.</summary>
    public Image? Image => TargetGraphic as Image;

    internal override void Click() => OnClick.Invoke();
}
