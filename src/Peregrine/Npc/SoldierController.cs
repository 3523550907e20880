using Peregrine.Engine.Animation;
using Peregrine.Engine.Audio;
using Peregrine.Engine.Core;
using Peregrine.Engine.Navigation;
using Peregrine.Engine.UI;

namespace Peregrine.Npc;

/// <summary>
/// A hostile soldier ("gangster"). Its behaviour flags are one-shot commands: applied at start-up
/// and at the next frame, then cleared; the per-frame reactions decide what it does afterwards.
/// Its concerns live in the partial files beside this one.
/// </summary>
public sealed partial class SoldierController : Behaviour
{
    /// <summary>Walk-idle behaviour; the only behaviour flag that is never cleared.</summary>
    public bool walkIdle;

    public bool Idle = true;

    /// <summary>Stand pointing the weapon.</summary>
    public bool IdlePointingStanding;

    /// <summary>Stationary: the moving commands are ignored and the near and far range reactions apply; never cleared.</summary>
    public bool SoldierNotMove;

    public bool PetrolingWalk;
    public bool PetrolingRun;
    public bool PetrolingFireStanding;
    public bool PetrolingFireRunning;
    public bool PetrolingFireWalking;
    public bool PetrolingFireSiting;
    public bool PetrolingFireLying;

    public bool ButtKick;
    public bool ReloadStanding;

    public bool AttackWalk;
    public bool AttackRun;
    public bool FireStandingAttack;
    public bool FireRunningAttack;
    public bool FireWalkingAttack;
    public bool FireSitingAttack;
    public bool FireLyingAttack;

    /// <summary>Hold-a-hostage command.</summary>
    public bool TakingHostage;

    /// <summary>The soldier starts dead (and uncounted).</summary>
    public bool Death;

    /// <summary>Shots go to the player; when clear they go to the guarded hostage's health bar.</summary>
    public bool playerAsEnemy;

    /// <summary>The hostage this soldier guards.</summary>
    public SceneObject? civillian;

    /// <summary>The player object, whose player script receives the shots.</summary>
    public SceneObject? FpsPlayerObj;

    /// <summary>Eye point of the ray cast.</summary>
    public SceneObject? RaycastObject;

    /// <summary>What the soldier faces, measures its distance to and aims at: the player's aim point or a hostage.</summary>
    public SceneObject? Target;

    /// <summary>The guarded hostage's health bar.</summary>
    public Slider? HealthSlider;

    /// <summary>Tag of the collider the soldier's ray hit last; a miss keeps it.</summary>
    [RuntimeState] public string? HitObject;

    /// <summary>The soldier's animation controller, found at start-up.</summary>
    [RuntimeState] public Animator? SoldierAnim;

    /// <summary>Damage of one shot or kick.</summary>
    public float DamageToPlayer = 2f;

    /// <summary>Paths the soldier can follow; entry 0 is the attack path.</summary>
    public WaypointPath?[] WaypointsContainer = [];

    /// <summary>Path chosen for the next path change.</summary>
    public int WaypointsContainerIndex = 1;

    /// <summary>Distance to <see cref="Target"/>, refreshed every frame.</summary>
    [RuntimeState] public float SoldierDistanceFromPlayer;

    /// <summary>Melee range.</summary>
    public float ButtkickDistance = 5f;

    public float NearDistanceFromePlayer = 15f;

    public float FarDistanceFromePlayer = 20f;

    /// <summary>Cool-down of the near range reaction.</summary>
    [RuntimeState] public float DelayNear;

    /// <summary>Time until the next shot may be fired; 10 s at start-up.</summary>
    [RuntimeState] public float DelayPlayerHealthDecrease;

    /// <summary>Interval between shots.</summary>
    public float DelayInFire;

    public float RuningSpeed = 8f;

    public float WalkingSpeed = 2f;

    /// <summary>Shot sounds; entries 0 to 4 are drawn from.</summary>
    public AudioClip?[] SoldierAudioClip = [];

    /// <summary>Shown while the flash timer runs.</summary>
    public SceneObject? MuzzleFlash;

    /// <summary>Remaining muzzle flash time.</summary>
    [RuntimeState] public float MuzzleFlashDelay;

    /// <summary>Name shown in the kill notice.</summary>
    public string? EnemyName;

    [RuntimeState] private NavAgent? agent;
    [RuntimeState] private WaypointMover? mover;
    [RuntimeState] private AudioSource? voice;
}
