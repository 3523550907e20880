using Peregrine.Engine.Audio;
using Peregrine.Engine.Core;
using Peregrine.Platform.Kit.Rig;
using Peregrine.Platform.Kit.Weapons;
using Peregrine.Player;

namespace Peregrine.Scenes.Range;

/// <summary>
/// What the mission's player loop would do, in the small form the range needs: zoom while the
/// zoom input is held, take what is in reach on a press of use, pause with the kit's pause menu
/// (Escape, P or the menu key; it freezes time, and its restart loads the range afresh), slow
/// motion on the bullet-time key, flash the hitmarker after a hit and let the time scale climb
/// back after a head shot.
/// </summary>
internal sealed class RangeDirector : Behaviour
{
    private const float Reach = 2.6f;
    private const float HitmarkerSeconds = 0.3f;
    private const float TimeScaleEasing = 3f;
    private const float SnapToFull = 0.05f;
    private const float BulletTimeSpeed = 0.35f;
    private const float BulletTimeMoveSpeed = 2f;

    public PlayerRig<FPSPlayer>? Rig;

    /// <summary>Played on entering and on leaving slow motion.</summary>
    public AudioClip? EnterBulletTimeSound;
    public AudioClip? ExitBulletTimeSound;

    [RuntimeState] private bool wasUseHeld;
    [RuntimeState] private bool wasPaused;
    [RuntimeState] private float timeScaleBeforePause = 1f;
    [RuntimeState] private bool isBulletTime;

    /// <summary>The weapon that waits on the pickup table rather than in the player's hands.</summary>
    public int WeaponOnTable = WeaponSlots.MP5;

    /// <summary>The kit pause menu's restart: the range from the start, as it was loaded.</summary>
    public void RestartMap()
    {
        World.Time.TimeScale = 1f;
        World.Scenes.LoadScene(GameObject.Scene.BuildIndex);
    }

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
        var input = rig.Input;
        if (input.MenuPress || input.PausePress || World.Input.IsBackReleased)
        {
            rig.PauseMenu.Enabled = !rig.PauseMenu.Enabled;
        }
        if (wasPaused)
        {
            return;
        }
        var player = rig.Player;
        player.zoomed = input.ZoomHold && rig.Inventory.CurrentWeapon is { CanZoom: true };
        if (input.UseHold && !wasUseHeld)
        {
            UseWhatIsInReach(rig);
        }
        wasUseHeld = input.UseHold;
        if (!input.AutomaticFiring)
        {
            rig.Hud.Hitmarker.Enabled = World.Time.Time < player.hitTime + HitmarkerSeconds;
        }
        if (input.BulletTimePress)
        {
            ToggleBulletTime(rig);
        }
        EaseTimeScale();
    }

    /// <summary>The kit pause menu shows or goes: it freezes time while it shows, whichever of its keys or buttons opened or closed it.</summary>
    public void KitPauseMenuShown(bool isPaused)
    {
        if (isPaused == wasPaused)
        {
            return;
        }
        wasPaused = isPaused;
        var time = World.Time;
        if (isPaused)
        {
            timeScaleBeforePause = time.TimeScale;
            time.TimeScale = 0f;
        }
        else
        {
            time.TimeScale = timeScaleBeforePause;
        }
    }

    private void ToggleBulletTime(PlayerRig<FPSPlayer> rig)
    {
        isBulletTime = !isBulletTime;
        rig.Motor.SpeedMultiplier = isBulletTime ? BulletTimeMoveSpeed : 1f;
        rig.Body.GetComponent<AudioSource>()?.PlayOneShot(isBulletTime ? EnterBulletTimeSound : ExitBulletTimeSound, 1f);
    }

    /// <summary>Towards slow motion while it is on; otherwise back to full speed, after a head shot too.</summary>
    private void EaseTimeScale()
    {
        var time = World.Time;
        float target = isBulletTime ? BulletTimeSpeed : 1f;
        float step = TimeScaleEasing * time.DeltaTime;
        if (time.TimeScale <= 0f || time.TimeScale == target)
        {
            return;
        }
        float next = time.TimeScale < target ? MathF.Min(target, time.TimeScale + step) : MathF.Max(target, time.TimeScale - step);
        time.TimeScale = !isBulletTime && 1f - next < SnapToFull ? 1f : next;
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
