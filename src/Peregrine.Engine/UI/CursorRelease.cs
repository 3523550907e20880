using Peregrine.Engine.Core;

namespace Peregrine.Engine.UI;

/// <summary>
/// Keeps the pointer free while its object is shown. Put one on the root of every panel that
/// freezes the game or wants clicks, so the look code's capture gives way while the panel is up.
/// </summary>
public sealed class CursorRelease : Behaviour
{
    protected internal override void Update() => World.Input.RequestFreeCursor();
}
