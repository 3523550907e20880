/*
 * Supplies the same small hostage scene for each mission number from 1 to the player script's
 * mission count, laid out in code. Facts gives the mission's numbers and doubles as BuildLevel's
 * range check. BuildLevel puts the light and street straight into the scene, where they stay
 * active, then gathers the people, car and barrel under one root that it returns inactive. The
 * hostage must be built before the gangster, who is wired to her components. Without site assets
 * the models and sounds set here are left out, but the colliders are still made.
 */
using System.Numerics;
using Peregrine.Content.Audio;
using Peregrine.Content.Models;
using Peregrine.Content.Models.Characters;
using Peregrine.Engine.Animation;
using Peregrine.Engine.Audio;
using Peregrine.Engine.Core;
using Peregrine.Engine.Physics;
using Peregrine.Engine.Rendering;
using Peregrine.Npc;
using Peregrine.Platform.Kit;
using Peregrine.Platform.Kit.Damage;
using Peregrine.Platform.Kit.Npc;
using Peregrine.Platform.Kit.Rig;
using Peregrine.Platform.Kit.Weapons;
using Peregrine.Scenes.Characters;

namespace Peregrine.Scenes.Mission;

/// <summary>
/// One street for every mission until the missions' own files are played: a gangster holds a
/// hostage in the middle of the road, two officers crouch behind their car short of him, and the
/// player comes up the street behind them.
/// </summary>
public sealed class HostageStreetLevel : IMissionLevels
{
    private const float TimeLimit = 180f;

    // Seconds between the gangster's shots at his hostage's health: the player has a while, not for ever.
    private const float GuardShotInterval = 3f;
    /// <summary>
    /// Spacing of the road pieces along z, and also the length of each sidewalk collider, so
    /// neighbouring colliders meet without a gap.
    /// </summary>
    private const float RoadPiece = 8f;
    private const int RoadPieces = 8;
    /// <summary>
    /// The hostage is placed by an offset from this spot, so moving it moves the pair together.
    /// </summary>
    private static readonly Vector3 GangsterSpot = new(0.6f, 0f, 34f);

    public int MissionCount => Player.FPSPlayer.MissionCount;

    /// <summary>
    /// The enemy count of 1 must match the single gangster BuildLevel makes: the hostage and
    /// officers are not counted.
    /// </summary>
    public MissionFacts? Facts(int mission) =>
        mission >= 1 && mission <= MissionCount
            ? new MissionFacts(1, TimeLimit, new Vector3(0f, 0f, 0f), 0f, "Kill the gangster without hitting his hostage.")
            : null;

    public MissionLevel BuildLevel(MissionLevelSite site, int mission)
    {
        // Checked before the scene is touched, so a bad number leaves no half-built street behind.
        if (Facts(mission) is null)
        {
            return MissionLevel.Failed($"There is no mission {mission}.");
        }
        var scene = site.Scene;
        var environment = scene.World.Graphics.Environment;
        environment.FogDensity = 0.008f;
        var sun = scene.CreateObject("Sun");
        sun.Transform.EulerAngles = new Vector3(40f, -35f, 0f);
        sun.AddComponent<Light>();
        // Made outside the root, so the ground still holds the player up while the root is
        // inactive.
        BuildStreet(scene, site.Assets?.Placement);
        var root = scene.CreateObject("Level 1");
        // Works out at (0.15, 0, 33.45): slightly nearer the player's start than the gangster, and
        // to his side.
        var hostage = Hostage(root, site, GangsterSpot + new Vector3(-0.45f, 0f, -0.55f));
        Gangster(root, site, GangsterSpot, hostage);
        // Parked across the right lane, so the gangster stands in the open down the middle.
        PoliceCar(root, site.Assets?.Placement, new Vector3(2.6f, 0f, 17f));
        Officer(root, new Vector3(0.9f, 0f, 15.6f), 8f, 0);
        Officer(root, new Vector3(4.3f, 0f, 14.8f), -6f, 1);
        Barrel(root, site.Assets, new Vector3(-4.3f, 0.15f, 3.2f));
        root.SetActive(false);
        return MissionLevel.Built(root);
    }

    private static void BuildStreet(Scene scene, ModelPlacement? models)
    {
        var ground = scene.CreateObject("Ground");
        var floor = ground.AddComponent<BoxCollider>();
        // A centre at -0.5 with a height of 1 puts the top at y = 0, level with the player's start
        // position.
        floor.Center = new Vector3(0f, -0.5f, 24f);
        floor.Size = new Vector3(200f, 1f, 200f);
        for (int i = 0; i < RoadPieces; i++)
        {
            // Starts one piece behind the player's start: centres run from -8 to 48, so the
            // sidewalk colliders cover z from -12 to 52.
            float z = (i - 1) * RoadPiece;
            Place(scene, models, ModelNames.Road, "Road", new Vector3(0f, 0f, z), 0f);
            foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
            {
                var sidewalk = Place(scene, models, ModelNames.Sidewalk, "Sidewalk", new Vector3(side * 5.5f, 0f, z), 0f);
                // The box spans y from -0.2 to 0.15; its top is the kerb height at which the lamps
                // and the barrel are placed.
                Solid(sidewalk, new Vector3(0f, 0.075f - 0.1f, 0f), new Vector3(3f, 0.35f, RoadPiece));
            }
        }
        (string Model, float Depth, float Width, float Z)[] row =
        [
            (ModelNames.Apartments, 12f, 15f, 2f), (ModelNames.Shop, 8f, 9f, 15f), (ModelNames.Apartments, 12f, 15f, 28f), (ModelNames.Warehouse, 18f, 24f, 49f),
        ];
        foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            // Half the depth is added to 7 so every front lies on the sidewalk's outer edge: a
            // shop 8 deep is centred at x = 11 and starts at 7. The 1.5 shift staggers the two
            // sides, putting the shops at z = 16.5 and 13.5.
            foreach (var (model, depth, width, z) in row)
            {
                // Turned so the front faces the road: the width runs along the street.
                var building = Place(scene, models, model, "Building", new Vector3(side * (7f + depth / 2f), 0f, z + side * 1.5f), side * -90f);
                Solid(building, new Vector3(0f, 15f, 0f), new Vector3(width, 30f, depth));
            }
            // Gives lamps at z = 4, 20, 36 and 52 on each side.
            for (float z = 4f; z < 56f; z += 16f)
            {
                Place(scene, models, ModelNames.StreetLamp, "Lamp", new Vector3(side * 4.6f, 0.15f, z), side * 90f);
            }
        }
        // The street ends in a blank wall, so the view down it closes.
        var end = scene.CreateObject("Street End");
        end.Transform.Position = new Vector3(0f, 0f, 62f);
        Solid(end, new Vector3(0f, 6f, 0f), new Vector3(30f, 12f, 1f));
        if (models is not null)
        {
            Place(scene, models, ModelNames.Warehouse, "Street End Building", new Vector3(0f, 0f, 72f), 0f);
        }
    }

    /// <summary>The gangster keeps the hostage in front of him and wears her health bar down; only he counts.</summary>
    private static void Gangster(SceneObject root, MissionLevelSite site, Vector3 spot, CivillianDamage hostage)
    {
        var gangster = SoldierBuilder.Build(root.Scene, "Gangster", spot, 190f);
        // Under the root he stays inactive with it until play starts; keeping the world pose
        // leaves him on his spot.
        gangster.Transform.SetParent(root.Transform, keepWorldPose: true);
        gangster.EnemyName = "The gangster";
        gangster.FpsPlayerObj = site.Player.Body;
        gangster.playerAsEnemy = false;
        gangster.civillian = hostage.GameObject;
        // With playerAsEnemy off, his target is the hostage, and he shares her health slider.
        gangster.Target = hostage.GameObject;
        gangster.HealthSlider = hostage.GetComponent<CivillianDeath>()?.healthSlider;
        gangster.SoldierNotMove = true;
        gangster.TakingHostage = true;
        gangster.DelayInFire = GuardShotInterval;
        // Relies on the soldier builder having added this component; without it the next
        // assignment would throw.
        var damage = gangster.GetComponent<CharacterDamage>()!;
        damage.EnemyNameAndGunNameText = site.Player.Hud.KillNoticeTemplate;
        damage.DieSound = site.Assets?.Sounds.Get(SoundNames.Death1);
    }

    private static CivillianDamage Hostage(SceneObject root, MissionLevelSite site, Vector3 spot)
    {
        var hostage = CivilianBuilder.Build(root.Scene, "Hostage", spot, 185f, CharacterRole.Hostage, 1, site.Player.Body);
        hostage.Transform.SetParent(root.Transform, keepWorldPose: true);
        hostage.isHostage = true;
        return hostage;
    }

    private static void Officer(SceneObject root, Vector3 spot, float yaw, int variant)
    {
        var officer = PoliceBuilder.Build(root.Scene, "Police Officer", spot, yaw, variant);
        officer.Transform.SetParent(root.Transform, keepWorldPose: true);
        officer.isCrouchIdlePointing = true;
    }

    /// <summary>A drum left on the kerb: a stray shot sets it off, and it hurts whoever stands near.</summary>
    private static void Barrel(SceneObject root, KitAssets? assets, Vector3 spot)
    {
        var barrel = root.CreateChild(ExplosiveBarrel.ObjectName);
        barrel.Transform.Position = spot;
        assets?.Placement.Place(barrel, ModelNames.ExplosiveBarrel, KitLayers.Default);
        var blast = barrel.AddComponent<Explosive>();
        // The player's start is about 5.4 units from the barrel, so inside this radius; both
        // officers are more than 12 away.
        blast.BlastRadius = 7f;
        blast.BlastDamage = 160f;
        // The search includes inactive objects, so an effect kept as a hidden template is found
        // too.
        blast.ExplosionEffect = root.Scene.FindIncludingInactive("Explosion");
        blast.ExplosionSound = assets?.Sounds.Get(SoundNames.GrenadeExplosion);
        barrel.AddComponent<ExplosiveBarrel>();
        Solid(barrel, new Vector3(0f, 0.45f, 0f), new Vector3(0.6f, 0.9f, 0.6f));
    }

    private static void PoliceCar(SceneObject root, ModelPlacement? models, Vector3 spot)
    {
        var car = root.CreateChild("Police Car");
        car.Transform.SetPositionAndRotation(spot, EulerAngles.ToQuaternion(new Vector3(0f, 28f, 0f)));
        models?.Place(car, ModelNames.PoliceCar, KitLayers.Default);
        // The box is set in the car's own space, so it turns with the car's 28 degrees.
        Solid(car, new Vector3(0f, 0.75f, 0f), new Vector3(1.9f, 1.5f, 4.6f));
    }

    private static SceneObject Place(Scene scene, ModelPlacement? models, string model, string name, Vector3 position, float yaw)
    {
        // The holder is made even without models, because callers add colliders to it.
        var holder = scene.CreateObject(name);
        holder.Transform.SetPositionAndRotation(position, EulerAngles.ToQuaternion(new Vector3(0f, yaw, 0f)));
        if (models is not null)
        {
            models.Place(holder, model, KitLayers.Default);
            // Runs after the model is placed, since its renderers do not exist before then.
            // Objects made here must not be moved later.
            foreach (var renderer in holder.GetComponentsInChildren<MeshRenderer>())
            {
                renderer.IsStatic = true;
            }
        }
        return holder;
    }

    private static void Solid(SceneObject target, Vector3 centre, Vector3 size)
    {
        var box = target.AddComponent<BoxCollider>();
        box.Center = centre;
        box.Size = size;
    }
}
