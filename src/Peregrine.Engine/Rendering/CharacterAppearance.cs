namespace Peregrine.Engine.Rendering;

/// <summary>
/// Marks an object as a character the backend draws with a posed figure: its kind (which the game
/// names and which decides its clothing and how its animator poses it), its size and whether it
/// carries a weapon. The figure stands on the object's position and faces its forward axis.
/// </summary>
public sealed class CharacterAppearance : RenderComponent
{
    /// <summary>Which of the game's kinds of character this is; the engine only carries the number.</summary>
    public int Kind { get; set; }

    /// <summary>Standing height in metres.</summary>
    public float Height { get; set; } = 1.8f;

    /// <summary>Picks among the kind's clothing and skin variations.</summary>
    public int Variant { get; set; }

    public bool HoldsWeapon { get; set; }

    /// <summary>
    /// While this object is active, a figure that holds a weapon shows a flash at the weapon's
    /// muzzle, sized by the object's local scale (x across, y along the barrel) and turned by its roll.
    /// </summary>
    public Core.SceneObject? MuzzleFlash { get; set; }

    public bool CastsContactShadow { get; set; } = true;

    private protected override void Register(GraphicsSettings graphics) => graphics.Register(this);

    private protected override void Unregister(GraphicsSettings graphics) => graphics.Unregister(this);
}
