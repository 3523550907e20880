using Peregrine.Npc;

namespace Peregrine.Content.Missions.Level;

/// <summary>A soldier's first command by the name of its flag, as the files write it.</summary>
internal static class SoldierCommands
{
    private static readonly Dictionary<string, Action<SoldierController>> Set = new(StringComparer.Ordinal)
    {
        ["Idle"] = s => s.Idle = true,
        ["IdlePointingStanding"] = s => s.IdlePointingStanding = true,
        ["PetrolingWalk"] = s => s.PetrolingWalk = true,
        ["PetrolingRun"] = s => s.PetrolingRun = true,
        ["PetrolingFireStanding"] = s => s.PetrolingFireStanding = true,
        ["PetrolingFireRunning"] = s => s.PetrolingFireRunning = true,
        ["PetrolingFireWalking"] = s => s.PetrolingFireWalking = true,
        ["PetrolingFireSiting"] = s => s.PetrolingFireSiting = true,
        ["PetrolingFireLying"] = s => s.PetrolingFireLying = true,
        ["ButtKick"] = s => s.ButtKick = true,
        ["ReloadStanding"] = s => s.ReloadStanding = true,
        ["AttackWalk"] = s => s.AttackWalk = true,
        ["AttackRun"] = s => s.AttackRun = true,
        ["FireStandingAttack"] = s => s.FireStandingAttack = true,
        ["FireRunningAttack"] = s => s.FireRunningAttack = true,
        ["FireWalkingAttack"] = s => s.FireWalkingAttack = true,
        ["FireSitingAttack"] = s => s.FireSitingAttack = true,
        ["FireLyingAttack"] = s => s.FireLyingAttack = true,
        ["TakingHostage"] = s => s.TakingHostage = true,
    };

    public static IEnumerable<string> Names => Set.Keys;

    /// <summary>
    /// Gives <paramref name="soldier"/> its one command. The script starts with <c>Idle</c> set, which
    /// stops the mover whatever follows, so every other command clears it.
    /// </summary>
    public static void Apply(SoldierController soldier, string command)
    {
        soldier.Idle = false;
        Set[command](soldier);
    }
}
