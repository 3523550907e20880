using Peregrine.Engine.Core;
using Peregrine.Platform.Kit.Damage;

namespace Peregrine.Npc;

/// <summary>
/// A soldier that the scene left without a part it needs still stands and fights: it aims at the
/// player, looks from head height, or, as a guard without a hostage, shoots the player. The
/// scene's fault is written to the log once, in one line naming the soldier.
/// </summary>
public sealed partial class SoldierController
{
    private void ReportSceneFaults()
    {
        List<string>? missing = null;
        void Note(string part) => (missing ??= new List<string>()).Add(part);

        bool guardsHostage = !playerAsEnemy;
        if (guardsHostage && civillian is null)
        {
            Note("hostage");
        }
        if (guardsHostage && HealthSlider is null)
        {
            Note("hostage health bar");
        }
        bool shootsPlayer = playerAsEnemy || HealthSlider is null;
        if (Target is null)
        {
            Note("target");
            Target = World.Find(PlayerTargetName) ?? World.Find(CharacterDamage.PlayerObjectName);
        }
        if (RaycastObject is null)
        {
            Note("eye point");
        }
        if (shootsPlayer && FpsPlayerObj is null)
        {
            Note("player");
            FpsPlayerObj = World.Find(CharacterDamage.PlayerObjectName);
        }
        if (TakesChoices && !HasAnyPath)
        {
            Note("path");
        }
        if (missing is not null)
        {
            string parts = missing.Count == 1 ? missing[0] : string.Join(", ", missing.Take(missing.Count - 1)) + " or " + missing[^1];
            World.Log.Write($"Soldier '{Name}' has no {parts}; it stands and fights.");
        }
    }

    private bool HasAnyPath
    {
        get
        {
            foreach (var path in WaypointsContainer)
            {
                if (path is { Count: > 0 })
                {
                    return true;
                }
            }
            return false;
        }
    }
}
