using System.Numerics;
using Peregrine.Engine.Core;
using Peregrine.Platform.Kit.Controls;

namespace Peregrine.Platform.Kit.View;

/// <summary>
/// Turns the camera rig it sits on by the look input: yaw about the vertical, pitch up and down
/// within limits, plus the climb that weapons' recoil adds and that settles back by itself.
/// Stands still while the game is paused. While it runs it asks for the mouse, so the cursor is
/// captured for looking; a frozen game or a panel that keeps the pointer free gives it back.
/// </summary>
public sealed class MouseLook : Behaviour
{
    /// <summary>Degrees per unit of mouse look; the settings write it.</summary>
    public float Sensitivity = 4f;

    /// <summary>Takes the place of <see cref="Sensitivity"/> while the sights are up, where a narrow view makes every degree count.</summary>
    public float ScopedSensitivity = 2f;

    /// <summary>The stick's look speed, in the units of <see cref="Sensitivity"/>.</summary>
    public float StickSensitivity = 4f;

    /// <summary>Pushing the mouse or the stick up looks down.</summary>
    public bool InvertY;

    /// <summary>The look first moves the weapon within the pivot's dead zone, and only then the view; the toggle key switches it.</summary>
    public bool IsDeadZoneAiming;

    /// <summary>Degrees per second per unit of sensitivity at a full stick.</summary>
    public float StickDegreesPerSecond = 30f;

    public float MinimumPitch = -80f;
    public float MaximumPitch = 80f;

    /// <summary>The most recoil the view holds, in degrees.</summary>
    public float MaximumRecoil = 12f;

    /// <summary>Degrees per second the recoil settles.</summary>
    public float RecoilRecovery = 10f;

    public PlayerInput? Input;
    public WeaponPivot? Pivot;

    /// <summary>Whether the sights are up, for the scoped sensitivity.</summary>
    public IronSights? Sights;

    [RuntimeState] private float recoil;

    /// <summary>Degrees turned right of the rig's parent.</summary>
    [RuntimeState] public float Yaw;

    /// <summary>Degrees below the horizon; negative looks up.</summary>
    [RuntimeState] public float Pitch;

    /// <summary>Climbs the view by <paramref name="degrees"/>; the climb settles back over time.</summary>
    public void Kick(float degrees) => recoil = Math.Clamp(recoil + degrees, 0f, MaximumRecoil);

    protected override void Update()
    {
        var time = World.Time;
        if (time.DeltaTime <= 0f)
        {
            return;
        }
        World.Input.RequestCursorCapture();
        if (Input is null)
        {
            return;
        }
        if (Input.ToggleDeadzonePress)
        {
            IsDeadZoneAiming = !IsDeadZoneAiming;
        }
        // Look speed ignores slow motion: the player keeps full control of the view.
        bool isAiming = Sights is { IsZoomed: true };
        float mouse = isAiming ? ScopedSensitivity : Sensitivity;
        float stick = isAiming ? StickSensitivity * ScopedSensitivity / MathF.Max(Sensitivity, 0.01f) : StickSensitivity;
        var turn = Input.LookDelta * mouse + Input.LookRate * (StickDegreesPerSecond * time.UnscaledDeltaTime * stick);
        if (InvertY)
        {
            turn.Y = -turn.Y;
        }
        if (IsDeadZoneAiming && Pivot is not null)
        {
            turn = Pivot.AbsorbDeadZone(turn);
        }
        Pivot?.AddSway(turn);
        Yaw = EulerAngles.Wrap(Yaw + turn.X);
        Pitch = Math.Clamp(Pitch - turn.Y, MinimumPitch, MaximumPitch);
        recoil = MathF.Max(0f, recoil - RecoilRecovery * time.DeltaTime);
        Transform.LocalRotation = EulerAngles.ToQuaternion(new Vector3(Pitch - recoil, Yaw, 0f));
    }
}
