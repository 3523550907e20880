using Peregrine.Engine.Core;

namespace Peregrine.Scenes.Menu;

/// <summary>Hands out rising draw orders to the panels under it, so the panel shown last is on top.</summary>
internal sealed class PanelOrder : Component
{
    private int next = 1;

    public int Next() => next++;
}
