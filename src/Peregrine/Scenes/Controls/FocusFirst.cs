using Peregrine.Engine.Core;

namespace Peregrine.Scenes.Controls;

/// <summary>Marks the button keys and the pad pick first on its panel: the panel's main action.</summary>
public sealed class FocusFirst : Component
{
}
