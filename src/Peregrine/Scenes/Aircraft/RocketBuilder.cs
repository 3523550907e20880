using System.Numerics;
using Peregrine.Content.Audio;
using Peregrine.Content.Models;
using Peregrine.Engine.Audio;
using Peregrine.Engine.Core;
using Peregrine.Mission;
using Peregrine.Platform.Kit;
using Peregrine.Platform.Kit.Damage;
using Peregrine.Platform.Kit.Rig;

namespace Peregrine.Scenes.Aircraft;

/// <summary>
/// Lays a rocket out as a scene editor would: the model turned towards its target, its launch
/// sound, a switched-off fuse, an explosive that hurts nobody until the caller gives it a radius
/// and damage, and the script that flies it. The caller sets the rest on the returned script
/// (<c>IntroRocket</c>, <c>Camera_</c>, <c>ExplosionParticle</c>) and on its <see cref="Explosive"/>.
/// </summary>
public static class RocketBuilder
{
    private const float FuseSeconds = 0.05f;

    /// <param name="model">The missile's model: <see cref="ModelNames.Rocket"/> (a helicopter's) or <see cref="ModelNames.Missile"/>.</param>
    /// <param name="explosion">The blast's effect template (the kit's "Explosion"); none shows nothing.</param>
    public static RockedAttackedOnHeli Build(SceneObject parent, string name, Vector3 from, SceneObject target, float speed,
        KitAssets? assets, SceneObject? explosion, string model = ModelNames.Rocket)
    {
        var rocket = parent.CreateChild(name);
        var toTarget = target.Transform.Position - from;
        rocket.Transform.SetPositionAndRotation(from,
            toTarget.LengthSquared() > 0f ? EulerAngles.LookRotation(Vector3.Normalize(toTarget), Vector3.UnitY) : Quaternion.Identity);
        assets?.Placement.Place(rocket, model, KitLayers.Default);
        var sound = rocket.AddComponent<AudioSource>();
        sound.Clip = assets?.Sounds.Get(SoundNames.MissileLaunch);
        sound.PlayOnAwake = true;
        sound.SpatialBlend = 1f;
        sound.MinDistance = 15f;
        var fuse = rocket.AddComponent<Fuse>();
        fuse.FuseTime = FuseSeconds;
        fuse.Enabled = false;
        var blast = rocket.AddComponent<Explosive>();
        blast.BlastRadius = 0f;
        blast.BlastDamage = 0f;
        blast.ExplosionEffect = explosion;
        blast.MissileExplosionEffect = explosion;
        blast.ExplosionSound = assets?.Sounds.Get(SoundNames.MissileExplosion);
        var script = rocket.AddComponent<RockedAttackedOnHeli>();
        script.MissileTarget = target;
        script.MissileSpeed = speed;
        script.IntroRocket = false;
        return script;
    }
}
