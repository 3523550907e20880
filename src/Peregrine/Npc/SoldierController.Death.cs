using Peregrine.Content.Models.Characters;
using Peregrine.Engine.Animation;
using Peregrine.Engine.Core;
using Peregrine.Engine.Navigation;
using Peregrine.Menu;
using Peregrine.Platform.Kit.Damage;

namespace Peregrine.Npc;

public sealed partial class SoldierController
{
    public const string AlertTag = "Target";
    public const string PlayerTargetName = "PlayerTarget";

    private const float CorpseLifetime = 15f;
    private const float AlertDelay = 2f;

    // PERF: the alert runs every frame while a soldier of missions 3 and 14 lies dead.
    private static readonly List<SceneObject> Alerted = new();

    [RuntimeState] private bool hasDied;

    /// <summary>
    /// The death routine. Idempotent: it runs on every hit and every frame while the soldier lies
    /// dead; the corpse is removed 15 s after the first run, and a guard's hostage goes free.
    /// </summary>
    public void Deathfunc()
    {
        if (damage is null)
        {
            // A hit can arrive before the soldier's start-up.
            FindParts();
        }
        SoldierAnim?.SetInteger(SoldierPoses.Parameter, SoldierPoses.Death);
        if (damage is not null)
        {
            damage.HitPoints = 0f;
        }
        SetMoverEnabled(false);
        SetAgentEnabled(false);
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

    /// <summary>Alerts every living soldier tagged "Target": it fires standing at the player's aim point.</summary>
    public void playerDetected()
    {
        var playerTarget = World.Find(PlayerTargetName);
        World.ActiveScene.FindAllWithTag(AlertTag, Alerted);
        foreach (var alerted in Alerted)
        {
            var other = alerted.GetComponent<SoldierController>();
            if (other is { hasDied: true })
            {
                // The dead stay down: the alert would stand a corpse up in its firing pose.
                continue;
            }
            alerted.GetComponent<Animator>()?.SetInteger(SoldierPoses.Parameter, SoldierPoses.FireStanding);
            if (other is not null)
            {
                other.Target = playerTarget;
            }
        }
        Alerted.Clear();
    }

    /// <summary>The hostage runs off along its path and no longer reacts to civilian events.</summary>
    private static void FreeHostage(SceneObject hostage)
    {
        hostage.GetComponent<Animator>()?.SetInteger(CivilianPoses.Parameter, CivilianPoses.Running);
        if (hostage.GetComponent<NavAgent>() is { } hostageAgent)
        {
            hostageAgent.Enabled = true;
        }
        if (hostage.GetComponent<WaypointMover>() is { } hostageMover)
        {
            hostageMover.Enabled = true;
        }
        if (hostage.GetComponent<CivillianDamage>() is { } reactions)
        {
            reactions.Enabled = false;
        }
    }
}
