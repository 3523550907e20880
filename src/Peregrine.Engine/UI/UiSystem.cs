using Peregrine.Engine.Core;

namespace Peregrine.Engine.UI;

/// <summary>The screen canvases of the world and the pointer's hits on their widgets.</summary>
public sealed class UiSystem
{
    private readonly World world;

    internal UiSystem(World world)
    {
        this.world = world;
    }

    /// <summary>The frame's input phase for widgets: hover, press, click, drag.</summary>
    internal void ProcessInput()
    {
        _ = world;
    }
}
