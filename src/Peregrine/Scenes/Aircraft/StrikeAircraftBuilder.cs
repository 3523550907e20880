/*
 * Prepares the support strikes once for a player rig and stores the results in the player script's
 * fields. Build makes one launch point, which the jet and the helicopter share, then gives each
 * aircraft a StrikeFlyover through Pass. The aircraft, the missile template and its explosion are
 * left inactive, so laying them out starts no strike. Without assets the models and sounds are
 * missing, but the objects and their scripts are still built.
 */
using System.Numerics;
using Peregrine.Content.Audio;
using Peregrine.Content.Models;
using Peregrine.Content.Particles;
using Peregrine.Engine.Audio;
using Peregrine.Engine.Core;
using Peregrine.Engine.Rendering;
using Peregrine.Mission;
using Peregrine.Platform.Kit;
using Peregrine.Platform.Kit.Damage;
using Peregrine.Platform.Kit.Rig;
using Peregrine.Player;

namespace Peregrine.Scenes.Aircraft;

/// <summary>
/// The support strikes' pieces for the player script: the fighter jet and the helicopter that
/// cross the sky while their strike lasts, the launch point they carry, and the strike missile's
/// template, whose blast kills the soldiers it catches.
/// </summary>
public static class StrikeAircraftBuilder
{
    public const float BlastRadius = 12f;
    public const float BlastDamage = 400f;
    /// <summary>
    /// Applied to the particles' start size, end size and start speed alike, so the burst spreads
    /// in proportion to its larger particles.
    /// </summary>
    private const float BlastSizeScale = 2.4f;

    public static void Build(Scene scene, PlayerRig<FPSPlayer> rig, KitAssets? assets)
    {
        var player = rig.Player;
        var launch = scene.CreateObject("Missile Fire Position");
        player.MissileFirePosition = launch;
        var view = rig.Camera.Transform;
        // Length over duration comes to 360 / 1.6 = 225 per second for the jet, against 150 / 8.6,
        // about 17, for the helicopter below. Change the two values together to keep an aircraft's
        // pace.
        player.FighterJetObj = Aircraft(scene, "Fighter Jet", ModelNames.FighterJet, assets, SoundNames.JetFlyBy, rig.Body.Transform, view, launch,
            new Vector3(3.2f, 0.3f, -2.1f), duration: 1.6f, behind: 150f, length: 360f, height: 55f);
        // An outer object carries the flyover while the body, with its hull and rotor sound, sits
        // inside it at zero offset and zero yaw. That is why RightRail, given in the helicopter's
        // space, also serves as the launch offset here.
        var helicopter = scene.CreateObject("Support Helicopter");
        HelicopterBody.Build(helicopter, "Helicopter", Vector3.Zero, 0f, assets);
        // Goes straight to Pass, since HelicopterBody has already added a rotor sound and Aircraft
        // would add a second source.
        player.HelicopterObj = Pass(helicopter, rig.Body.Transform, view, launch, HelicopterBody.RightRail, duration: 8.6f, behind: 40f, length: 150f, height: 30f);
        player.MissilePrefab = MissileTemplate(scene, assets);
    }

    private static SceneObject Aircraft(Scene scene, string name, string model, KitAssets? assets, string sound, Transform body, Transform view,
        SceneObject launch, Vector3 rail, float duration, float behind, float length, float height)
    {
        var aircraft = scene.CreateObject(name);
        assets?.Placement.Place(aircraft, model, KitLayers.Default);
        var roar = aircraft.AddComponent<AudioSource>();
        roar.Clip = assets?.Sounds.Get(sound);
        // Tied to the aircraft waking, so the roar belongs to the pass and not to the level's
        // start; Pass switches the object off below.
        roar.PlayOnAwake = true;
        roar.SpatialBlend = 0.6f;
        roar.MinDistance = 60f;
        return Pass(aircraft, body, view, launch, rail, duration, behind, length, height);
    }

    /// <summary>
    /// Call it last on an aircraft: it hands the object back switched off, ready to be stored on
    /// the player.
    /// </summary>
    private static SceneObject Pass(SceneObject aircraft, Transform body, Transform view, SceneObject launch, Vector3 rail,
        float duration, float behind, float length, float height)
    {
        var pass = aircraft.AddComponent<StrikeFlyover>();
        pass.Player = body;
        pass.View = view;
        pass.LaunchPoint = launch;
        // The rail in the aircraft's own space, so the launch point can be kept under the wing or
        // beside the hull.
        pass.LaunchOffset = rail;
        pass.Duration = duration;
        pass.StartBehind = behind;
        pass.Length = length;
        pass.Height = height;
        aircraft.SetActive(false);
        return aircraft;
    }

    private static SceneObject MissileTemplate(Scene scene, KitAssets? assets)
    {
        var missile = scene.CreateObject("Strike Missile");
        assets?.Placement.Place(missile, ModelNames.Missile, KitLayers.Default);
        var sound = missile.AddComponent<AudioSource>();
        sound.Clip = assets?.Sounds.Get(SoundNames.MissileLaunch);
        sound.PlayOnAwake = true;
        sound.SpatialBlend = 0.5f;
        sound.MinDistance = 40f;
        missile.AddComponent<Fuse>();
        var blast = missile.AddComponent<Explosive>();
        blast.BlastRadius = BlastRadius;
        blast.BlastDamage = BlastDamage;
        blast.ExplosionSound = assets?.Sounds.Get(SoundNames.MissileExplosion);
        blast.MissileExplosionEffect = BigExplosion(missile);
        // Both effect fields share one object, so the blast looks the same whichever of them is
        // used.
        blast.ExplosionEffect = blast.MissileExplosionEffect;
        missile.AddComponent<StrikeMissile>();
        missile.SetActive(false);
        return missile;
    }

    /// <summary>The missile's blast: the explosion's look, larger, with a sound source.</summary>
    private static SceneObject BigExplosion(SceneObject missile)
    {
        // Created in the scene and not as the missile's child, so the effect does not depend on
        // the missile's own active state or lifetime.
        var effect = missile.Scene.CreateObject("Missile Explosion");
        var emitter = ParticlePresets.Apply(effect.AddComponent<ParticleEmitter>(), ParticlePreset.Explosion);
        // The scaling multiplies what the preset has just set, so Apply must come first. A preset
        // size of 2 would become 4.8.
        emitter.StartSize *= BlastSizeScale;
        emitter.EndSize *= BlastSizeScale;
        emitter.StartSpeed *= BlastSizeScale;
        var sound = effect.AddComponent<AudioSource>();
        sound.SpatialBlend = 0.6f;
        sound.MinDistance = 40f;
        effect.SetActive(false);
        return effect;
    }
}
