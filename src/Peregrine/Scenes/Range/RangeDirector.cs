using Peregrine.Engine.Core;
using Peregrine.Platform.Kit.Rig;
using Peregrine.Platform.Kit.Weapons;
using Peregrine.Player;

namespace Peregrine.Scenes.Range;

/// <summary>
/// What the mission's player loop would do, in the small form the range needs: zoom while the
/// zoom input is held, take what is in reach on a press of use, open and close the kit's pause
/// menu with the menu key, flash the hitmarker after a hit and let the time scale climb back
/// after a head shot.
/// </summary>
internal sealed class RangeDirector : Behaviour
{
    private const float Reach = 2.6f;
    private const float HitmarkerSeconds = 0.3f;
    private const float TimeScaleRecovery = 3f;

    public PlayerRig<FPSPlayer>? Rig;

    [RuntimeState] private bool wasUseHeld;

    /// <summary>The weapon that waits on the pickup table rather than in the player's hands.</summary>
    public int WeaponOnTable = WeaponSlots.MP5;

    protected override void Start()
    {
        // Runs after the inventory has given every weapon, so the table's weapon is taken back.
        if (Rig?.Inventory.WeaponAt(WeaponOnTable) is { } weapon)
        {
            weapon.IsCarried = false;
            weapon.Ammo = 0;
            weapon.BulletsLeft = 0;
        }
    }

    protected override void Update()
    {
        if (Rig is not { } rig)
        {
            return;
        }
        var player = rig.Player;
        var input = rig.Input;
        player.zoomed = input.ZoomHold && rig.Inventory.CurrentWeapon is { CanZoom: true };
        if (input.UseHold && !wasUseHeld)
        {
            UseWhatIsInReach(rig);
        }
        wasUseHeld = input.UseHold;
        if (input.MenuPress)
        {
            rig.PauseMenu.Enabled = !rig.PauseMenu.Enabled;
        }
        if (!input.AutomaticFiring)
        {
            rig.Hud.Hitmarker.Enabled = World.Time.Time < player.hitTime + HitmarkerSeconds;
        }
        var time = World.Time;
        if (time.TimeScale > 0f && time.TimeScale < 1f)
        {
            float next = time.TimeScale + TimeScaleRecovery * time.DeltaTime;
            time.TimeScale = 1f - next < 0.05f ? 1f : next;
        }
    }

    private void UseWhatIsInReach(PlayerRig<FPSPlayer> rig)
    {
        var eye = rig.Camera.Transform;
        if (RangeBodies.RayHit(World, eye.Position, rig.Inventory.Transform.Forward, Reach) is { } hit)
        {
            hit.SendMessageUpwards("PickUpItem", rig.Body);
            hit.SendMessageUpwards("ActivateObject");
        }
    }
}
