using Peregrine.Engine.Core;

namespace Peregrine.Engine.UI;

/// <summary>Marks the widget the keys and the pad start on in its screen layer: the layer's main action.</summary>
public sealed class FocusFirst : Component
{
}
