using Peregrine.Engine.Core;
using Peregrine.Engine.UI;

namespace Peregrine.Menu;

/// <summary>
/// One browser of the store panel: its page and the display list, prices, labels and buy button
/// that the browsing operations work on while the page is shown.
/// </summary>
public sealed class StoreTab
{
    public SceneObject Page = null!;
    public SceneObject[] Displays = [];
    public int[] Prices = [];
    public Text NameText = null!;
    public Text PriceText = null!;
    public SceneObject BuyButton = null!;
}
