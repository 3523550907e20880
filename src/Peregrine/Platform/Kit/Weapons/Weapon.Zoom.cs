namespace Peregrine.Platform.Kit.Weapons;

public sealed partial class Weapon
{
    public bool CanZoom = true;

    /// <summary>Vertical field of view while zoomed, in degrees.</summary>
    public float ZoomFieldOfView = 45f;

    /// <summary>Zooming looks through a scope: the scope picture replaces the weapon.</summary>
    public bool HasScope;

    /// <summary>The crosshair may show with this weapon.</summary>
    public bool ShowAimingCrosshair = true;

    /// <summary>The crosshair may also show while zoomed.</summary>
    public bool ShowZoomedCrosshair;
}
