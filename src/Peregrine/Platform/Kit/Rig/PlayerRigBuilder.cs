/*
 * Assembles a complete player in code: Build creates the objects from the body down to the camera
 * and weapons, then joins their components through properties. The order matters, since the
 * screen's buttons need the inventory and pause menu, and the weapons need the screen's headshot
 * badge and the grenade template. For each filled slot, WeaponObject makes the held weapon and
 * calls WeaponPickupObject for the pickup it is linked to. Null assets give the same objects and
 * wiring without models, textures or sounds, so each step has to accept null. Nothing is kept
 * between calls; the result is in the returned rig.
 */
using System.Numerics;
using Peregrine.Content.Audio;
using Peregrine.Content.Models;
using Peregrine.Content.Models.Characters;
using Peregrine.Content.Particles;
using Peregrine.Engine.Audio;
using Peregrine.Engine.Core;
using Peregrine.Engine.Physics;
using Peregrine.Engine.Rendering;
using Peregrine.Platform.Kit.Controls;
using Peregrine.Platform.Kit.Damage;
using Peregrine.Platform.Kit.Motion;
using Peregrine.Platform.Kit.Overlays;
using Peregrine.Platform.Kit.Pickups;
using Peregrine.Platform.Kit.View;
using Peregrine.Platform.Kit.Weapons;

namespace Peregrine.Platform.Kit.Rig;

/// <summary>
/// Builds the player as a scene editor would lay it out: the body named "FPS Player" with the
/// input, the player script (the game's, of type <c>TPlayer</c>, right after the input), iron sights and motor; the look rig and main camera; the weapon pivot
/// and the weapons object with one weapon per slot; the weapon camera; the screen; and the
/// templates the weapons copy (pickups, the grenade, the explosion).
/// </summary>
public static class PlayerRigBuilder
{
    /// <summary>
    /// Measured from the body's origin at the feet, which puts the eyes 0.2 below the top of the
    /// 1.8 tall collider.
    /// </summary>
    public const float EyeHeight = 1.6f;
    public const string WeaponCameraName = "Weapon Camera";
    private const float ThirdPersonDistance = 2.6f;

    /// <param name="assets">Models, textures and sounds; null builds without them (tests).</param>
    /// <param name="slots">The weapon list; the catalog's when null.</param>
    public static PlayerRig<TPlayer> Build<TPlayer>(Scene scene, Vector3 position, float yaw, KitAssets? assets = null, IReadOnlyList<WeaponDefinition?>? slots = null)
        where TPlayer : Behaviour, new()
    {
        var models = assets?.Placement;
        var body = scene.CreateObject(CharacterDamage.PlayerObjectName);
        body.Tag = "Player";
        body.Layer = KitLayers.Player;
        body.Transform.SetPositionAndRotation(position, EulerAngles.ToQuaternion(new Vector3(0f, yaw, 0f)));
        // The input reads the controls first in each frame, so the player script acts on this frame's.
        var input = body.AddComponent<PlayerInput>();
        var player = body.AddComponent<TPlayer>();
        var sights = body.AddComponent<IronSights>();
        var controller = body.AddComponent<CharacterController>();
        // The centre is half the height, so the capsule's bottom is at 0.9 - 1.8 / 2 = 0 and the
        // position given to Build is where the feet stand. Change the height and the centre
        // together.
        controller.Radius = 0.35f;
        controller.Height = 1.8f;
        controller.Center = new Vector3(0f, 0.9f, 0f);
        var motor = body.AddComponent<CharacterMotor>();
        body.AddComponent<AudioSource>();
        body.AddComponent<AudioSource>();

        var lookRig = body.CreateChild("FPS Camera");
        lookRig.Transform.LocalPosition = new Vector3(0f, EyeHeight, 0f);
        var look = lookRig.AddComponent<MouseLook>();
        look.Input = input;
        motor.Input = input;
        motor.LookRig = lookRig.Transform;
        var pauseMenu = lookRig.AddComponent<KitPauseMenu>();

        var head = lookRig.CreateChild("Main Camera");
        head.Tag = GraphicsSettings.MainCameraTag;
        var camera = head.AddComponent<Camera>();
        camera.FieldOfView = 60f;
        camera.NearClipPlane = 0.1f;
        camera.FarClipPlane = 500f;
        // Every layer but the player's own. The weapon camera below has the exact opposite mask,
        // so held things are drawn by one camera and the world by the other.
        camera.CullingMask = ~(1 << KitLayers.Player);
        var cameraController = head.AddComponent<CameraController>();
        head.AddComponent<AudioListener>();
        var weaponView = head.CreateChild(WeaponCameraName);
        var weaponCamera = weaponView.AddComponent<Camera>();
        // Drawn over the main camera's picture: clearing only depth keeps the colours beneath, so
        // a wall close by cannot cut into the weapon. The near plane is 0.02 rather than 0.1
        // because hands and sights come much closer to the eye.
        weaponCamera.Depth = 1f;
        weaponCamera.ClearMode = CameraClearMode.DepthOnly;
        weaponCamera.FieldOfView = 50f;
        weaponCamera.NearClipPlane = 0.02f;
        weaponCamera.FarClipPlane = 10f;
        weaponCamera.CullingMask = 1 << KitLayers.Player;
        // In front of the body, so the aim test's ray does not start inside the player's own collider.
        var aimStart = head.CreateChild("Aim Test Start");
        // With the collider's radius at 0.35, a level view leaves 0.25 to spare; a wider body
        // needs a larger offset.
        aimStart.Transform.LocalPosition = new Vector3(0f, 0f, 0.6f);

        var torch = head.CreateChild("Flashlight");
        torch.Transform.LocalPosition = new Vector3(0.15f, -0.1f, 0.2f);
        var torchLight = torch.AddComponent<SpotLight>();
        torchLight.Enabled = false;
        var flashlight = head.AddComponent<Flashlight>();
        flashlight.Input = input;
        flashlight.Light = torchLight;

        var pivotObject = head.CreateChild("Weapon Pivot");
        var pivot = pivotObject.AddComponent<WeaponPivot>();
        var weapons = pivotObject.CreateChild("Weapons");
        weapons.Layer = KitLayers.Player;
        var inventory = weapons.AddComponent<WeaponInventory>();
        var effects = weapons.AddComponent<WeaponEffects>();
        effects.Textures = assets?.Textures;
        var weaponAudio = weapons.AddComponent<AudioSource>();

        // The links are set only now because some run both ways: the pivot needs the look and the
        // look needs the pivot, so both must exist first.
        pivot.AimChild = weapons.Transform;
        pivot.Look = look;
        // TPlayer need only be a Behaviour. A script that does not implement IZoomState still
        // builds, but the pivot and the sights then get null here.
        pivot.Player = player as IZoomState;
        look.Pivot = pivot;
        cameraController.WeaponObject = weapons;
        cameraController.Input = input;
        cameraController.WeaponCamera = weaponCamera;
        cameraController.ZoomDistance = ThirdPersonDistance;
        cameraController.FigureLayer = KitLayers.PlayerFigure;
        Figure(body);
        sights.ViewCamera = camera;
        look.Sights = sights;
        sights.Player = player as IZoomState;
        sights.Inventory = inventory;
        input.AutomaticFiringRaycastStartPoint = aimStart;
        inventory.Input = input;
        inventory.Motor = motor;
        inventory.Player = player;
        inventory.Sights = sights;
        inventory.Look = look;
        inventory.Effects = effects;
        inventory.ViewCamera = camera;
        inventory.WeaponAudio = weaponAudio;

        // Built after the inventory and pause menu, whose methods its buttons call, and before the
        // weapons, which take its headshot badge.
        var hud = HudBuilder.Build(scene, assets?.Textures);
        input.FireButton = hud.FireButton;
        inventory.GrenadeCounterText = hud.GrenadeCount;
        sights.ScopeOverlay = hud.ScopeOverlay;
        sights.Marks = hud.Marks;
        hud.GrenadeButton.OnClick.Add(inventory.GrenadeFireDownFunc);
        pauseMenu.Panel = hud.PauseMenuPanel;
        hud.ResumeButton.OnClick.Add(pauseMenu.Resume);
        hud.RestartButton.OnClick.Add(pauseMenu.Restart);
        hud.HomeButton.OnClick.Add(pauseMenu.Home);
        // Both buttons share one handler; the number added with it is the argument that tells them
        // apart.
        hud.FirstGameTypeButton.OnClick.Add(pauseMenu.SetGameType, 1);
        hud.SecondGameTypeButton.OnClick.Add(pauseMenu.SetGameType, 2);
        var help = hud.Canvas.AddComponent<HelpOverlay>();
        help.Input = input;
        help.Panel = hud.HelpPanel;
        var ammoReadout = hud.Canvas.AddComponent<AmmoReadout>();
        ammoReadout.Inventory = inventory;
        ammoReadout.NameLabel = hud.WeaponName;
        ammoReadout.ClipLabel = hud.ClipRounds;
        ammoReadout.AmmoLabel = hud.CarriedRounds;

        var templates = scene.CreateObject("Kit Templates");
        // Switched off before anything is put under it, so the grenade's fuse and the pickups'
        // colliders stay idle and serve only to be copied.
        templates.SetActive(false);
        var explosion = BlastEffectBuilder.Build(templates, "Explosion", assets?.Textures);
        // The explosion has to exist first, as the grenade refers to it. One grenade template
        // serves all thrown weapons.
        var grenade = GrenadeTemplate(templates, models, explosion, assets?.Sounds?.Get(SoundNames.GrenadeExplosion));
        slots ??= WeaponCatalog.Slots;
        // Same length as the slots, with null where a slot is empty, so an index is the slot
        // number. With a knife, a gap and a rifle, the rifle stays at 2 and its pickup carries 2;
        // closing the gap would make the two disagree.
        var list = new SceneObject?[slots.Count];
        for (int slot = 0; slot < slots.Count; slot++)
        {
            if (slots[slot] is { } definition)
            {
                list[slot] = WeaponObject(weapons, templates, definition, slot, assets, hud, grenade);
            }
        }
        inventory.WeaponList = list;
        return new PlayerRig<TPlayer>(body, player, input, motor, sights, look, camera, cameraController, pivot, inventory, pauseMenu, hud);
    }

    /// <summary>
    /// Makes the held weapon under weapons and its pickup under templates. The inventory must
    /// already be on weapons with its Motor set, because the view model is given the motor from
    /// there.
    /// </summary>
    private static SceneObject WeaponObject(SceneObject weapons, SceneObject templates, WeaponDefinition definition, int slot,
        KitAssets? assets, PlayerHud hud, SceneObject grenade)
    {
        var models = assets?.Placement;
        var weaponObject = weapons.CreateChild(definition.Identifier);
        weaponObject.Layer = KitLayers.Player;
        var weapon = weaponObject.AddComponent<Weapon>();
        definition.ApplyTo(weapon);
        weapon.HeadshotImg = hud.HeadshotBadgeTemplate;
        if (definition.Kind == WeaponKind.Thrown)
        {
            weapon.ProjectileTemplate = grenade;
        }
        if (assets?.Sounds is { } sounds)
        {
            // A definition without a fire sound name leaves the shot silent; the other sounds are
            // the same for all weapons.
            weapon.FireSound = definition.FireSoundName is { } fire ? sounds.Get(fire) : null;
            weapon.ReloadSound = sounds.Get(SoundNames.Reload);
            weapon.EmptySound = sounds.Get(SoundNames.DryFire);
            weapon.DrawSound = sounds.Get(SoundNames.WeaponSwitch);
            weapon.BlockSound = sounds.Get(SoundNames.BlockClang);
        }
        var pickup = WeaponPickupObject(templates.Scene, definition, slot, models);
        // The pickup is made at the scene's root, like one lying in the world, and goes idle only
        // once it is under the inactive templates.
        pickup.Transform.SetParent(templates.Transform, keepWorldPose: false);
        weapon.PickupObject = pickup;
        if (models is not null)
        {
            ViewModelBuilder.Build(weaponObject, weapon, definition.ModelName, models, weapons.GetComponent<WeaponInventory>()?.Motor);
        }
        return weaponObject;
    }

    /// <summary>A weapon lying in the world, named after its pickup name, that gives the weapon of <paramref name="slot"/>.</summary>
    public static SceneObject WeaponPickupObject(Scene scene, WeaponDefinition definition, int slot, ModelPlacement? models)
    {
        var pickup = scene.CreateObject(definition.PickupName);
        pickup.Tag = Pickup.UsableTag;
        // The number is not checked here; it has to be the weapon's index in the inventory's list.
        pickup.AddComponent<WeaponPickup>().WeaponNumber = slot;
        var box = pickup.AddComponent<BoxCollider>();
        // A plain cube that stays only when there are no models to measure.
        box.Size = new Vector3(0.3f);
        if (models is not null)
        {
            models.Place(pickup, definition.ModelName, KitLayers.Default);
            // The box is fitted to the model, each side at least 0.12. Bounds from (-0.01, 0,
            // -0.1) to (0.01, 0.04, 0.2) give the centre (0, 0.02, 0.05) and a size of (0.02,
            // 0.04, 0.3), raised to (0.12, 0.12, 0.3).
            var (min, max) = models.Model(definition.ModelName).Bounds();
            box.Center = (min + max) * 0.5f;
            // Thin parts (a knife's blade) still need something to aim at.
            box.Size = Vector3.Max(max - min, new Vector3(0.12f));
        }
        return pickup;
    }

    /// <summary>The player as others see them, drawn only when the camera is in third person.</summary>
    private static void Figure(SceneObject body)
    {
        var figure = body.CreateChild("Figure");
        // Not the Player layer, which the weapon camera draws: there the whole body would appear
        // around the held weapon.
        figure.Layer = KitLayers.PlayerFigure;
        var look = figure.AddComponent<CharacterAppearance>();
        CharacterRoles.Dress(look, CharacterRole.Police);
        look.HoldsWeapon = true;
    }

    private static SceneObject GrenadeTemplate(SceneObject templates, ModelPlacement? models, SceneObject explosion, Engine.Audio.AudioClip? explosionSound)
    {
        var grenade = templates.CreateChild("Grenade Projectile");
        var body = grenade.AddComponent<RigidBody>();
        body.Mass = 0.4f;
        body.Bounciness = 0.35f;
        body.Drag = 0.1f;
        // A fixed radius, not one measured from the model, so a throw collides the same with or
        // without models.
        grenade.AddComponent<SphereCollider>().Radius = 0.05f;
        grenade.AddComponent<Fuse>().FuseTime = 2.5f;
        var blast = grenade.AddComponent<Explosive>();
        blast.BlastRadius = 8f;
        blast.BlastDamage = 250f;
        blast.ExplosionEffect = explosion;
        blast.ExplosionSound = explosionSound;
        if (models is not null)
        {
            // On the default layer the main camera draws it as part of the world, and
            // ModelPlacement leaves out the glow it gives to held things.
            models.Place(grenade, ModelNames.FragGrenade, KitLayers.Default);
        }
        return grenade;
    }
}
