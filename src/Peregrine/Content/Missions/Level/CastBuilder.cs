/*
 * Builds the mission's paths and characters as scene objects, links them to one another by name
 * and records them in level.Built. Build is the entry point and its order matters: paths are
 * registered first because walkers look them up, and soldiers come last because they look up
 * guarded civilians, briefcase givers and targets. Helicopters must already be in level.Built,
 * since riders are seated in them. Each character is made by its role's builder, then passed
 * through Place, which parents and registers it. Names must be unique, as the dictionaries throw
 * on a repeated key.
 */
using System.Numerics;
using Peregrine.Content.Audio;
using Peregrine.Content.Missions.Checks;
using Peregrine.Content.Missions.Format;
using Peregrine.Content.Models.Characters;
using Peregrine.Content.Models.Geometry;
using Peregrine.Engine.Core;
using Peregrine.Engine.Navigation;
using Peregrine.Engine.Physics;
using Peregrine.Engine.Rendering;
using Peregrine.Mission;
using Peregrine.Npc;
using Peregrine.Platform.Kit;
using Peregrine.Platform.Kit.Damage;
using Peregrine.Scenes.Aircraft;
using Peregrine.Scenes.Characters;

namespace Peregrine.Content.Missions.Level;

/// <summary>
/// The people of a level, laid out by the character builders and given the file's values:
/// soldiers with their commands, guns, ranges and paths; hostages with their escape routes;
/// civilians on their walks; police in their poses. Hostages, civilians and police are built
/// first, so a soldier can aim at or guard any of them.
/// </summary>
internal sealed class CastBuilder
{
    /// <summary>The tag of the collider a soldier's ray must rest on before it fires.</summary>
    public const string ShotTag = "PlayerDamagTag";

    private const float ShotVolumeMargin = 0.15f;
    private static readonly Vector3 BriefcaseSize = new(0.45f, 0.32f, 0.1f);
    private static readonly Vector3 BriefcaseInHand = new(0.32f, 0.55f, 0.05f);
    private static readonly Vector4 BriefcaseLeather = new(0.3f, 0.19f, 0.1f, 1f);

    private readonly LevelContext level;
    private readonly Dictionary<string, WaypointPath> paths = new(StringComparer.Ordinal);
    /// <summary>
    /// Holds hostages and civilians alike, so a soldier's Guards may name either.
    /// </summary>
    private readonly Dictionary<string, CivillianDamage> civilians = new(StringComparer.Ordinal);
    /// <summary>
    /// Keyed by the receiving soldier's name; the value is the civilian who carries the briefcase,
    /// not the briefcase itself.
    /// </summary>
    private readonly Dictionary<string, SceneObject> briefcasesForSoldiers = new(StringComparer.Ordinal);
    private readonly SceneObject parent;
    private readonly LevelGround ground;

    public CastBuilder(LevelContext level)
    {
        this.level = level;
        parent = level.MissionGroup("Characters");
        ground = new LevelGround(level.Scene.World.Physics);
    }

    public void Build()
    {
        var m = level.Mission;
        Paths();
        for (int i = 0; i < m.Hostages.Length; i++)
        {
            Hostage(m.Hostages[i], ProblemList.Item("$.hostages", i), i);
        }
        for (int i = 0; i < m.Civilians.Length; i++)
        {
            // Variants carry on from the hostages, which share the same builder: after two
            // hostages the first civilian gets variant 2.
            Civilian(m.Civilians[i], ProblemList.Item("$.civilians", i), m.Hostages.Length + i);
        }
        for (int i = 0; i < m.Police.Length; i++)
        {
            Police(m.Police[i], ProblemList.Item("$.police", i), i);
        }
        for (int i = 0; i < m.Soldiers.Length; i++)
        {
            Soldier(m.Soldiers[i], ProblemList.Item("$.soldiers", i), i);
        }
    }

    /// <summary>
    /// Creates a component for each path in the file, but records as walked only those that a
    /// soldier, civilian or hostage refers to. A name that is referred to but not defined passes
    /// unnoticed here and throws at the later lookup in paths.
    /// </summary>
    private void Paths()
    {
        var holder = level.MissionGroup("Paths");
        var walked = new HashSet<string>(StringComparer.Ordinal);
        foreach (var s in level.Mission.Soldiers)
        {
            // Routes a soldier may be sent along later count as walked too, not just the one it
            // starts on.
            walked.UnionWith(s.Paths);
            AddIf(walked, s.Walk);
        }
        foreach (var c in level.Mission.Civilians)
        {
            AddIf(walked, c.Walk);
        }
        foreach (var h in level.Mission.Hostages)
        {
            AddIf(walked, h.Run);
        }
        for (int i = 0; i < level.Mission.Paths.Length; i++)
        {
            var entry = level.Mission.Paths[i];
            var path = holder.CreateChild(entry.Name!).AddComponent<WaypointPath>();
            path.Points = entry.Points;
            paths.Add(entry.Name!, path);
            if (walked.Contains(entry.Name!))
            {
                level.Built.AddWalkedPath(new WalkedPath(ProblemList.Item("$.paths", i), entry.Points));
            }
        }
    }

    private static void AddIf(HashSet<string> names, string? name)
    {
        if (name is not null)
        {
            names.Add(name);
        }
    }

    /// <summary>Puts a built character under the level and records it; a rider goes into its helicopter at its seat.</summary>
    private SceneObject Place(SceneObject character, string name, SceneObject? carrier, Vector3 at, float yaw)
    {
        // The pose arguments serve only a rider, whose position is relative to the helicopter.
        // Anyone else was already posed by its builder, so the world pose is kept while the parent
        // changes.
        if (carrier is null)
        {
            character.Transform.SetParent(parent.Transform, keepWorldPose: true);
        }
        else
        {
            EscapeHelicopterBuilder.Board(carrier.GetComponent<heliEscape>()!, character, at, yaw);
        }
        // An agent is optional here, whereas Walk requires both an agent and a mover.
        if (character.GetComponent<NavAgent>() is { } agent)
        {
            agent.GroundProbe = ground;
        }
        level.Built.AddCharacter(name, character);
        return character;
    }

    /// <summary>Gives a walker its path, loop and speed; the builder's mover starts the path when it goes live or is enabled.</summary>
    private void Walk(SceneObject character, string? pathName, string loop, float speed)
    {
        var mover = character.GetComponent<WaypointMover>()!;
        var agent = character.GetComponent<NavAgent>()!;
        // Mover and agent each hold a speed of their own; both are set so that they agree.
        mover.Speed = speed;
        agent.Speed = speed;
        mover.LoopMode = MissionVocabulary.LoopModes[loop];
        if (pathName is not null)
        {
            mover.SetPath(paths[pathName]);
        }
    }

    private void Hostage(HostageEntry entry, string jsonPath, int variant)
    {
        var hostage = CivilianBuilder.Build(level.Scene, entry.Name!, entry.At!.Value, entry.Yaw, CharacterRole.Hostage, variant, level.Wiring.Player);
        hostage.isHostage = true;
        Health(hostage, entry.Health);
        // Must follow the builder, because the volume is sized from the capsule the hostage
        // already has.
        ShotVolume(hostage.GameObject);
        Place(hostage.GameObject, entry.Name!, null, entry.At!.Value, entry.Yaw);
        // It waits for its guard's death, which enables the mover and agent to run the escape.
        Walk(hostage.GameObject, entry.Run, "once", entry.RunSpeed);
        hostage.GetComponent<WaypointMover>()!.Enabled = false;
        hostage.GetComponent<NavAgent>()!.Enabled = false;
        civilians.Add(entry.Name!, hostage);
        level.Built.AddGrounded(new GroundedThing(jsonPath, hostage.GameObject, entry.At!.Value, IsCharacter: true));
    }

    private void Civilian(CivilianEntry entry, string jsonPath, int variant)
    {
        var civilian = CivilianBuilder.Build(level.Scene, entry.Name!, entry.At!.Value, entry.Yaw, CharacterRole.Civilian, variant, level.Wiring.Player);
        switch (entry.State)
        {
            case "walk":
                civilian.isWalk = true;
                break;
            case "run":
                civilian.isRunning = true;
                break;
            case "idle":
                civilian.isIdle = true;
                break;
            // Catches a missing or unknown state as well. Only the flag is shared with Hostage: no
            // shot volume is added, and the mover and agent are not switched off.
            default:
                civilian.isHostage = true;
                break;
        }
        Health(civilian, entry.Health);
        Place(civilian.GameObject, entry.Name!, null, entry.At!.Value, entry.Yaw);
        Walk(civilian.GameObject, entry.Walk, entry.Loop, entry.Speed);
        if (entry.BriefcaseFor is { } receiver)
        {
            civilian.briefCase_Civillian = Briefcase(civilian.GameObject, shown: true);
            // Assigned rather than added, so if two civilians name the same soldier the later one
            // becomes its giver, though both are shown with a briefcase.
            briefcasesForSoldiers[receiver] = civilian.GameObject;
        }
        civilians.Add(entry.Name!, civilian);
        level.Built.AddGrounded(new GroundedThing(jsonPath, civilian.GameObject, entry.At!.Value, IsCharacter: true));
    }

    private static void Health(CivillianDamage civilian, float health)
    {
        // A character without a death component or a bar is skipped, and its health value then has
        // no effect. Maximum and value are set together so the bar starts full.
        if (civilian.GetComponent<CivillianDeath>()?.healthSlider is { } bar)
        {
            bar.MaxValue = health;
            bar.Value = health;
        }
    }

    /// <summary>A volume round a hostage that a guard's ray rests on, so its shots reach the hostage's bar; bullets pass through triggers.</summary>
    private static void ShotVolume(SceneObject hostage)
    {
        var volume = hostage.CreateChild("Shot Volume");
        volume.Tag = ShotTag;
        volume.Layer = KitLayers.Npc;
        var body = hostage.GetComponent<CapsuleCollider>()!;
        var capsule = volume.AddComponent<CapsuleCollider>();
        capsule.IsTrigger = true;
        // The margin applies on every side, so the height grows by twice as much: a body of radius
        // 0.3 and height 1.8 gets a volume of 0.45 and 2.1 about the same centre.
        capsule.Radius = body.Radius + ShotVolumeMargin;
        capsule.Height = body.Height + 2f * ShotVolumeMargin;
        capsule.Center = body.Center;
    }

    /// <summary>
    /// Used for both ends of a handover: the civilian's is visible, the soldier's starts hidden.
    /// </summary>
    private SceneObject Briefcase(SceneObject holder, bool shown)
    {
        var briefcase = holder.CreateChild("Briefcase");
        briefcase.Transform.LocalPosition = BriefcaseInHand;
        // Without looks the object still exists, so the references to it stay valid; only the mesh
        // is left out. The leather colour is set on the mesh builder, and the material is plain
        // white.
        if (level.HasLooks)
        {
            var builder = new MeshBuilder { Colour = BriefcaseLeather };
            builder.AddBox(Vector3.Zero, BriefcaseSize);
            var renderer = briefcase.AddComponent<MeshRenderer>();
            renderer.Mesh = builder.ToMesh("Briefcase");
            renderer.Material = level.Materials.Plain(Vector4.One);
        }
        briefcase.SetActive(shown);
        return briefcase;
    }

    private void Police(PoliceEntry entry, string jsonPath, int index)
    {
        var officer = PoliceBuilder.Build(level.Scene, entry.Name!, entry.At!.Value, entry.Yaw, index);
        switch (entry.Pose)
        {
            case "standingFire":
                officer.isStandingFire = true;
                break;
            case "crouchFire":
                officer.isCrouchFire = true;
                break;
            case "crouchPointing":
                officer.isCrouchIdlePointing = true;
                break;
            // Covers "standBy" and any unrecognised pose.
            default:
                officer.isStandBy = true;
                break;
        }
        Place(officer.GameObject, entry.Name!, null, entry.At!.Value, entry.Yaw);
        level.Built.AddGrounded(new GroundedThing(jsonPath, officer.GameObject, entry.At!.Value, IsCharacter: true));
    }

    private void Soldier(SoldierEntry entry, string jsonPath, int index)
    {
        // Throws if the named helicopter has not been built yet. With a carrier, the entry's
        // position and yaw are relative to it.
        SceneObject? carrier = entry.Helicopter is { } heli ? level.Built.Helicopters[heli] : null;
        var soldier = SoldierBuilder.Build(level.Scene, entry.Name!, entry.At!.Value, entry.Yaw, index);
        var body = Place(soldier.GameObject, entry.Name!, carrier, entry.At!.Value, entry.Yaw);
        if (entry.Alertable)
        {
            body.Tag = SoldierController.AlertTag;
        }
        // Without an Eye in the entry the builder's own eye position stays.
        if (entry.Eye is { } eye && soldier.RaycastObject is { } eyePoint)
        {
            eyePoint.Transform.LocalPosition = eye;
        }
        SoldierCommands.Apply(soldier, entry.Command);
        soldier.SoldierNotMove = entry.Stationary;
        soldier.walkIdle = entry.WalkIdle;
        soldier.Death = entry.Dead;
        soldier.FpsPlayerObj = level.Wiring.Player;
        // Depends on Guards alone: a guard whose Target is "player" aims at the player but still
        // has this flag off.
        soldier.playerAsEnemy = entry.Guards is null;
        if (entry.Guards is { } guarded)
        {
            var hostage = civilians[guarded];
            soldier.civillian = hostage.GameObject;
            // This is the hostage's own bar, not a copy, so what the soldier takes off it is lost
            // from the hostage's health display.
            soldier.HealthSlider = hostage.GetComponent<CivillianDeath>()?.healthSlider;
        }
        // An explicit target wins, then the guarded hostage, then the player: with Target left out
        // and Guards set to "Hostage 1", the soldier aims at "Hostage 1".
        string target = entry.Target ?? entry.Guards ?? MissionVocabulary.PlayerTarget;
        // Characters holds only those placed so far, so a soldier named as a target must stand
        // earlier in the list than the one aiming at it.
        soldier.Target = target == MissionVocabulary.PlayerTarget ? level.Wiring.PlayerTarget : level.Built.Characters[target];
        soldier.DamageToPlayer = entry.Damage;
        soldier.DelayInFire = entry.FireDelay;
        soldier.NearDistanceFromePlayer = entry.NearRange;
        soldier.FarDistanceFromePlayer = entry.FarRange;
        soldier.ButtkickDistance = entry.KickRange;
        soldier.WalkingSpeed = entry.WalkSpeed;
        soldier.RuningSpeed = entry.RunSpeed;
        // A soldier sent along nothing else can at least be sent back along the path it walks.
        string[] routes = entry.Paths.Length > 0 || entry.Walk is null ? entry.Paths : [entry.Walk];
        // ToArray makes the lookups run now, so an unknown path name throws while the level is
        // being built and not during play.
        soldier.WaypointsContainer = routes.Select(p => (WaypointPath?)paths[p]).ToArray();
        soldier.WaypointsContainerIndex = entry.PathIndex;
        // The starting speed follows the command's name, case-sensitively: one containing "Run"
        // uses RunSpeed, 8 by default, while "PetrolingWalk" uses WalkSpeed, 2 by default.
        Walk(body, entry.Walk, entry.Loop, entry.Command.Contains("Run", StringComparison.Ordinal) ? entry.RunSpeed : entry.WalkSpeed);
        Sounds(soldier, index);
        // The giver needs a reference to the soldier's hidden briefcase, which can only be made
        // now that the soldier exists. If no civilian names this soldier, nothing is created.
        if (entry.ReceivesBriefcase && briefcasesForSoldiers.TryGetValue(entry.Name!, out var giver))
        {
            giver.GetComponent<CivillianDamage>()!.briefCase_Gangster = Briefcase(body, shown: false);
        }
        var damage = body.GetComponent<CharacterDamage>()!;
        damage.EnemyNameAndGunNameText = level.Wiring.KillNoticeTemplate;
        damage.CoinsPerHead = level.Mission.CoinsPerHead;
        // Riders are counted like anyone else; the dead are left out because they cannot be killed
        // to reach the total.
        if (entry.Counted && !entry.Dead)
        {
            level.Built.AddCounted(new CountedSoldier(jsonPath, body));
        }
        // A rider's position is an offset inside its helicopter, not a point in the level, so it
        // is not recorded as standing on anything.
        if (carrier is null)
        {
            level.Built.AddGrounded(new GroundedThing(jsonPath, body, entry.At!.Value, IsCharacter: true));
        }
    }

    /// <summary>
    /// A level without sounds leaves the soldier's clips as its builder set them.
    /// </summary>
    private void Sounds(SoldierController soldier, int index)
    {
        if (level.Sounds is not { } sounds)
        {
            return;
        }
        soldier.SoldierAudioClip = SoundNames.SoldierShots.Select(sounds.Get).ToArray();
        // The index wraps round the list, so soldiers take the death sounds in turn: with three
        // sounds, index 4 takes number 1. The list must not be empty, or the remainder would
        // divide by zero.
        soldier.GetComponent<CharacterDamage>()!.DieSound = sounds.Get(SoundNames.Deaths[index % SoundNames.Deaths.Count]);
    }
}
