/*
 * Turns a soldier's state actions into data: a table of rows, each naming an animation and the
 * changes it asks of the mover, agent, speed and muzzle flash. The public action methods only pass
 * their row to Perform, which applies it part by part. Command flags, range reactions and the
 * death routine reach the soldier's parts through these methods or the small setters below. Parts
 * that FindParts has not found are skipped, so a soldier lacking a mover or agent still changes
 * pose.
 */
using Peregrine.Content.Models.Characters;
using Peregrine.Engine.Core;
using static Peregrine.Npc.SoldierAction;

namespace Peregrine.Npc;

public sealed partial class SoldierController
{
    /// <summary>
    /// In seconds; Update counts it down through MuzzleFlashDelay.
    /// </summary>
    private const float BriefFlash = 0.3f;
    private const float AttackPathDelay = 0.5f;
    private const int AttackPath = 0;

    // One row per state action; every row that stops the mover's speed also disables the mover.
    private static readonly SoldierAction WalkIdleAction = new(SoldierPoses.WalkIdle, Switch.On, Switch.On);
    /// <summary>
    /// Leaves the agent alone, so FarChoice stops it separately after calling Idlefunc.
    /// </summary>
    private static readonly SoldierAction IdleAction = new(SoldierPoses.Idle, Switch.Off, Speed: Pace.Still);
    private static readonly SoldierAction IdlePointingStandingAction = new(SoldierPoses.Pointing, Switch.Off, Switch.Off, Pace.Still);
    /// <summary>
    /// Sets a speed but does not switch the mover on: after a row that disabled it, the soldier
    /// stays put until ResumeMoving or PathChangeFunc runs.
    /// </summary>
    private static readonly SoldierAction PetrolingWalkAction = new(SoldierPoses.Walk, Speed: Pace.Walking);
    private static readonly SoldierAction PetrolingRunAction = new(SoldierPoses.Run, Speed: Pace.Running);
    private static readonly SoldierAction PetrolingFireStandingAction = new(SoldierPoses.FireStanding, Switch.Off, Switch.Off, Pace.Still, Flash.Brief);
    private static readonly SoldierAction PetrolingFireRunningAction = new(SoldierPoses.FireRunning, Speed: Pace.Running, MuzzleFlash: Flash.Brief);
    private static readonly SoldierAction PetrolingFireWalkingAction = new(SoldierPoses.FireWalking, Speed: Pace.Walking, MuzzleFlash: Flash.Brief);
    private static readonly SoldierAction PetrolingFireSitingAction = new(SoldierPoses.FireSitting, Switch.Off, Switch.Off, Pace.Still, Flash.Brief);
    private static readonly SoldierAction PetrolingFireLyingAction = new(SoldierPoses.FireLying, Switch.Off, Switch.Off, Pace.Still, Flash.Brief);
    private static readonly SoldierAction ButtKickAction = new(SoldierPoses.ButtKick, Switch.Off, Speed: Pace.Still, MuzzleFlash: Flash.Off);
    private static readonly SoldierAction ReloadStandingAction = new(SoldierPoses.Reload, Switch.Off, Switch.Off, Pace.Still, Flash.Off);
    private static readonly SoldierAction AttackWalkAction = new(SoldierPoses.Walk, Speed: Pace.Walking, MuzzleFlash: Flash.Shown, StartsAttackPath: true);
    /// <summary>
    /// Shows the running fire pose, not Run. NearReaction holds fire only for Walk and Run, so
    /// shots can fall due during this action.
    /// </summary>
    private static readonly SoldierAction AttackRunAction = new(SoldierPoses.FireRunning, Speed: Pace.Running, MuzzleFlash: Flash.Shown, StartsAttackPath: true);
    private static readonly SoldierAction FireStandingAttackAction = new(SoldierPoses.FireStanding, Switch.Off, Speed: Pace.Still, MuzzleFlash: Flash.Shown);
    private static readonly SoldierAction FireRunningAttackAction = new(SoldierPoses.FireRunning, Speed: Pace.Running, MuzzleFlash: Flash.Shown, StartsAttackPath: true);
    private static readonly SoldierAction FireWalkingAttackAction = new(SoldierPoses.FireWalking, Speed: Pace.Walking, MuzzleFlash: Flash.Shown, StartsAttackPath: true);
    /// <summary>
    /// Unlike the patrol version, this keeps the agent's state; ChooseAttack stops the agent itself
    /// afterwards.
    /// </summary>
    private static readonly SoldierAction FireSitingAttackAction = new(SoldierPoses.FireSitting, Switch.Off, Speed: Pace.Still, MuzzleFlash: Flash.Shown);
    private static readonly SoldierAction FireLyingAttackAction = new(SoldierPoses.FireLying, Switch.Off, Switch.Off, Pace.Still, Flash.Shown);
    /// <summary>
    /// Changes the pose only; movement and any running flash timer carry on.
    /// </summary>
    private static readonly SoldierAction TakenHostageAction = new(SoldierPoses.HoldingHostage);

    public void WalkIdlefunc() => Perform(WalkIdleAction);

    public void Idlefunc() => Perform(IdleAction);

    public void IdlePointingStandingfunc() => Perform(IdlePointingStandingAction);

    public void PetrolingWalkfunc() => Perform(PetrolingWalkAction);

    public void PetrolingRunfunc() => Perform(PetrolingRunAction);

    public void PetrolingFireStandingfunc() => Perform(PetrolingFireStandingAction);

    public void PetrolingFireRunningfunc() => Perform(PetrolingFireRunningAction);

    public void PetrolingFireWalkingfunc() => Perform(PetrolingFireWalkingAction);

    public void PetrolingFireSitingfunc() => Perform(PetrolingFireSitingAction);

    public void PetrolingFireLyingfunc() => Perform(PetrolingFireLyingAction);

    public void ButtKickfunc() => Perform(ButtKickAction);

    public void ReloadStandingfunc() => Perform(ReloadStandingAction);

    public void AttackWalkfunc() => Perform(AttackWalkAction);

    public void AttackRunfunc() => Perform(AttackRunAction);

    public void FireStandingAttackfunc() => Perform(FireStandingAttackAction);

    public void FireRunningAttackfunc() => Perform(FireRunningAttackAction);

    public void FireWalkingAttackfunc() => Perform(FireWalkingAttackAction);

    public void FireSitingAttackfunc() => Perform(FireSitingAttackAction);

    public void FireLyingAttackfunc() => Perform(FireLyingAttackAction);

    public void TakenHostage() => Perform(TakenHostageAction);

    /// <summary>
    /// Applies one row at once, except for the path change, which is delayed. Callers wanting a
    /// different mover or agent state set it around this call, for parts the row keeps.
    /// </summary>
    private void Perform(in SoldierAction action)
    {
        // ShownAnimation reads this value back, and the range reactions use it to decide whether
        // the soldier may shoot.
        SoldierAnim?.SetInteger(SoldierPoses.Parameter, action.Animation);
        if (action.Mover != Switch.Keep)
        {
            SetMoverEnabled(action.Mover == Switch.On);
        }
        if (action.AgentMoving != Switch.Keep)
        {
            SetAgentMoving(action.AgentMoving == Switch.On);
        }
        // Keep is excluded here, so the fallback arm below serves Still alone.
        if (action.Speed != Pace.Keep && mover is not null)
        {
            mover.Speed = action.Speed switch
            {
                Pace.Walking => WalkingSpeed,
                Pace.Running => RuningSpeed,
                _ => 0f,
            };
        }
        switch (action.MuzzleFlash)
        {
            case Flash.Brief:
                // Update subtracts the frame time before testing the timer. At 0.125 s a frame,
                // 0.3 becomes 0.175, 0.05, then -0.075, so the third update hides the flash unless
                // it was set again.
                MuzzleFlashDelay = BriefFlash;
                break;
            case Flash.Off:
                MuzzleFlashDelay = 0f;
                break;
            case Flash.Shown:
                // Lasts only until the next Update, which sets the flash from the timer again.
                MuzzleFlash?.SetActive(true);
                break;
        }
        if (action.StartsAttackPath)
        {
            // PathChangeFunc reads the index when it runs, so a different path chosen within the
            // half second is the one taken.
            WaypointsContainerIndex = AttackPath;
            Invoke(nameof(PathChangeFunc), AttackPathDelay);
        }
    }

    private void SetMoverEnabled(bool enabled)
    {
        if (mover is not null)
        {
            mover.Enabled = enabled;
        }
    }

    private void SetAgentMoving(bool moving)
    {
        if (agent is not null)
        {
            // Halts or resumes the agent while leaving the component enabled, unlike
            // SetAgentEnabled, which death uses to switch it off.
            agent.IsStopped = !moving;
        }
    }

    private void SetAgentEnabled(bool enabled)
    {
        if (agent is not null)
        {
            agent.Enabled = enabled;
        }
    }

    /// <summary>Points the soldier's forward axis at <see cref="Target"/>, pitch included.</summary>
    private void FaceTarget()
    {
        // Without a target the soldier keeps its present facing.
        if (Target is { } target)
        {
            Transform.LookAt(target.Transform.Position);
        }
    }
}
