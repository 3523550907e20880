using Peregrine.Content.Models.Characters;
using Peregrine.Engine.Animation;
using Peregrine.Engine.Core;
using Peregrine.Engine.Navigation;
using Peregrine.Engine.Physics;
using Peregrine.Menu;
using Peregrine.Platform.Kit.Weapons;

namespace Peregrine.Npc;

/// <summary>
/// A civilian's or hostage's behaviour flags and their animations. The flags are applied every
/// frame and never cleared by the update itself; a shot civilian anywhere makes every civilian
/// fall. The end of the civilian's path changes its flags (and in mission 6 hands over the briefcase).
/// </summary>
public sealed class CivillianDamage : Behaviour
{
    public const string CivilianTag = Weapon.CivilianTag;

    private const int BriefcaseMission = 6;

    public bool isRunning;
    public bool isHostage;
    public bool isIdle;

    /// <summary>Dead; set by the health watch, never cleared.</summary>
    public bool isDead;

    public bool isWalk;
    public bool isGetHit;

    /// <summary>The briefcase the civilian carries (mission 6).</summary>
    public SceneObject? briefCase_Civillian;

    /// <summary>The briefcase the receiving gangster holds once it is handed over (mission 6).</summary>
    public SceneObject? briefCase_Gangster;

    [RuntimeState] private Animator? animator;
    [RuntimeState] private WaypointMover? mover;
    [RuntimeState] private NavAgent? agent;
    [RuntimeState] private CapsuleCollider? standingBody;
    [RuntimeState] private BoxCollider? lyingBody;
    [RuntimeState] private CivillianDeath? healthWatch;

    protected override void Start()
    {
        Weapon.isCivillionDead = false;
        animator = GetComponent<Animator>();
        mover = GetComponent<WaypointMover>();
        agent = GetComponent<NavAgent>();
        standingBody = GetComponent<CapsuleCollider>();
        lyingBody = GetComponent<BoxCollider>();
        healthWatch = GetComponent<CivillianDeath>();
        if (mover is not null)
        {
            // The path end is handled even after a freed hostage has switched these reactions off.
            mover.PathEnded += OnPathEnded;
        }
    }

    protected override void OnDestroy()
    {
        if (mover is not null)
        {
            mover.PathEnded -= OnPathEnded;
        }
    }

    protected override void Update()
    {
        if (Weapon.isCivillionDead || isDead)
        {
            // Dead is final: the later flags (walking, hit) must not stand the body up again.
            CivillionDead();
            return;
        }
        if (isRunning)
        {
            CivillionRunning();
        }
        if (isIdle)
        {
            CivillionIdle();
        }
        if (isHostage)
        {
            CivillionHostage();
        }
        if (isWalk)
        {
            CivillionWalk();
        }
        if (isGetHit)
        {
            CivillionGetHit();
        }
    }

    /// <summary>The body lies down and stops; its health bar drops to 0.</summary>
    public void CivillionDead()
    {
        Show(CivilianPoses.Dead);
        isIdle = false;
        isRunning = false;
        isHostage = false;
        SetMoverEnabled(false);
        if (agent is not null)
        {
            agent.Enabled = false;
        }
        if (standingBody is not null)
        {
            standingBody.Enabled = false;
        }
        if (lyingBody is not null)
        {
            lyingBody.Enabled = true;
        }
        if (healthWatch?.healthSlider is { } bar)
        {
            bar.Value = 0f;
        }
    }

    public void CivillionRunning() => Show(CivilianPoses.Running);

    public void CivillionIdle()
    {
        Show(CivilianPoses.Idle);
        SetMoverEnabled(false);
        isRunning = false;
        isWalk = false;
    }

    public void CivillionHostage()
    {
        Show(CivilianPoses.Hostage);
        SetMoverEnabled(false);
    }

    public void CivillionWalk() => Show(CivilianPoses.Walking);

    public void CivillionGetHit()
    {
        Show(CivilianPoses.Hit);
        SetMoverEnabled(false);
    }

    private void OnPathEnded(WaypointMover ended)
    {
        if (!CompareTag(CivilianTag))
        {
            return;
        }
        if (MainMenue.LevelNo == BriefcaseMission)
        {
            briefCase_Civillian?.SetActive(false);
            briefCase_Gangster?.SetActive(true);
            isIdle = true;
            isWalk = false;
            ended.Enabled = false;
            if (agent is not null)
            {
                agent.Enabled = false;
            }
            if (GetComponent<RigidBody>() is { } body)
            {
                body.IsKinematic = true;
            }
        }
        if (ended.LoopMode == WaypointLoopMode.Loop)
        {
            isRunning = true;
        }
        else
        {
            isIdle = true;
        }
    }

    private void Show(int pose) => animator?.SetInteger(CivilianPoses.Parameter, pose);

    private void SetMoverEnabled(bool enabled)
    {
        if (mover is not null)
        {
            mover.Enabled = enabled;
        }
    }
}
