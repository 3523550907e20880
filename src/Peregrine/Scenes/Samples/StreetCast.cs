/*
 * Fills the played street with soldiers, hostages, civilians and police, and wires them to the
 * player's rig. Build holds the cast list; the private helpers call the character builders, set
 * the common values and return the controller so that Build can adjust it. Order matters within a
 * pair: a hostage has to exist before her guard, who takes her as his target. SoldierCount is
 * shared by the soldiers and picks both their build variant and their death sound.
 */
using System.Numerics;
using Peregrine.Content.Audio;
using Peregrine.Content.Models.Characters;
using Peregrine.Engine.Audio;
using Peregrine.Engine.Core;
using Peregrine.Engine.Navigation;
using Peregrine.Npc;
using Peregrine.Platform.Kit.Damage;
using Peregrine.Platform.Kit.Npc;
using Peregrine.Platform.Kit.Rig;
using Peregrine.Player;
using Peregrine.Scenes.Characters;

namespace Peregrine.Scenes.Samples;

/// <summary>
/// The people of the played street, set up as a mission's scene would set them: the boss the
/// marker points at, gangsters on patrol, two guards with their hostages, civilians on their
/// walks and police posing at the near end.
/// </summary>
internal sealed class StreetCast
{
    /// <summary>
    /// The x of the pavement's centre line on the right, negated for the left; it matches the
    /// pavements StreetLayout puts at ±7.
    /// </summary>
    private const float Pavement = 7f;

    private readonly Scene scene;
    private readonly PlayerRig<FPSPlayer> rig;
    private readonly SceneObject aimPoint;
    private readonly AudioClip?[] shots;
    private readonly AudioClip?[] deaths;

    public StreetCast(Scene scene, PlayerRig<FPSPlayer> rig, SceneObject aimPoint, SoundBank sounds)
    {
        this.scene = scene;
        this.rig = rig;
        this.aimPoint = aimPoint;
        // Looked up once here, and the one array is then handed to each soldier. Entries can be
        // null.
        shots = [.. new[] { SoundNames.SoldierShot1, SoundNames.SoldierShot2, SoundNames.SoldierShot3, SoundNames.SoldierShot4, SoundNames.SoldierShot5 }.Select(sounds.Get)];
        deaths = [.. SoundNames.Deaths.Select(sounds.Get)];
    }

    /// <summary>
    /// Doubles as the index of the next soldier, so it must go up only after that soldier is
    /// finished. One run of Build leaves it at 6: the boss, three patrols and two guards.
    /// </summary>
    public int SoldierCount { get; private set; }

    public void Build()
    {
        // Comes before the people, so the registry is already in the scene while they are being
        // built.
        scene.CreateObject(NpcRegistry.ObjectName).AddComponent<NpcRegistry>();

        // A yaw of 180 turns him back down the street, towards the near end.
        var boss = Soldier("Boss", new Vector3(-2f, 0f, 48f), 180f);
        boss.GameObject.Tag = SoldierController.AlertTag;
        boss.SoldierNotMove = true;
        boss.Idle = false;
        boss.IdlePointingStanding = true;

        Patrol("Gangster on the road", new Vector3(-2f, 0f, 26f), new Vector3(-2f, 0f, 42f), walkIdle: false);
        Patrol("Gangster on the pavement", new Vector3(-6.5f, 0f, 55f), new Vector3(-6.5f, 0f, 72f), walkIdle: false);
        Patrol("Gangster strolling", new Vector3(6.8f, 0f, 76f), new Vector3(6.8f, 0f, 92f), walkIdle: true);

        // A guard holds his hostage in front of him; shooting him lets her run back down the street.
        var held = Hostage("Hostage", new Vector3(0.6f, 0f, 33f), Path("Escape", new(0.6f, 0f, 33f), new(Pavement, 0f, 27f), new(Pavement, 0f, 4f)));
        // He stands 0.6 to the side and 0.9 beyond her, about 1.08 away, which is what the kick
        // distance of 0.5 set below is measured against.
        var holder = Guard("Guard", held, new Vector3(1.2f, 0f, 33.9f));
        holder.TakingHostage = true;
        // Close enough to hold her, too far for the kick that would hurt her.
        holder.ButtkickDistance = 0.5f;

        // This one beats his hostage with the rifle butt: her bar drops every two seconds once his first ten are over.
        var beaten = Hostage("Beaten hostage", new Vector3(-3.6f, 0f, 62f), Path("Way out", new(-3.6f, 0f, 62f), new(-Pavement, 0f, 50f), new(-Pavement, 0f, 8f)));
        var beater = Guard("Brute", beaten, new Vector3(-3.6f, 0f, 63.2f));
        beater.SoldierNotMove = true;
        beater.DamageToPlayer = 4f;
        // Replaces the 1.5 that Soldier gave him.
        beater.DelayInFire = 2f;

        Walker("Walker", new Vector3(-Pavement, 0.15f, 10f), new Vector3(-Pavement, 0.15f, 40f), 0);
        Walker("Shopper", new Vector3(Pavement + 0.2f, 0.15f, 46f), new Vector3(Pavement + 0.2f, 0.15f, 14f), 1);
        Walker("Jogger", new Vector3(-Pavement - 0.4f, 0.15f, 82f), new Vector3(-Pavement - 0.4f, 0.15f, 104f), 2);
        var waiting = Civilian("Waiting man", CharacterRole.Civilian, new Vector3(Pavement + 0.5f, 0.15f, 58f), -90f, 3);
        waiting.isIdle = true;

        // The helper leaves the pose open; the flag set on the returned controller picks it, one
        // for each officer.
        Police("Officer on watch", new Vector3(4.6f, 0f, 8f), 10f, 0).isStandBy = true;
        Police("Officer firing", new Vector3(-3.4f, 0f, 10f), -5f, 1).isStandingFire = true;
        Police("Officer in cover", new Vector3(-1.2f, 0f, 13f), 3f, 2).isCrouchFire = true;
        Police("Officer kneeling", new Vector3(5.6f, 0f, 14f), -12f, 3).isCrouchIdlePointing = true;
    }

    /// <summary>
    /// Sets up a soldier hostile to the player. Callers override values on the result, as Guard
    /// does to turn him on a hostage instead.
    /// </summary>
    private SoldierController Soldier(string name, Vector3 at, float yaw)
    {
        var soldier = SoldierBuilder.Build(scene, name, at, yaw, SoldierCount);
        soldier.Target = aimPoint;
        soldier.FpsPlayerObj = rig.Body;
        soldier.playerAsEnemy = true;
        soldier.DelayInFire = 1.5f;
        soldier.SoldierAudioClip = shots;
        var damage = soldier.GetComponent<CharacterDamage>()!;
        damage.EnemyNameAndGunNameText = rig.Hud.KillNoticeTemplate;
        // Goes round the list of death sounds, starting again when there are more soldiers than
        // sounds; the list must hold at least one entry.
        damage.DieSound = deaths[SoldierCount % deaths.Length];
        SoldierCount++;
        return soldier;
    }

    /// <summary>Walks a beat between two points; the attack path leads up the street towards the player.</summary>
    private void Patrol(string name, Vector3 from, Vector3 to, bool walkIdle)
    {
        var soldier = Soldier(name, from, 0f);
        soldier.Idle = false;
        soldier.walkIdle = walkIdle;
        // The two walking flags are opposites here, so exactly one of them is set.
        soldier.PetrolingWalk = !walkIdle;
        var beat = Path(name + " beat", from, to);
        // The attack path comes first and the beat second. The attack ends at z = 12 with x halved
        // towards the middle of the road: from (−2, 26) it leads to (−1, 12).
        soldier.WaypointsContainer = [Path(name + " attack", from, new Vector3(from.X * 0.5f, 0f, 12f)), beat];
        var mover = soldier.GetComponent<WaypointMover>()!;
        mover.LoopMode = WaypointLoopMode.PingPong;
        // He starts on the beat; the attack path is only stored in the container. PingPong sends
        // him back the way he came.
        mover.SetPath(beat);
    }

    private SoldierController Guard(string name, CivillianDamage hostage, Vector3 at)
    {
        var guard = Soldier(name, at, 180f);
        // Undoes the player targeting from Soldier, so that the hostage is both his captive and
        // his target.
        guard.playerAsEnemy = false;
        guard.civillian = hostage.GameObject;
        guard.Target = hostage.GameObject;
        // Shares the hostage's own slider, so the guard and the hostage work on the same bar.
        guard.HealthSlider = hostage.GetComponent<CivillianDeath>()!.healthSlider;
        return guard;
    }

    /// <summary>
    /// Gives the mover the escape path already while she is held. Build starts that path at her own
    /// position, so she has no jump to make when she sets off.
    /// </summary>
    private CivillianDamage Hostage(string name, Vector3 at, WaypointPath escape)
    {
        var hostage = Civilian(name, CharacterRole.Hostage, at, 180f, 1);
        hostage.isHostage = true;
        var mover = hostage.GetComponent<WaypointMover>()!;
        mover.Speed = 4.5f;
        mover.SetPath(escape);
        return hostage;
    }

    private void Walker(string name, Vector3 from, Vector3 to, int variant)
    {
        var walker = Civilian(name, CharacterRole.Civilian, from, 0f, variant);
        walker.isWalk = true;
        var mover = walker.GetComponent<WaypointMover>()!;
        // Spreads the walkers' pace: variants 0, 1 and 2 go at 1.3, 1.45 and 1.6.
        mover.Speed = 1.3f + variant * 0.15f;
        mover.LoopMode = WaypointLoopMode.Loop;
        mover.SetPath(Path(name + " walk", from, to));
    }

    /// <summary>
    /// Civilians and hostages share this builder and differ by role; both receive the player's
    /// body, which the police builder doesn't take.
    /// </summary>
    private CivillianDamage Civilian(string name, CharacterRole role, Vector3 at, float yaw, int variant) =>
        CivilianBuilder.Build(scene, name, at, yaw, role, variant, rig.Body);

    private policeController Police(string name, Vector3 at, float yaw, int variant) => PoliceBuilder.Build(scene, name, at, yaw, variant);

    /// <summary>
    /// Makes a scene object for the path alone, so it stays put while the character walks along it.
    /// </summary>
    private WaypointPath Path(string name, params Vector3[] points)
    {
        var path = scene.CreateObject(name).AddComponent<WaypointPath>();
        path.Points = points;
        return path;
    }
}
