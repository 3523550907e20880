using Peregrine.Engine.Core;

namespace Peregrine.Engine.UI;

/// <summary>
/// What the keys and the pad mean on the screen layer it sits on (the object with the
/// <see cref="Canvas"/>): the widget the focus starts on, and the button that Escape or the pad's
/// B press. A layer without one starts on its first widget and leaves the back key to the game.
/// </summary>
public sealed class PanelNavigation : Component
{
    public Selectable? FirstFocus { get; set; }

    /// <summary>Closes the layer; pressed by Escape or B, which then do nothing else.</summary>
    public Button? BackButton { get; set; }
}
