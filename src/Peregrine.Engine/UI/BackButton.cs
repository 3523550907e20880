using Peregrine.Engine.Core;

namespace Peregrine.Engine.UI;

/// <summary>
/// Marks the button that closes its screen layer: Escape and the pad's B press it, and then do
/// nothing else. On a layer without one they are the game's back key.
/// </summary>
public sealed class BackButton : Component
{
}
