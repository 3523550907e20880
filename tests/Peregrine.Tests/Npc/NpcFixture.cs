using System.Numerics;
using Peregrine.Content.Models.Characters;
using Peregrine.Engine.Audio;
using Peregrine.Engine.Core;
using Peregrine.Engine.Navigation;
using Peregrine.Engine.Physics;
using Peregrine.Engine.UI;
using Peregrine.Npc;
using Peregrine.Platform.Kit;
using Peregrine.Platform.Kit.Rig;
using Peregrine.Player;
using Peregrine.Scenes.Characters;
using Peregrine.Tests.Kit;

namespace Peregrine.Tests.Npc;

/// <summary>
/// The player standing at the origin facing +z on flat ground, with its aim point "PlayerTarget"
/// at chest height and a collider tagged "PlayerDamagTag" around its body; soldiers and
/// civilians are added by the test, all in the same build, and the world is stepped at a fine
/// fixed frame.
/// </summary>
internal sealed class NpcFixture
{
    public const float ChestHeight = PlayerMarks.TargetHeight;

    private readonly List<SoldierController> soldiers = new();

    public NpcFixture(Action<NpcFixture>? populate = null)
    {
        Kit = new KitFixture(scene =>
        {
            Scene = scene;
            PlayerTarget = PlayerMarks.AddTo(Player);
            var failure = scene.CreateObject("Game Over Panel");
            failure.SetActive(false);
            Player.GetComponent<FPSPlayer>()!.GameOverPanelInstace = failure;
            populate?.Invoke(this);
        });
    }

    public KitFixture Kit { get; }

    public World World => Kit.World;

    public PlayerRig<FPSPlayer> Rig => Kit.Rig;

    public Scene Scene { get; private set; } = null!;

    // The rig is built before the scene callback runs, so its body can be found by name meanwhile.
    public SceneObject Player => Scene.Find(Platform.Kit.Damage.CharacterDamage.PlayerObjectName)!;

    public SceneObject PlayerTarget { get; private set; } = null!;

    public IReadOnlyList<SoldierController> Soldiers => soldiers;

    public float DamageTaken => Rig.Player.maximumHitPoints - Rig.Player.hitPoints;

    public float Now => (float)World.Time.Time;

    /// <summary>
    /// A soldier aiming at the player's chest from exactly <paramref name="distance"/> along +z,
    /// facing away from it. It stands level with the chest, so the distance has no rounding error.
    /// </summary>
    public SoldierController Soldier(float distance, bool stationary = true, string name = "Gangster") =>
        Soldier(new Vector3(0f, ChestHeight, distance), stationary, name);

    public SoldierController Soldier(Vector3 position, bool stationary = true, string name = "Gangster")
    {
        var soldier = SoldierBuilder.Build(Scene, name, position, yaw: 0f, variant: soldiers.Count);
        soldier.Target = PlayerTarget;
        soldier.FpsPlayerObj = Player;
        soldier.playerAsEnemy = true;
        soldier.SoldierNotMove = stationary;
        soldier.DelayInFire = 1f;
        soldiers.Add(soldier);
        return soldier;
    }

    public CivillianDamage Civilian(Vector3 position, string name = "Civilian") =>
        CivilianBuilder.Build(Scene, name, position, 0f, CharacterRole.Civilian, 0, Player);

    /// <summary>A kneeling hostage and its guard <paramref name="gap"/> units behind it, aiming at it.</summary>
    public (CivillianDamage Hostage, SoldierController Guard) GuardedHostage(Vector3 position, float gap, bool stationaryGuard = true)
    {
        var hostage = CivilianBuilder.Build(Scene, "Hostage", position, 0f, CharacterRole.Hostage, 0, Player);
        hostage.isHostage = true;
        var guard = Soldier(position + new Vector3(0f, 0f, gap), stationaryGuard, "Guard");
        guard.playerAsEnemy = false;
        guard.civillian = hostage.GameObject;
        guard.Target = hostage.GameObject;
        guard.HealthSlider = Bar(hostage);
        return (hostage, guard);
    }

    public static Slider Bar(CivillianDamage civilian) => civilian.GetComponent<CivillianDeath>()!.healthSlider!;

    /// <summary>The player script's failure panel is up.</summary>
    public bool HasFailed => Rig.Player.GameOverPanelInstace!.ActiveSelf;

    /// <summary>A path object at the given points, for soldiers' and civilians' movers.</summary>
    public WaypointPath Path(string name, params Vector3[] points)
    {
        var path = Scene.CreateObject(name).AddComponent<WaypointPath>();
        path.Points = points;
        return path;
    }

    /// <summary>Five short shot sounds, as the scene gives a soldier.</summary>
    public static AudioClip?[] ShotSounds() =>
        [.. Enumerable.Range(0, 5).Select(i => new AudioClip("Shot " + i, 8000, 1, new float[80]))];

    public RecordingAudioBackend RecordSounds()
    {
        var backend = new RecordingAudioBackend();
        World.Audio.Backend = backend;
        return backend;
    }

    public void Run(float seconds) => Kit.Run(seconds);

    public void Step() => World.Step(KitFixture.Frame);

    public void RunUntil(float time) => Kit.RunUntil(time);
}
