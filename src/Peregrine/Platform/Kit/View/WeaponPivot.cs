using System.Numerics;
using Peregrine.Engine.Core;

namespace Peregrine.Platform.Kit.View;

/// <summary>
/// Holds the weapons in front of the camera. Its child (the weapons' object) points where the
/// weapon aims: it lags behind quick turns (sway) and, with dead-zone aiming, moves within a small
/// cone before the view follows.
/// </summary>
public sealed class WeaponPivot : Behaviour
{
    /// <summary>The child whose forward axis is the weapon's aim.</summary>
    public Transform? AimChild;

    /// <summary>Half-width of the dead zone, in degrees.</summary>
    public float DeadZoneDegrees = 4f;

    /// <summary>Degrees of sway per degree turned, and the share of it that settles per second.</summary>
    public float SwayAmount = 0.15f;

    public float SwayRecovery = 8f;

    /// <summary>The weapon swings ahead of a turn instead of trailing it.</summary>
    public bool IsSwayLeading;

    public MouseLook? Look;

    /// <summary>The player script's zoom state, read to recentre the aim while zoomed.</summary>
    public IZoomState? Player;

    [RuntimeState] private Vector2 deadZoneOffset;
    [RuntimeState] private Vector2 sway;

    /// <summary>Dead-zone aiming is on while the view is zoomed.</summary>
    [field: RuntimeState] public bool IsDeadZoneZooming { get; private set; }

    /// <summary>Dead-zone aiming is on while the view is not zoomed.</summary>
    [field: RuntimeState] public bool IsDeadZoneLooking { get; private set; }

    /// <summary>Moves the aim within the dead zone by <paramref name="turn"/> and returns what is left over for the view.</summary>
    public Vector2 AbsorbDeadZone(Vector2 turn)
    {
        var moved = deadZoneOffset + new Vector2(turn.X, -turn.Y);
        var clamped = Vector2.Clamp(moved, new Vector2(-DeadZoneDegrees), new Vector2(DeadZoneDegrees));
        var overflow = moved - clamped;
        deadZoneOffset = clamped;
        return new Vector2(overflow.X, -overflow.Y);
    }

    public void AddSway(Vector2 turn) => sway += (IsSwayLeading ? turn : -turn) * SwayAmount;

    protected override void Update()
    {
        float delta = World.Time.DeltaTime;
        bool isZoomed = Player is { IsZoomed: true };
        bool isDeadZone = Look is { IsDeadZoneAiming: true };
        IsDeadZoneZooming = isDeadZone && isZoomed;
        IsDeadZoneLooking = isDeadZone && !isZoomed;
        float settle = MathF.Min(1f, SwayRecovery * delta);
        sway -= sway * settle;
        if (!IsDeadZoneLooking)
        {
            // Zoomed, or without a dead zone, the weapon looks where the view does.
            deadZoneOffset -= deadZoneOffset * settle;
        }
        if (AimChild is not null)
        {
            var aim = deadZoneOffset + new Vector2(sway.X, -sway.Y);
            AimChild.LocalRotation = EulerAngles.ToQuaternion(new Vector3(aim.Y, aim.X, 0f));
        }
    }
}
