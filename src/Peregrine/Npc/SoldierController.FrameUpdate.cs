using System.Numerics;
using Peregrine.Content.Models.Characters;
using Peregrine.Engine.Animation;
using Peregrine.Engine.Audio;
using Peregrine.Engine.Core;
using Peregrine.Engine.Navigation;
using Peregrine.Menu;
using Peregrine.Platform.Kit.Damage;
using Peregrine.Platform.Kit.Weapons;

namespace Peregrine.Npc;

public sealed partial class SoldierController
{
    public const string CivilianDeadLogLine = "civillian dead";

    private const float FirstShotDelay = 10f;
    private const float NearReactionCooldown = 10f;

    [RuntimeState] private CharacterDamage? damage;

    /// <summary>Soldiers of missions 11, 13 and 20 stay under their parent; all others become root objects.</summary>
    protected override void Start()
    {
        if (MainMenue.LevelNo is not (11 or 13 or 20))
        {
            Transform.SetParent(null, keepWorldPose: true);
        }
        StartFunc();
    }

    /// <summary>Finds the soldier's parts, holds its fire for the first 10 s and applies its command flags.</summary>
    public void StartFunc()
    {
        FindParts();
        if (!Death)
        {
            ReportSceneFaults();
        }
        DelayPlayerHealthDecrease = FirstShotDelay;
        AllSoldierConditions();
        if (Death)
        {
            Deathfunc();
        }
    }

    protected override void Update()
    {
        float delta = World.Time.DeltaTime;
        if (Weapon.isCivillionDead)
        {
            World.Log.Trace(CivilianDeadLogLine);
            SoldierAnim?.SetInteger(SoldierPoses.Parameter, SoldierPoses.Run);
            SetMoverEnabled(true);
            SetAgentEnabled(true);
        }
        DelayNear -= delta;
        DelayPlayerHealthDecrease -= delta;
        DelayFar -= delta;
        RaycastFunc();
        MuzzleFlashDelay -= delta;
        MuzzleFlash?.SetActive(MuzzleFlashDelay > 0f);
        SoldierDistanceFromPlayer = Target is { } target ? Vector3.Distance(Transform.Position, target.Transform.Position) : float.PositiveInfinity;
        if (damage is { IsDead: true })
        {
            Deathfunc();
            return;
        }
        AllSoldierConditions();
        float distance = SoldierDistanceFromPlayer;
        if (distance <= NearDistanceFromePlayer)
        {
            FalseAllConditionsBooleansFunc();
        }
        if (distance < ButtkickDistance && !TakingHostage)
        {
            Kick();
        }
        if (distance > ButtkickDistance && distance < NearDistanceFromePlayer && IsFreeToReact && (SoldierNotMove || TakesChoices))
        {
            NearReaction();
        }
        if (distance > NearDistanceFromePlayer && distance < FarDistanceFromePlayer && IsFreeToReact)
        {
            if (SoldierNotMove)
            {
                FarReaction();
                return;
            }
            if (TakesChoices)
            {
                FarChoice();
                return;
            }
        }
        FalseAllConditionsBooleansFunc();
    }

    /// <summary>The range reactions wait until no command of the scene or of another script is pending.</summary>
    private bool IsFreeToReact => !Idle && !IdlePointingStanding && !HasActiveCommand;

    private int ShownAnimation => SoldierAnim?.GetInteger(SoldierPoses.Parameter) ?? 0;

    private void FindParts()
    {
        SoldierAnim = GetComponent<Animator>();
        agent = GetComponent<NavAgent>();
        mover = GetComponent<WaypointMover>();
        voice = GetComponent<AudioSource>();
        damage = GetComponent<CharacterDamage>();
    }

    /// <summary>Within the melee range every living soldier kicks, whatever its ray sees, and makes no sound.</summary>
    private void Kick()
    {
        ButtKickfunc();
        DelayNear = 0f;
        DelayFar = 0f;
        FaceTarget();
        MuzzleFlashDelay = 0f;
        MuzzleFlash?.SetActive(false);
        if (DelayPlayerHealthDecrease <= 0f)
        {
            DecreasePlayerHealth();
            DelayPlayerHealthDecrease = DelayInFire;
        }
    }

    /// <summary>
    /// In the near range a stationary soldier fires standing and a moving one picks an attack,
    /// either re-issued at most once per 10 s; both shoot unless shown walking or running.
    /// </summary>
    private void NearReaction()
    {
        if (IsHoldFireMission)
        {
            FalseAllConditionsBooleansFunc();
            return;
        }
        FaceTarget();
        DelayFar = 0f;
        if (DelayNear <= 0f)
        {
            DelayNear = NearReactionCooldown;
            if (SoldierNotMove)
            {
                SetMoverEnabled(false);
                FireStandingAttackfunc();
            }
            else
            {
                ChooseAttack();
            }
        }
        int shown = ShownAnimation;
        if (shown != SoldierPoses.Walk && shown != SoldierPoses.Run && IsShotDue)
        {
            FireSoundedShot();
        }
    }

    /// <summary>A stationary soldier in the far range only faces its target and shoots.</summary>
    private void FarReaction()
    {
        DelayNear = 0f;
        FaceTarget();
        if (IsShotDue)
        {
            FireSoundedShot();
        }
    }

    /// <summary>Soldiers of missions 8 and 9 do not react in the near range.</summary>
    private static bool IsHoldFireMission => MainMenue.LevelNo is 8 or 9;
}
