using System.Numerics;
using Peregrine.Engine.Core;
using Peregrine.Platform.Kit.View;

namespace Peregrine.Platform.Kit.Weapons;

public sealed partial class Weapon
{
    /// <summary>Seconds to raise the weapon into view once selected.</summary>
    public float DrawDuration = 0.35f;

    /// <summary>Seconds to lower the weapon out of view before another is drawn.</summary>
    public float HolsterDuration = 0.25f;

    /// <summary>The view model held in front of the camera; hidden behind a scope or after a throw.</summary>
    public SceneObject? Model;

    /// <summary>Where the model sits, relative to its hip position, while the view is zoomed: centred, below the line of sight unless the rig lines its sights up.</summary>
    public Vector3 AimOffset = new(-0.19f, 0f, 0f);

    private const float LoweredDepth = 0.35f;
    private const float AimBlendPerSecond = 8f;

    [RuntimeState] private Vector3 modelRest;
    [RuntimeState] private float raise;
    [RuntimeState] private float aimBlend;
    [RuntimeState] private bool isHiddenByScope;
    [RuntimeState] private bool isHiddenByThrow;
    [RuntimeState] private bool wasFireHeld;
    [RuntimeState] private bool isHolstering;

    /// <summary>How far the weapon is raised into view, 0 (put away) to 1 (in the hands).</summary>
    public float Raise => raise;

    /// <summary>How far the view model has moved to the zoomed position, 0 to 1.</summary>
    public float AimBlend => aimBlend;

    /// <summary>Drawn and not being put away: only a ready weapon fires or reloads.</summary>
    [field: RuntimeState] public bool IsReady { get; private set; }

    /// <summary>Set while fire is held and the weapon is firing; cleared when fire is let go.</summary>
    [RuntimeState] public bool IsShooting;

    /// <summary>The iron sights hide the model while a scope fills the view.</summary>
    public void SetHiddenByScope(bool hidden) => isHiddenByScope = hidden;

    internal void BeginDraw()
    {
        IsReady = false;
        isHolstering = false;
        raise = 0f;
        wasFireHeld = Input?.FireHold ?? false;
        PlayOnce(DrawSound);
    }

    internal void FinishDraw()
    {
        raise = 1f;
        IsReady = true;
    }

    internal void BeginHolster()
    {
        IsReady = false;
        isHolstering = true;
        IsShooting = false;
        CancelReload();
        CancelTrigger();
    }

    private void RememberModelPose()
    {
        if (Model is not null)
        {
            modelRest = Model.Transform.LocalPosition;
        }
    }

    private void UpdateModelPose()
    {
        if (Model is null)
        {
            return;
        }
        float delta = World.Time.DeltaTime;
        bool isLowered = isHolstering || Inventory.Motor is { IsWeaponHidden: true };
        float rate = isLowered ? -1f / MathF.Max(HolsterDuration, 0.01f) : 1f / MathF.Max(DrawDuration, 0.01f);
        raise = Math.Clamp(raise + rate * delta, 0f, 1f);
        bool isAiming = Player is IZoomState { IsZoomed: true } && CanZoom;
        aimBlend = Math.Clamp(aimBlend + (isAiming ? 1f : -1f) * AimBlendPerSecond * delta, 0f, 1f);
        Model.Transform.LocalPosition = modelRest + AimOffset * aimBlend - new Vector3(0f, LoweredDepth * (1f - raise), 0f);
        Model.SetActive(!isHiddenByScope && !isHiddenByThrow);
    }
}
