namespace Peregrine.Npc;

public sealed partial class SoldierController
{
    /// <summary>
    /// Runs the action of every command flag that is set, in a fixed order, so when several are
    /// set the last one decides the animation. The moving commands wait for a soldier that may move.
    /// </summary>
    public void AllSoldierConditions()
    {
        if (walkIdle)
        {
            WalkIdlefunc();
        }
        if (Idle)
        {
            Idlefunc();
        }
        if (IdlePointingStanding)
        {
            IdlePointingStandingfunc();
        }
        if (PetrolingWalk && !SoldierNotMove)
        {
            PetrolingWalkfunc();
        }
        if (PetrolingRun && !SoldierNotMove)
        {
            PetrolingRunfunc();
        }
        if (PetrolingFireStanding)
        {
            PetrolingFireStandingfunc();
        }
        if (PetrolingFireRunning && !SoldierNotMove)
        {
            PetrolingFireRunningfunc();
        }
        if (PetrolingFireWalking && !SoldierNotMove)
        {
            PetrolingFireWalkingfunc();
        }
        if (PetrolingFireSiting)
        {
            PetrolingFireSitingfunc();
        }
        if (PetrolingFireLying)
        {
            PetrolingFireLyingfunc();
        }
        if (AttackWalk && !SoldierNotMove)
        {
            FaceTarget();
            AttackWalkfunc();
        }
        if (AttackRun && !SoldierNotMove)
        {
            FaceTarget();
            AttackRunfunc();
        }
        if (ButtKick)
        {
            ButtKickfunc();
        }
        if (ReloadStanding)
        {
            ReloadStandingfunc();
        }
        if (FireStandingAttack)
        {
            FaceTargetAndFireIfDue();
            FireStandingAttackfunc();
        }
        if (FireRunningAttack)
        {
            FaceTargetAndFireIfDue();
            FireRunningAttackfunc();
        }
        if (FireWalkingAttack)
        {
            FaceTargetAndFireIfDue();
            FireWalkingAttackfunc();
        }
        if (FireSitingAttack)
        {
            FaceTargetAndFireIfDue();
            FireSitingAttackfunc();
        }
        if (FireLyingAttack)
        {
            FaceTargetAndFireIfDue();
            FireLyingAttackfunc();
        }
        if (TakingHostage && !ButtKick)
        {
            FaceTarget();
            TakenHostage();
        }
    }

    /// <summary>Clears the command flags; <see cref="walkIdle"/>, <see cref="SoldierNotMove"/>, <see cref="Death"/> and <see cref="playerAsEnemy"/> keep their values.</summary>
    public void FalseAllConditionsBooleansFunc()
    {
        TakingHostage = false;
        Idle = false;
        IdlePointingStanding = false;
        PetrolingWalk = false;
        PetrolingRun = false;
        PetrolingFireStanding = false;
        PetrolingFireRunning = false;
        PetrolingFireWalking = false;
        PetrolingFireSiting = false;
        PetrolingFireLying = false;
        ButtKick = false;
        ReloadStanding = false;
        AttackWalk = false;
        AttackRun = false;
        FireStandingAttack = false;
        FireRunningAttack = false;
        FireWalkingAttack = false;
        FireSitingAttack = false;
        FireLyingAttack = false;
    }

    /// <summary>
    /// Starts the path chosen by <see cref="WaypointsContainerIndex"/>, walking to its start first.
    /// An index outside <see cref="WaypointsContainer"/> leaves the mover on its current path.
    /// </summary>
    public void PathChangeFunc()
    {
        SetMoverEnabled(true);
        SetAgentMoving(true);
        if (mover is null)
        {
            return;
        }
        mover.StartOnEnable = true;
        mover.MoveToPathStart = true;
        if ((uint)WaypointsContainerIndex < (uint)WaypointsContainer.Length && WaypointsContainer[WaypointsContainerIndex] is { } path)
        {
            mover.SetPath(path);
        }
    }

    /// <summary>Any command flag other than the idle ones, which the range reactions wait on.</summary>
    private bool HasActiveCommand =>
        PetrolingWalk || PetrolingRun || PetrolingFireStanding || PetrolingFireRunning || PetrolingFireWalking
        || PetrolingFireSiting || PetrolingFireLying || ButtKick || ReloadStanding || AttackWalk || AttackRun
        || FireStandingAttack || FireRunningAttack || FireWalkingAttack || FireSitingAttack || FireLyingAttack || TakingHostage;

    private void FaceTargetAndFireIfDue()
    {
        FaceTarget();
        if (IsShotDue)
        {
            FireSilentShot();
        }
    }
}
