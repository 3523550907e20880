/*
 * Assembles the objects and components of the helicopter arrival once, when a level is laid out,
 * and leaves the motion to the components it adds. Build makes the helicopter first, since the
 * flight path, aim point, camera and own missiles hang on it. The sequence script comes next
 * because the skip button calls into it, and the camera precedes the attacking missile, which
 * holds a reference to it. The missiles are handed over inactive. Missing assets leave out models
 * and sounds but not the objects, colliders or scripts.
 */
using System.Numerics;
using Peregrine.Content.Audio;
using Peregrine.Content.Models;
using Peregrine.Content.Particles;
using Peregrine.Engine.Audio;
using Peregrine.Engine.Core;
using Peregrine.Engine.Physics;
using Peregrine.Engine.Rendering;
using Peregrine.Engine.UI;
using Peregrine.Fx;
using Peregrine.Mission;
using Peregrine.Platform.Kit;
using Peregrine.Platform.Kit.Controls;
using Peregrine.Platform.Kit.Damage;
using Peregrine.Scenes.Controls;
using Peregrine.Scenes.Mission;

namespace Peregrine.Scenes.Aircraft;

/// <summary>
/// Lays out the player's arrival by helicopter under a level's root: the helicopter with its flight,
/// its chase camera and skip button, the volume tagged "MissileActivate" whose touch starts the
/// attack, the attacking missile, the helicopter's own two missiles, and the volume tagged
/// "HeliPad" over the pad. The sequence script is wired to the player of <paramref name="site"/>.
/// </summary>
public static class ArrivalBuilder
{
    public const string HelicopterName = "Arrival Helicopter";
    public const string CameraName = "Heli Camera";
    /// <summary>
    /// Spells out the object names used in ChaseCamera and SkipButton, as a path below the
    /// helicopter. Renaming the camera, "Skip" or "Button" object means changing this too.
    /// </summary>
    public const string SkipPath = "Heli Camera/Skip/Button";

    private const float AttackRadius = 8f;
    private const float PadVolumeHeight = 3f;
    private const float CameraDepth = 5f;
    private const float MissileSpeedOverHelicopter = 3f;
    private const float MinimumMissileSpeed = 30f;
    private const float OwnMissileSpeed = 45f;
    /// <summary>
    /// Has to outlast the half second between the hit and the rocket's removal. RocketBuilder's own
    /// 0.05 s would not.
    /// </summary>
    private const float IntroRocketFuse = 1f;
    private static readonly Vector3 ChaseOffset = new(4f, 4.5f, -17f);
    private static readonly Vector3 ChaseAngles = new(9f, -10f, 0f);
    private static readonly Vector3 HullMiddle = HelicopterBody.HullCentre;

    /// <summary>
    /// Needs the player rig and the "Explosion" template to be in place already, because both are
    /// looked up here and kept as references.
    /// </summary>
    public static HeliCollisionCheck Build(MissionLevelSite site, SceneObject root, ArrivalPlan plan)
    {
        var assets = site.Assets;
        // With no flight points the helicopter faces the pad instead.
        var first = plan.Flight.Count > 0 ? plan.Flight[0] : plan.Helipad;
        var heading = first - plan.Start;
        // Yaw is measured from +Z towards +X, hence X before Z: a heading of (10, 0, 0) gives 90
        // degrees and (0, 0, 10) gives 0. A first point straight above the start gives Atan2(0,
        // 0), which is 0. Height plays no part, so the helicopter starts level.
        float yaw = MathF.Atan2(heading.X, heading.Z) * 180f / MathF.PI;
        var heli = HelicopterBody.Build(root, HelicopterName, plan.Start, yaw, assets);
        var flight = heli.AddComponent<FlightPath>();
        // Copies the points, so the path does not share its list with the plan.
        flight.Points = [.. plan.Flight];
        flight.Speed = plan.Speed;
        // The helicopter's origin is at skid level, so the missile is given this child at the
        // hull's middle, 1.6 m up. Being a child, it travels with the helicopter and keeps the
        // target current.
        var aim = heli.CreateChild("Missile Aim");
        aim.Transform.LocalPosition = HullMiddle;

        var sequence = heli.AddComponent<HeliCollisionCheck>();
        var explosion = site.Scene.FindIncludingInactive(ExplosionTemplateName);
        sequence.HeliCame = ChaseCamera(heli, assets, sequence);
        sequence.Sounds = [assets?.Sounds.Get(SoundNames.MissileWarning)];
        sequence.Missile = AttackingMissile(root, plan, aim, sequence.HeliCame, assets, explosion);
        sequence.HeliMissile = [OwnMissile(heli, "Left Missile", HelicopterBody.LeftRail, root, plan, assets, explosion),
            OwnMissile(heli, "Right Missile", HelicopterBody.RightRail, root, plan, assets, explosion)];
        Volume(root, HeliCollisionCheck.AttackTag, plan.AttackAt).AddComponent<SphereCollider>().Radius = AttackRadius;
        var pad = Volume(root, HeliCollisionCheck.HelipadTag, plan.Helipad).AddComponent<BoxCollider>();
        // The box is centred on its own middle, so raising it by half its height rests its base on
        // the pad. With the default pad size it covers 9 by 9 m, from the surface to 3 m above.
        pad.Center = new Vector3(0f, PadVolumeHeight / 2f, 0f);
        pad.Size = new Vector3(plan.HelipadSize, PadVolumeHeight, plan.HelipadSize);
        WirePlayer(sequence, site);
        return sequence;
    }

    /// <summary>The kit's explosion template, which the level's blasts copy.</summary>
    private const string ExplosionTemplateName = "Explosion";

    private static SceneObject ChaseCamera(SceneObject heli, Platform.Kit.Rig.KitAssets? assets, HeliCollisionCheck sequence)
    {
        var view = heli.CreateChild(CameraName);
        // Local to the helicopter, so the view follows it: 4 m to the right, 4.5 m up and 17 m
        // behind. The yaw of -10 degrees turns the camera back towards the helicopter from that
        // side.
        view.Transform.LocalPosition = ChaseOffset;
        view.Transform.LocalRotation = EulerAngles.ToQuaternion(ChaseAngles);
        var camera = view.AddComponent<Camera>();
        camera.Depth = CameraDepth;
        camera.FieldOfView = 58f;
        camera.NearClipPlane = 0.2f;
        camera.FarClipPlane = 800f;
        // Every layer bit except the player's, so objects on that layer, such as the marker arrow,
        // are left out of this view.
        camera.CullingMask = ~(1 << KitLayers.Player);
        view.AddComponent<AudioListener>();
        // The first source is the cabin's, muted by the sequence; the second sounds the warning.
        var cabin = view.AddComponent<AudioSource>();
        cabin.Clip = assets?.Sounds.Get(SoundNames.HelicopterRotor);
        cabin.Loop = true;
        view.AddComponent<AudioSource>();
        var shake = CameraEffects.AddArrivalShake(view);
        shake.bigRadius = 0.5f;
        shake.smallRadius = 0.18f;
        shake.smallSpeed = 9f;
        SkipButton(view, sequence);
        return view;
    }

    private static void SkipButton(SceneObject view, HeliCollisionCheck sequence)
    {
        var layer = view.CreateChild("Skip");
        // One above the mission HUD's order, so the button is not covered by it.
        layer.AddComponent<Canvas>().SortOrder = MissionHudBuilder.HudOrder + 1;
        layer.AddComponent<CursorRelease>();
        var (button, _) = MissionHud.KeyButton(layer, "Button", "SKIP", InputNames.SkipScene, MissionHud.BottomRight, new Vector2(-32f, -32f), new Vector2(190f, 58f), Menu.MenuStyle.ButtonText);
        button.OnClick.Add(sequence.SkipButtonFunc);
        button.GameObject.AddComponent<FocusFirst>();
    }

    private static SceneObject AttackingMissile(SceneObject root, ArrivalPlan plan, SceneObject aim, SceneObject camera,
        Platform.Kit.Rig.KitAssets? assets, SceneObject? explosion)
    {
        // Three times the helicopter's speed, but at least 30: a helicopter at 8 gives 24, raised
        // to 30, while one at 12 gives 36. The missile can therefore catch a slow or a fast
        // helicopter.
        float speed = MathF.Max(MinimumMissileSpeed, plan.Speed * MissileSpeedOverHelicopter);
        // Parented to the level's root and not to the helicopter, so the helicopter's motion does
        // not carry the missile along.
        var rocket = RocketBuilder.Build(root, "Attacking Missile", plan.RocketFrom, aim, speed, assets, explosion, ModelNames.Missile);
        rocket.IntroRocket = true;
        rocket.Camera_ = camera;
        // Its burst is the blast: the rocket goes half a second after it hits, before its fuse would.
        rocket.GetComponent<Fuse>()!.FuseTime = IntroRocketFuse;
        // Hangs on the aim point, so the burst shows at the hull and moves with it. It stays
        // inactive until it is wanted.
        var burst = aim.CreateChild("Hit");
        ParticlePresets.Apply(burst.AddComponent<ParticleEmitter>(), ParticlePreset.Explosion);
        burst.SetActive(false);
        rocket.ExplosionParticle = burst;
        rocket.GameObject.SetActive(false);
        return rocket.GameObject;
    }

    /// <summary>One of the helicopter's own missiles on its rail, aimed back at the attacker's launch point.</summary>
    private static SceneObject OwnMissile(SceneObject heli, string name, Vector3 rail, SceneObject root, ArrivalPlan plan,
        Platform.Kit.Rig.KitAssets? assets, SceneObject? explosion)
    {
        // Placed under the root, so the target stays at the launch point while the helicopter
        // flies on.
        var target = root.CreateChild(name + " Target");
        target.Transform.Position = plan.RocketFrom;
        var rocket = RocketBuilder.Build(heli, name, plan.Start, target, OwnMissileSpeed, assets, explosion);
        // Replaces the world pose RocketBuilder has just set, which faced the target, with the
        // rail's place and the helicopter's own heading. It must follow the Build call, or that
        // pose would win.
        rocket.Transform.LocalPosition = rail;
        rocket.Transform.LocalRotation = Quaternion.Identity;
        rocket.GameObject.SetActive(false);
        return rocket.GameObject;
    }

    /// <summary>
    /// The tag doubles as the object's name, and it is how the sequence's volumes are told apart.
    /// The caller adds the collider, whose shape differs between the two.
    /// </summary>
    private static SceneObject Volume(SceneObject root, string tag, Vector3 at)
    {
        var volume = root.CreateChild(tag);
        volume.Tag = tag;
        volume.Transform.Position = at;
        return volume;
    }

    /// <summary>What the sequence needs of the player and the mission's screen, as the scene holds them.</summary>
    private static void WirePlayer(HeliCollisionCheck sequence, MissionLevelSite site)
    {
        var player = site.Player.Player;
        sequence.FPSPlayerInstance = player;
        // Found by name below the player's camera; a rig without that child leaves the field null.
        sequence.WeaponCam = site.Player.Camera.GameObject.FindChild(Platform.Kit.Rig.PlayerRigBuilder.WeaponCameraName)?.GetComponent<Camera>();
        sequence.PlayModePanel = site.Player.Hud.Canvas;
        // Takes the object of the first music source, or null when the array is empty or its first
        // entry is null.
        sequence.BGMusicObject = player.SoundMusicAudioSource.Length > 0 ? player.SoundMusicAudioSource[0]?.GameObject : null;
        sequence.painFadeObj = player.painFadeObj;
        sequence.painTexture = player.painTexture;
        sequence.MissionInfoText = player.MissionInfoText?.GameObject;
    }
}
