using Peregrine.Content.Models.Characters;
using Peregrine.Engine.Animation;
using Peregrine.Engine.Core;
using Peregrine.Engine.Navigation;
using Peregrine.Menu;
using Peregrine.Platform.Kit.Damage;

namespace Peregrine.Npc;

public sealed partial class SoldierController
{
    public const string AnimationParameter = SoldierPoses.Parameter;
    public const string HostageAnimationParameter = CivilianPoses.Parameter;
    public const string AlertTag = "Target";
    public const string PlayerTargetName = "PlayerTarget";

    private const float CorpseLifetime = 15f;
    private const float AlertDelay = 2f;

    [RuntimeState] private bool hasDied;

    /// <summary>
    /// The death routine. Idempotent: it runs on every hit and every frame while the soldier lies
    /// dead; the corpse is removed 15 s after the first run.
    /// </summary>
    public void Deathfunc()
    {
        (SoldierAnim ??= GetComponent<Animator>())?.SetInteger(AnimationParameter, SoldierPoses.Death);
        if (GetComponent<CharacterDamage>() is { } damage)
        {
            damage.HitPoints = 0f;
        }
        if (GetComponent<WaypointMover>() is { } mover)
        {
            mover.Enabled = false;
        }
        if (GetComponent<NavAgent>() is { } agent)
        {
            agent.Enabled = false;
        }
        if (MainMenue.LevelNo is 3 or 14)
        {
            Invoke(nameof(playerDetected), AlertDelay);
        }
        MuzzleFlashDelay = 0f;
        if (!hasDied)
        {
            hasDied = true;
            World.Destroy(GameObject, CorpseLifetime);
        }
        if (!playerAsEnemy && civillian is not null)
        {
            FreeHostage(civillian);
        }
    }

    /// <summary>Alerts every soldier tagged "Target": it fires standing at the player's aim point.</summary>
    public void playerDetected()
    {
        var playerTarget = World.Find(PlayerTargetName);
        foreach (var alerted in World.FindAllWithTag(AlertTag))
        {
            alerted.GetComponent<Animator>()?.SetInteger(AnimationParameter, SoldierPoses.FireStanding);
            if (alerted.GetComponent<SoldierController>() is { } other)
            {
                other.Target = playerTarget;
            }
        }
    }

    private static void FreeHostage(SceneObject hostage)
    {
        hostage.GetComponent<Animator>()?.SetInteger(HostageAnimationParameter, CivilianPoses.Running);
        if (hostage.GetComponent<NavAgent>() is { } agent)
        {
            agent.Enabled = true;
        }
        if (hostage.GetComponent<WaypointMover>() is { } mover)
        {
            mover.Enabled = true;
        }
    }
}
