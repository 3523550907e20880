using Peregrine.Engine.Core;
using Peregrine.Engine.Rendering;
using Peregrine.Engine.UI;
using Peregrine.Platform.Kit.Weapons;

namespace Peregrine.Platform.Kit.View;

/// <summary>
/// Zooms the view while the player script's zoom state is set and the weapon in hand can zoom:
/// the field of view eases to the weapon's zoom angle, and a sniper rifle shows its scope in place
/// of the weapon once the zoom has settled.
/// </summary>
public sealed class IronSights : Behaviour
{
    /// <summary>How the zoom input works: 0 hold, 1 toggle per press, 2 a tap toggles and a hold zooms until release.</summary>
    public int ZoomMode = 2;

    /// <summary>A weapon is reloading; the weapons set it.</summary>
    public bool IsReloading;

    public float DefaultFieldOfView = 60f;

    /// <summary>Degrees of field of view per second while zooming in or out.</summary>
    public float ZoomSpeed = 240f;

    public Camera? ViewCamera;
    /// <summary>The player script's zoom state.</summary>
    public IZoomState? Player;
    public WeaponInventory? Inventory;

    /// <summary>The scope picture shown over the view while a sniper rifle is zoomed.</summary>
    public SceneObject? ScopeOverlay;

    /// <summary>The screen layer of the crosshair, the hitmarker and the notices, taken off the screen while the scope is up.</summary>
    public Canvas? Marks;

    /// <summary>Told as the scope goes up and down; a night mission's night vision listens.</summary>
    public IScopeSight? ScopeSight;

    [RuntimeState] private bool wasScoped;

    /// <summary>The zoom has reached the weapon's angle.</summary>
    [field: RuntimeState] public bool IsFullyZoomed { get; private set; }

    /// <summary>The sights are up (or on their way up).</summary>
    [field: RuntimeState] public bool IsZoomed { get; private set; }

    protected override void Update()
    {
        if (ViewCamera is null)
        {
            return;
        }
        var weapon = Inventory?.CurrentWeapon;
        bool isZoomed = Player is { IsZoomed: true } && weapon is { CanZoom: true } && !IsReloading;
        IsZoomed = isZoomed;
        float target = isZoomed ? weapon!.ZoomFieldOfView : DefaultFieldOfView;
        // Unscaled, so zooming stays quick in slow motion.
        float step = ZoomSpeed * World.Time.UnscaledDeltaTime;
        float current = ViewCamera.FieldOfView;
        ViewCamera.FieldOfView = MathF.Abs(target - current) <= step ? target : current + MathF.Sign(target - current) * step;
        IsFullyZoomed = isZoomed && ViewCamera.FieldOfView == target;
        bool isScoped = IsFullyZoomed && weapon!.HasScope;
        ScopeOverlay?.SetActive(isScoped);
        if (Marks is not null)
        {
            Marks.Enabled = !isScoped;
        }
        weapon?.SetHiddenByScope(isScoped);
        if (isScoped != wasScoped)
        {
            wasScoped = isScoped;
            ScopeSight?.SetScoped(isScoped);
        }
    }
}
