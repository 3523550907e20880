using System.Numerics;
using Peregrine.Content.Audio;
using Peregrine.Content.Missions.Checks;
using Peregrine.Content.Missions.Format;
using Peregrine.Content.Particles;
using Peregrine.Content.Models.Characters;
using Peregrine.Engine.Animation;
using Peregrine.Engine.Audio;
using Peregrine.Engine.Core;
using Peregrine.Engine.Navigation;
using Peregrine.Engine.Physics;
using Peregrine.Engine.Rendering;
using Peregrine.Engine.UI;
using Peregrine.Npc;
using Peregrine.Platform.Kit;
using Peregrine.Platform.Kit.Damage;
using Peregrine.Platform.Kit.Rig;
using Peregrine.Platform.Kit.Weapons;

namespace Peregrine.Content.Missions.Level;

/// <summary>
/// The people of a level: soldiers with their guns, eyes and paths; hostages with their health
/// bars and escape routes; civilians on their walks; police in their poses. Every character is
/// built first and wired second, so a soldier can aim at a hostage listed after it.
/// </summary>
internal sealed class CastBuilder
{
    /// <summary>The tag of the collider a soldier's ray must rest on before it fires.</summary>
    public const string ShotTag = "PlayerDamagTag";

    private const float CharacterRadius = 0.3f;
    private const float CharacterHeight = 1.75f;
    private static readonly Vector3 DefaultEye = new(0f, 1.55f, 0.22f);
    private static readonly Vector3 Muzzle = new(0.2f, 1.35f, 0.75f);

    private readonly LevelContext level;
    private readonly HealthBarBuilder bars;
    private readonly Dictionary<string, SceneObject> paths = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Slider> healthBars = new(StringComparer.Ordinal);
    private readonly SceneObject parent;
    private readonly LevelGround ground;

    public CastBuilder(LevelContext level)
    {
        this.level = level;
        bars = new HealthBarBuilder(level);
        parent = level.MissionGroup("Characters");
        ground = new LevelGround(level.Scene.World.Physics);
    }

    public void Build()
    {
        var m = level.Mission;
        Paths();
        for (int i = 0; i < m.Hostages.Length; i++)
        {
            Hostage(m.Hostages[i], ProblemList.Item("$.hostages", i));
        }
        for (int i = 0; i < m.Civilians.Length; i++)
        {
            Civilian(m.Civilians[i], ProblemList.Item("$.civilians", i));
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

    private void Paths()
    {
        var holder = level.MissionGroup("Paths");
        var walked = new HashSet<string>(StringComparer.Ordinal);
        foreach (var s in level.Mission.Soldiers)
        {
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
            var path = holder.CreateChild(entry.Name!);
            path.AddComponent<WaypointPath>().Points = entry.Points;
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

    private SceneObject Character(string name, CharacterRole role, int variant, Vector3 at, float yaw, SceneObject? carrier = null)
    {
        var o = (carrier ?? parent).CreateChild(name);
        o.Layer = KitLayers.Npc;
        if (carrier is null)
        {
            o.Transform.SetPositionAndRotation(at, LevelContext.Yaw(yaw));
        }
        else
        {
            o.Transform.LocalPosition = at;
            o.Transform.LocalRotation = LevelContext.Yaw(yaw);
        }
        var look = o.AddComponent<CharacterAppearance>();
        CharacterRoles.Dress(look, role);
        look.Variant = variant;
        look.HoldsWeapon = role is CharacterRole.Gangster or CharacterRole.Police;
        look.Height = 1.72f + variant % 4 * 0.04f;
        o.AddComponent<Animator>().StateParameter = CharacterRoles.PoseParameterOf(role);
        var voice = o.AddComponent<AudioSource>();
        voice.SpatialBlend = 1f;
        level.Built.AddCharacter(name, o);
        return o;
    }

    private void Walker(SceneObject character, string? pathName, string loop, float speed, bool enabled)
    {
        var agent = character.AddComponent<NavAgent>();
        agent.Speed = speed;
        agent.GroundProbe = ground;
        var mover = character.AddComponent<WaypointMover>();
        mover.Speed = speed;
        mover.LoopMode = MissionVocabulary.LoopModes[loop];
        mover.MoveToPathStart = true;
        if (pathName is not null)
        {
            mover.SetPath(paths[pathName].GetComponent<WaypointPath>());
        }
        mover.Enabled = enabled;
        agent.Enabled = enabled;
    }

    private static void CivilianBody(SceneObject character)
    {
        character.Tag = Weapon.CivilianTag;
        var body = character.AddComponent<CapsuleCollider>();
        body.Radius = CharacterRadius;
        body.Height = CharacterHeight;
        body.Center = new Vector3(0f, CharacterHeight / 2, 0f);
    }

    private void Hostage(HostageEntry entry, string jsonPath)
    {
        var hostage = Character(entry.Name!, CharacterRole.Hostage, healthBars.Count, entry.At!.Value, entry.Yaw);
        CivilianBody(hostage);
        // Guards' rays rest on this volume; the player's bullets pass through triggers to the body.
        var aim = hostage.CreateChild("Shot Volume");
        aim.Tag = ShotTag;
        aim.Layer = KitLayers.Npc;
        var volume = aim.AddComponent<CapsuleCollider>();
        volume.IsTrigger = true;
        volume.Radius = CharacterRadius + 0.15f;
        volume.Height = CharacterHeight + 0.2f;
        volume.Center = new Vector3(0f, CharacterHeight / 2, 0f);
        Walker(hostage, entry.Run, "once", entry.RunSpeed, enabled: false);
        healthBars.Add(entry.Name!, bars.Bar(entry.Name!, entry.Health, onScreen: true));
        level.Built.AddGrounded(new GroundedThing(jsonPath, hostage, entry.At!.Value, IsCharacter: true));
    }

    private void Civilian(CivilianEntry entry, string jsonPath)
    {
        var civilian = Character(entry.Name!, CharacterRole.Civilian, level.Built.Characters.Count, entry.At!.Value, entry.Yaw);
        CivilianBody(civilian);
        Walker(civilian, entry.Walk, entry.Loop, entry.Speed, enabled: entry.State is "walk" or "run");
        healthBars.Add(entry.Name!, bars.Bar(entry.Name!, entry.Health, onScreen: false));
        level.Built.AddGrounded(new GroundedThing(jsonPath, civilian, entry.At!.Value, IsCharacter: true));
    }

    private void Police(PoliceEntry entry, string jsonPath, int index)
    {
        var officer = Character(entry.Name!, CharacterRole.Police, index, entry.At!.Value, entry.Yaw);
        var body = officer.AddComponent<CapsuleCollider>();
        body.Radius = CharacterRadius;
        body.Height = CharacterHeight;
        body.Center = new Vector3(0f, CharacterHeight / 2, 0f);
        level.Built.AddGrounded(new GroundedThing(jsonPath, officer, entry.At!.Value, IsCharacter: true));
    }

    private void Soldier(SoldierEntry entry, string jsonPath, int index)
    {
        SceneObject? carrier = entry.Helicopter is { } heli ? level.Built.Helicopters[heli] : null;
        var soldier = Character(entry.Name!, CharacterRole.Gangster, index, entry.At!.Value, entry.Yaw, carrier);
        soldier.Tag = entry.Alertable ? SoldierController.AlertTag : Weapon.FleshTag;
        CharacterBodies.AddSoldierBody(soldier);
        var eye = soldier.CreateChild("Eye");
        eye.Transform.LocalPosition = entry.Eye ?? DefaultEye;
        var flash = soldier.CreateChild("Muzzle Flash");
        flash.Transform.LocalPosition = Muzzle;
        ParticlePresets.Apply(flash.AddComponent<ParticleEmitter>(), ParticlePreset.MuzzleFlash);
        flash.SetActive(false);
        Walker(soldier, entry.Walk, entry.Loop, entry.WalkSpeed, enabled: entry.Walk is not null);

        var controller = soldier.AddComponent<SoldierController>();
        controller.EnemyName = entry.Name;
        controller.playerAsEnemy = entry.Guards is null;
        if (entry.Guards is { } guarded)
        {
            controller.civillian = level.Built.Characters[guarded];
        }
        string target = entry.Target ?? entry.Guards ?? MissionVocabulary.PlayerTarget;
        controller.Target = target == MissionVocabulary.PlayerTarget ? level.Wiring.PlayerTarget : level.Built.Characters[target];

        var damage = soldier.AddComponent<CharacterDamage>();
        damage.EnemyNameAndGunNameText = level.Wiring.KillNoticeTemplate;
        damage.CoinsPerHead = level.Mission.CoinsPerHead;
        damage.DieSound = level.Sounds?.Get(SoundNames.Deaths[index % SoundNames.Deaths.Count]);
        if (entry.Counted && !entry.Dead)
        {
            level.Built.AddCounted(new CountedSoldier(jsonPath, soldier));
        }
        if (carrier is null)
        {
            level.Built.AddGrounded(new GroundedThing(jsonPath, soldier, entry.At!.Value, IsCharacter: true));
        }
    }
}
