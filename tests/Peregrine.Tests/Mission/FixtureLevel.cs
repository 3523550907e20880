/*
 * Stands in for the real levels with plain ground and two soldiers, so that tests know counts and
 * positions in advance. Facts decides which missions exist, and BuildLevel asks it first, so both
 * agree on the range. The soldiers get the parts a shot and a kill need, along with the player as
 * their target.
 */
using System.Numerics;
using Peregrine.Engine.Core;
using Peregrine.Npc;
using Peregrine.Platform.Kit.Damage;
using Peregrine.Platform.Kit.Npc;
using Peregrine.Platform.Kit.Rig;
using Peregrine.Platform.Kit.Weapons;
using Peregrine.Scenes.Mission;

namespace Peregrine.Tests.Mission;

/// <summary>
/// A flat yard for every mission: mission n counts n + 1 enemies and starts the player at x = n;
/// two soldiers stand 20 m ahead. Missions past <see cref="MissionCount"/> have no data.
/// </summary>
internal sealed class FixtureLevel : IMissionLevels
{
    /// <summary>
    /// Shared with tests that need to aim at the first soldier.
    /// </summary>
    public static readonly Vector3 SoldierSpot = new(0f, 0f, 20f);

    /// <summary>
    /// Lower it to make missions go missing: with 3, Facts(4) is null and BuildLevel for mission 4
    /// returns a failure.
    /// </summary>
    public int MissionCount { get; init; } = 20;

    public static Vector3 StartOf(int mission) => new(mission, 0f, 0f);

    public MissionFacts? Facts(int mission) =>
        mission >= 1 && mission <= MissionCount ? new MissionFacts(mission + 1, 60f, StartOf(mission), 0f, "Clear the yard.") : null;

    public MissionLevel BuildLevel(MissionLevelSite site, int mission)
    {
        // Checked before anything is laid, so a failed build adds nothing to the scene.
        if (Facts(mission) is null)
        {
            return MissionLevel.Failed($"Mission {mission} has no yard.");
        }
        TestGround.Lay(site.Scene, 400f);
        var root = site.Scene.CreateObject("Yard");
        Soldier(root, site, SoldierSpot);
        Soldier(root, site, SoldierSpot + new Vector3(4f, 0f, 0f));
        return MissionLevel.Built(root);
    }

    private static void Soldier(SceneObject root, MissionLevelSite site, Vector3 spot)
    {
        var soldier = root.CreateChild("Soldier");
        soldier.Tag = Weapon.FleshTag;
        soldier.Transform.Position = spot;
        // Turned to face back along -Z, towards the player's start.
        soldier.Transform.EulerAngles = new Vector3(0f, 180f, 0f);
        soldier.AddComponent<SoldierController>().Target = site.PlayerTarget;
        soldier.AddComponent<CharacterDamage>().EnemyNameAndGunNameText = site.Player.Hud.KillNoticeTemplate;
        soldier.AddComponent<NpcBehaviour>();
        CharacterBodies.AddSoldierBody(soldier);
    }
}
