using System.Numerics;
using Peregrine.Engine.Core;
using Peregrine.Engine.Rendering;
using Peregrine.Platform.Kit.Controls;

namespace Peregrine.Platform.Kit.View;

/// <summary>
/// The first-person camera on the look rig. Kicks given to its rotation (a hit, a blast) settle back
/// to straight ahead; leaning tilts it and moves it sideways round a corner, never into a wall; in
/// third-person view it backs away from the rig by the zoom distance and shows the player's figure
/// in place of the weapon in hand. The toggle-camera key switches the view.
/// </summary>
public sealed class CameraController : Behaviour
{
    /// <summary>The weapons' object, the player script's weapon object.</summary>
    public SceneObject? WeaponObject;

    public bool IsThirdPerson;

    /// <summary>How far behind the rig the third-person camera sits.</summary>
    public float ZoomDistance;

    /// <summary>How far behind the rig the camera is now; it eases towards the zoom distance in third person, to 0 in first.</summary>
    [RuntimeState] public float CurrentDistance;

    /// <summary>Share of a kick that settles per second.</summary>
    public float KickRecovery = 6f;

    public float DistanceSpeed = 6f;

    /// <summary>How far a full lean takes the eye sideways, and how far it tilts the view.</summary>
    public float LeanDistance = 0.35f;

    public float LeanDegrees = 12f;

    public PlayerInput? Input;

    /// <summary>The camera that draws the weapon in hand; off in third person, where the figure carries it.</summary>
    public Camera? WeaponCamera;

    /// <summary>The layer of the player's own figure, drawn by this camera only in third person.</summary>
    public int FigureLayer = -1;

    // The gap kept between a leaning eye and a wall beside it.
    private const float WallClearance = 0.15f;

    [RuntimeState] private float lean;

    protected override void Update()
    {
        float delta = World.Time.DeltaTime;
        if (Input is { ToggleCameraPress: true })
        {
            IsThirdPerson = !IsThirdPerson;
        }
        ShowView();
        float settle = MathF.Min(1f, KickRecovery * delta);
        lean += (Reach(Input?.Lean ?? 0f) - lean) * settle;
        var upright = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -lean / MathF.Max(LeanDistance, 1e-4f) * LeanDegrees * MathF.PI / 180f);
        Transform.LocalRotation = Quaternion.Slerp(Transform.LocalRotation, upright, settle);
        float target = IsThirdPerson ? ZoomDistance : 0f;
        CurrentDistance += (target - CurrentDistance) * MathF.Min(1f, DistanceSpeed * delta);
        Transform.LocalPosition = new Vector3(lean, 0f, -CurrentDistance);
    }

    /// <summary>The sideways offset a lean that way reaches before a wall stops it.</summary>
    private float Reach(float direction)
    {
        if (direction == 0f || Transform.Parent is not { } rig)
        {
            return 0f;
        }
        var side = rig.Right * MathF.Sign(direction);
        float reach = LeanDistance;
        if (World.Physics.Raycast(rig.Position, side, out var hit, LeanDistance + WallClearance, ~(1 << KitLayers.Player)))
        {
            reach = MathF.Max(0f, hit.Distance - WallClearance);
        }
        return reach * MathF.Sign(direction);
    }

    private void ShowView()
    {
        if (WeaponCamera is not null)
        {
            WeaponCamera.Enabled = !IsThirdPerson;
        }
        if (FigureLayer >= 0 && GetComponent<Camera>() is { } view)
        {
            int figure = 1 << FigureLayer;
            view.CullingMask = IsThirdPerson ? view.CullingMask | figure : view.CullingMask & ~figure;
        }
    }
}
