using Peregrine.Engine.Core;
using Peregrine.Engine.Physics;
using Peregrine.Engine.Rendering;
using Peregrine.Platform.Kit;
using Peregrine.Platform.Kit.Damage;
using Peregrine.Platform.Kit.Npc;
using Peregrine.Platform.Kit.Pickups;
using Peregrine.Platform.Kit.Weapons;

namespace Peregrine.Player;

/// <summary>
/// The use input: a tap shorter than 0.4 s on a usable object in reach takes it, a press on a
/// friendly follower commands it, a press on open ground sends the followers there; the reticle
/// tells what a use would do, and the knife learns whether a backstab is possible.
/// </summary>
public sealed partial class FPSPlayer
{
    public const string PickUpMessage = "PickUpItem";
    public const string ActivateMessage = "ActivateObject";

    private const float TapSeconds = 0.4f;
    private const float SprintRecoverySeconds = 0.4f;
    private const float ThirdPersonRayStart = 0.5f;
    private const float LongRayLength = 500f;
    private const float MoveCommandInterval = 0.5f;
    private const int GroundLayer = 10;

    [RuntimeState] public bool useState;
    public float usePressTime;
    public float useReleaseTime;

    /// <summary>Cleared whenever the use input is up.</summary>
    public bool pressButtonUpState;

    /// <summary>The collider aimed at when the use input was pressed.</summary>
    [RuntimeState] public Collider? objToPickup;

    /// <summary>The use input was up at the end of the last frame: a press is acted on only then.</summary>
    [RuntimeState] public bool pickUpBtnState = true;

    [RuntimeState] public float moveCommandedTime;

    /// <summary>The last reach (or crosshair) ray's result, and the long ray's.</summary>
    [RuntimeState] public RaycastHit hit;
    [RuntimeState] public RaycastHit hit2;

    /// <summary>Reach of the use ray in metres, before the motor's height modifier.</summary>
    public float reachDistance = 2.1f;

    /// <summary>The reticle shown while a usable object is aimed at.</summary>
    [RuntimeState] public Texture? pickupTex;
    public Texture? pickupReticle;
    public Texture? swapReticle;
    public Texture? noPickupReticle;

    /// <summary>Show <see cref="swapReticle"/> for a weapon that would replace the one in hand.</summary>
    public bool useSwapReticle = true;

    /// <summary>Frame step 16, the last.</summary>
    private void UseStep()
    {
        bool useHeld = InputComponent is { UseHold: true };
        float now = Now;
        TrackUseEdges(useHeld, now);
        var weapon = CurrentWeapon;
        if (IsBusy(weapon, now))
        {
            canBackstab = false;
            RestoreAimingReticle();
        }
        else if (CastReach(weapon, out var reached))
        {
            hit = reached;
            CheckBackstab(weapon!);
            if (reached.Collider.CompareTag(Pickup.UsableTag))
            {
                AimAtUsable(reached.Collider, now);
            }
            else
            {
                AimAtOther(reached.Collider, useHeld);
            }
        }
        else
        {
            hit = default;
            canBackstab = false;
            RestoreAimingReticle();
            CommandFollowersAcross(weapon, useHeld, now);
        }
        pickUpBtnState = !useHeld;
    }

    private void TrackUseEdges(bool useHeld, float now)
    {
        if (!useHeld)
        {
            if (useState)
            {
                useReleaseTime = now;
                useState = false;
            }
            pressButtonUpState = false;
        }
        else if (!useState)
        {
            usePressTime = now;
            objToPickup = hit.Collider;
            useState = true;
        }
    }

    /// <summary>Reloading, switching, carrying, sprinting, and a moment after a sprint: no use, no backstab.</summary>
    private bool IsBusy(Weapon? weapon, float now) =>
        Sights is { IsReloading: true } || weapon is { IsLastReload: true } || Inventory is { IsSwitching: true }
        || Motor is { IsHoldingObject: true } || Motor is { CanRun: true, InputY: not 0f }
        || (Motor is { } motor && now <= motor.LastSprintStopTime + SprintRecoverySeconds);

    private bool CastReach(Weapon? weapon, out RaycastHit reached)
    {
        reached = default;
        if (weapon is null || MainCameraTransform is not { } eye)
        {
            return false;
        }
        float reach = reachDistance + (Motor?.PlayerHeightModifier ?? 0f);
        if (CameraControl is { IsThirdPerson: true } camera)
        {
            var start = eye.Position + eye.Forward * (camera.ZoomDistance + camera.CurrentDistance + ThirdPersonRayStart);
            return World.Physics.Raycast(start, eye.Forward, out reached, reach, rayMask);
        }
        return World.Physics.Raycast(eye.Position, weapon.LookDirection, out reached, reach, rayMask);
    }

    private void CheckBackstab(Weapon weapon)
    {
        canBackstab = false;
        if (weapon.MeleeSwingDelay > 0f && AimedNpc(hit.Collider.GameObject) is { } npc)
        {
            LastAimedNpc = npc;
            canBackstab = npc.IsPlayerBehind && npc.Health > 0f;
        }
    }

    private void AimAtUsable(Collider aimed, float now)
    {
        if (pickUpBtnState && usePressTime - useReleaseTime < TapSeconds && now < usePressTime + TapSeconds && objToPickup == aimed)
        {
            aimed.GameObject.SendMessageUpwards(PickUpMessage, GameObject);
            aimed.GameObject.SendMessageUpwards(ActivateMessage);
            pickUpBtnState = false;
            if (Motor is not null)
            {
                Motor.CancelSprint = true;
            }
            objToPickup = null;
            usePressTime = -8f;
        }
        if (pickUpBtnState)
        {
            pickupTex = ReticleFor(aimed.GameObject);
        }
        UpdateReticle(false);
    }

    /// <summary>The pick-up reticle for a usable object: no pick-up, swap, or the item's own.</summary>
    private Texture? ReticleFor(SceneObject aimed)
    {
        if (aimed.GetComponent<WeaponPickup>() is { } weaponPickup)
        {
            if (hitPoints <= 0f)
            {
                return pickupTex;
            }
            if (Inventory is { } inventory && weaponPickup.WeaponIn(inventory) is { } weapon)
            {
                bool isFull = inventory.TotalWeapons == inventory.MaximumWeapons && weapon.CountsTowardLimit;
                bool isHeldAlready = weapon.IsCarried || weapon.DropWouldDuplicate;
                if (isHeldAlready && !weaponPickup.RemoveOnUse)
                {
                    return noPickupReticle;
                }
                if (isFull && !isHeldAlready && useSwapReticle)
                {
                    return swapReticle;
                }
            }
            return weaponPickup.PickupReticle ?? pickupReticle;
        }
        return aimed.GetComponent<Pickup>()?.PickupReticle ?? pickupReticle;
    }

    private void AimAtOther(Collider aimed, bool useHeld)
    {
        objToPickup = null;
        if (AimedNpc(aimed.GameObject) is not { } npc)
        {
            RestoreAimingReticle();
            return;
        }
        LastAimedNpc = npc;
        if (npc.FactionNumber == NpcBehaviour.FriendlyFaction && npc.FollowsOnUse && npc.Enabled)
        {
            pickupTex = pickupReticle;
            UpdateReticle(false);
            if (pickUpBtnState && useHeld)
            {
                npc.CommandNpc();
                pickUpBtnState = false;
                if (Motor is not null)
                {
                    Motor.CancelSprint = true;
                }
            }
        }
        else
        {
            UpdateReticle(true);
        }
    }

    /// <summary>With nothing in reach, a fresh press aimed at open ground sends the followers there, at most twice a second.</summary>
    private void CommandFollowersAcross(Weapon? weapon, bool useHeld, float now)
    {
        if (now <= moveCommandedTime + MoveCommandInterval || weapon is null || MainCameraTransform is not { } eye)
        {
            return;
        }
        var direction = CameraControl is { IsThirdPerson: true } ? eye.Forward : weapon.LookDirection;
        if (!World.Physics.Raycast(eye.Position, direction, out hit2, LongRayLength, rayMask))
        {
            return;
        }
        int layer = hit2.Collider.GameObject.Layer;
        if ((layer == GroundLayer || layer == KitLayers.Default) && pickUpBtnState && useHeld)
        {
            Registry?.MoveFollowersTo(hit2.Point);
            moveCommandedTime = now;
        }
    }

    private void RestoreAimingReticle()
    {
        if (crosshairTextureState)
        {
            UpdateReticle(true);
        }
    }

    /// <summary>An NPC on layer 13, by its own behaviour or by the one a hit location names.</summary>
    private static NpcBehaviour? AimedNpc(SceneObject aimed)
    {
        if (aimed.Layer != KitLayers.Npc)
        {
            return null;
        }
        return aimed.GetComponent<NpcBehaviour>() ?? aimed.GetComponent<HitLocation>()?.Npc;
    }
}
