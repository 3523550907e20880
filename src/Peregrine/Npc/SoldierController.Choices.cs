using Peregrine.Content.Models.Characters;
using Peregrine.Engine.Core;

namespace Peregrine.Npc;

/// <summary>
/// The range reactions of a moving soldier that fights the player: a random choice of attack in
/// the near range, a random change of patrol in the far range, each held for 10 s. Stationary
/// soldiers and guards never take these choices.
/// </summary>
public sealed partial class SoldierController
{
    private const float FarChoiceCooldown = 10f;

    /// <summary>Cool-down of the far range choice; the near reaction and the kick reset it.</summary>
    [RuntimeState] private float DelayFar;

    private bool TakesChoices => !SoldierNotMove && playerAsEnemy;

    private void ChooseAttack()
    {
        switch (World.Random.Range(2, 7))
        {
            case 2:
                ResumeMoving();
                AttackRunfunc();
                break;
            case 3:
                FireStandingAttackfunc();
                break;
            case 4:
                ResumeMoving();
                FireRunningAttackfunc();
                break;
            case 5:
                ResumeMoving();
                FireWalkingAttackfunc();
                break;
            default:
                FireSitingAttackfunc();
                SetAgentMoving(false);
                break;
        }
    }

    private void FarChoice()
    {
        DelayNear = 0f;
        if (DelayFar <= 0f)
        {
            DelayFar = FarChoiceCooldown;
            switch (World.Random.Range(1, 10))
            {
                case 1:
                    Idlefunc();
                    SetAgentMoving(false);
                    break;
                case 2:
                    IdlePointingStandingfunc();
                    break;
                case 3:
                    ChangePatrolPath();
                    PetrolingWalkfunc();
                    break;
                case 4:
                    ChangePatrolPath();
                    PetrolingRunfunc();
                    break;
                case 5:
                    PetrolingFireStandingfunc();
                    break;
                case 6:
                    ChangePatrolPath();
                    PetrolingFireRunningfunc();
                    break;
                case 7:
                    ChangePatrolPath();
                    PetrolingFireWalkingfunc();
                    break;
            }
        }
        // Only a soldier shown firing shoots from afar, so what the player sees matches the damage.
        if (ShownAnimation is >= SoldierPoses.FireLying and <= SoldierPoses.FireSitting)
        {
            FaceTarget();
            if (IsShotDue)
            {
                FireSoundedShot();
            }
        }
    }

    private void ResumeMoving()
    {
        SetMoverEnabled(true);
        SetAgentMoving(true);
    }

    /// <summary>Picks one of the patrol paths (never the attack path 0) and walks to it half a second later.</summary>
    private void ChangePatrolPath()
    {
        WaypointsContainerIndex = World.Random.Range(1, WaypointsContainer.Length - 1);
        ResumeMoving();
        Invoke(nameof(PathChangeFunc), AttackPathDelay);
    }
}
