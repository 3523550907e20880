using System.Numerics;
using Peregrine.Content.Models.Characters;
using Peregrine.Engine.Audio;
using Peregrine.Engine.Core;
using Peregrine.Engine.Rendering;
using Peregrine.Npc;
using Peregrine.Platform.Kit.Damage;
using Peregrine.Platform.Kit.Npc;
using Peregrine.Platform.Kit.Rig;
using Peregrine.Platform.Kit.Weapons;

namespace Peregrine.Scenes.Characters;

/// <summary>
/// Lays a soldier out as a scene editor would: the figure, its animator, navigation agent,
/// waypoint mover, voice, behaviour, hit points, body and head colliders, the eye point its ray
/// starts from and the muzzle flash it shows. The caller sets the per-scene values on the
/// returned script (target, player, paths, flags, timings, clips).
/// </summary>
public static class SoldierBuilder
{
    /// <summary>The eye sits just in front of the head collider's centre, inside it, so the ray does not see its own head.</summary>
    public static readonly Vector3 EyePoint = new(0f, CharacterBodies.HeadCentre, 0.1f);

    /// <summary>Roughly where a levelled rifle's muzzle is; the desktop draws the flash at the figure's own muzzle.</summary>
    public static readonly Vector3 MuzzlePoint = new(0.2f, 1.4f, 0.9f);

    public static SoldierController Build(Scene scene, string name, Vector3 position, float yaw, int variant = 0)
    {
        var body = CharacterObject.Create(scene, name, position, yaw, CharacterRole.Gangster, variant, 1.76f + variant % 3 * 0.03f, armed: true);
        body.Tag = Weapon.FleshTag;
        // The agent updates before the soldier, so a soldier that faces its target while moving strafes.
        CharacterObject.AddWalker(body);
        body.AddComponent<AudioSource>().SpatialBlend = 1f;
        var soldier = body.AddComponent<SoldierController>();
        soldier.EnemyName = name;
        body.AddComponent<CharacterDamage>();
        body.AddComponent<NpcBehaviour>();
        CharacterBodies.AddSoldierBody(body);

        var eye = body.CreateChild("Eye");
        eye.Transform.LocalPosition = EyePoint;
        soldier.RaycastObject = eye;

        var flash = body.CreateChild("Muzzle Flash");
        flash.Transform.LocalPosition = MuzzlePoint;
        flash.AddComponent<MuzzleFlashRotation>();
        flash.SetActive(false);
        soldier.MuzzleFlash = flash;
        body.GetComponent<CharacterAppearance>()!.MuzzleFlash = flash;
        return soldier;
    }
}
