using Peregrine.Engine.Core;
using Peregrine.Engine.UI;
using Peregrine.Menu;
using Peregrine.Npc;
using Peregrine.Platform.Kit.Weapons;
using Peregrine.Player;

namespace Peregrine.Mission;

/// <summary>
/// Hooks for scene events on "Script Manager": a second briefing label, a command that sends every
/// soldier into a running attack, a scripted time-out that kills the player, and a second way to
/// close the task panel.
/// </summary>
public sealed class ExtraWork : Behaviour
{
    public const string AttackCommand = "Attack";

    private const float TimeOutDamage = 200f;

    public FPSPlayer? FPSPlayerInstance;

    /// <summary>Not used.</summary>
    public SoldierController? soldierController;

    public SceneObject? MissionTask;

    /// <summary>Shows the played mission's briefing, whole.</summary>
    public Text? missionText;

    protected override void Start()
    {
        if (missionText is not null && FPSPlayerInstance is { } player && (uint)MainMenue.LevelNo < (uint)player.MissionInfo.Length)
        {
            missionText.Value = player.MissionInfo[MainMenue.LevelNo] ?? "";
        }
    }

    /// <summary>"Attack" sends every soldier tagged "Flesh" into a running attack in this frame; anything else does nothing.</summary>
    public void SoldierActionsPerLevel(string str)
    {
        if (str != AttackCommand)
        {
            return;
        }
        foreach (var soldierObject in World.FindAllWithTag(Weapon.FleshTag))
        {
            if (soldierObject.GetComponent<SoldierController>() is { } soldier)
            {
                soldier.FalseAllConditionsBooleansFunc();
                soldier.FireRunningAttack = true;
            }
        }
    }

    /// <summary>
    /// With the clock run out, a blow of the player's full default health, and the clock and this
    /// script switched off, so the failure comes through the death (or, with armour, not at all).
    /// </summary>
    public void Level0Func()
    {
        if (GetComponent<TimeScript>() is not { } clock || clock.totalTime > 0f)
        {
            return;
        }
        FPSPlayerInstance?.ApplyDamage(TimeOutDamage, Transform, false);
        clock.totalTime = 0f;
        clock.Enabled = false;
        Enabled = false;
    }

    /// <summary>Closes the task panel without letting the level in.</summary>
    public void MissionTaskContinouFunc()
    {
        if (MissionTask is { ActiveSelf: true })
        {
            MissionTask.SetActive(false);
        }
    }
}
