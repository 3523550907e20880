using System.Numerics;
using Peregrine.Engine.Core;

namespace Peregrine.Engine.UI;

/// <summary>
/// Something a canvas draws in its object's rectangle. Disabling the component hides it; a
/// raycast target also catches the pointer, so it blocks whatever lies behind it.
/// </summary>
public abstract class Graphic : Behaviour
{
    /// <summary>Tint as RGBA from 0 to 1. Components above 1 are kept as given and drawn as 1.</summary>
    public Vector4 Color { get; set; } = Vector4.One;

    public bool RaycastTarget { get; set; } = true;

    // Written by the selectable that tints this graphic, stamped with the layout pass it belongs to.
    [RuntimeState] internal Vector4 StateTint;
    [RuntimeState] internal int StateTintPass;
}
