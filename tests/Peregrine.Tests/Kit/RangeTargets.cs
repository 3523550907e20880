/*
 * Builds the soldiers, barrels, civilians and walls that tests fire at, each a new object in the
 * scene passed in. Tags, components and collider shapes are set here, so a test need only choose a
 * position. A soldier or barrel comes back as the component to inspect, a civilian or wall as the
 * object itself.
 */
using System.Numerics;
using Peregrine.Engine.Animation;
using Peregrine.Engine.Audio;
using Peregrine.Engine.Core;
using Peregrine.Engine.Physics;
using Peregrine.Npc;
using Peregrine.Platform.Kit.Damage;
using Peregrine.Platform.Kit.Rig;
using Peregrine.Platform.Kit.Weapons;

namespace Peregrine.Tests.Kit;

/// <summary>Things to shoot at, with their colliders, standing on the ground in front of the player.</summary>
internal static class RangeTargets
{
    /// <summary>
    /// The tag defaults to flesh, and a caller can pass another to have the same body hit under a
    /// different tag.
    /// </summary>
    public static CharacterDamage Soldier(Scene scene, Vector3 position, string tag = Weapon.FleshTag)
    {
        var soldier = scene.CreateObject("Soldier");
        soldier.Tag = tag;
        soldier.Transform.Position = position;
        soldier.AddComponent<Animator>();
        soldier.AddComponent<AudioSource>();
        soldier.AddComponent<SoldierController>().EnemyName = "Gangster";
        var damage = soldier.AddComponent<CharacterDamage>();
        CharacterBodies.AddSoldierBody(soldier);
        return damage;
    }

    public static ExplosiveBarrel Barrel(Scene scene, Vector3 position)
    {
        var barrel = scene.CreateObject(ExplosiveBarrel.ObjectName);
        barrel.Transform.Position = position;
        barrel.AddComponent<Explosive>();
        var box = barrel.AddComponent<BoxCollider>();
        // Raising the centre by half the 1.8 height makes the box run from 0 to 1.8 above the
        // given position, which is therefore the barrel's foot.
        box.Center = new Vector3(0f, 0.9f, 0f);
        box.Size = new Vector3(0.6f, 1.8f, 0.6f);
        return barrel.AddComponent<ExplosiveBarrel>();
    }

    public static SceneObject Civilian(Scene scene, Vector3 position)
    {
        var civilian = scene.CreateObject("Civilian");
        civilian.Tag = Weapon.CivilianTag;
        civilian.Transform.Position = position;
        var body = civilian.AddComponent<CapsuleCollider>();
        body.Radius = 0.3f;
        body.Height = 1.8f;
        body.Center = new Vector3(0f, 0.9f, 0f);
        return civilian;
    }

    public static SceneObject Wall(Scene scene, Vector3 position)
    {
        var wall = scene.CreateObject("Wall");
        wall.Transform.Position = position;
        // Only the size is set, so unlike the barrel and the civilian nothing here lifts the
        // collider by half its height.
        wall.AddComponent<BoxCollider>().Size = new Vector3(4f, 4f, 0.5f);
        return wall;
    }
}
