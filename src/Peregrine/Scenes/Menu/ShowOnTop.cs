using Peregrine.Engine.Core;
using Peregrine.Engine.UI;

namespace Peregrine.Scenes.Menu;

/// <summary>
/// Raises its panel's layer above every panel shown before it. Menu panels open over one another
/// in whatever order the buttons choose (the map over the store, the store over the map).
/// </summary>
internal sealed class ShowOnTop : Behaviour
{
    protected override void OnEnable()
    {
        if (GetComponent<Canvas>() is { } canvas && GetComponentInParent<PanelOrder>() is { } order)
        {
            canvas.SortOrder = order.Next();
        }
    }
}
