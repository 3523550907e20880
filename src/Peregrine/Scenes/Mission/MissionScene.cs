using System.Numerics;
using Peregrine.Ads;
using Peregrine.Content.Audio;
using Peregrine.Engine.Audio;
using Peregrine.Engine.Core;
using Peregrine.Engine.Physics;
using Peregrine.Engine.UI;
using Peregrine.Menu;
using Peregrine.Mission;
using Peregrine.Platform.Kit;
using Peregrine.Platform.Kit.Npc;
using Peregrine.Platform.Kit.Rig;
using Peregrine.Player;
using Peregrine.Scenes.Aircraft;
using Peregrine.Scenes.Characters;
using Peregrine.Scenes.Controls;
using Peregrine.Scenes.Menu;
using Peregrine.State;

namespace Peregrine.Scenes.Mission;

/// <summary>
/// Builds scene 1, the mission, as a scene editor would: the managers, the player with its screen
/// and sounds, the per-mission tables, the played mission's level (its characters inactive until
/// the task panel is left) and the panels, with the player script's fields set.
/// </summary>
public sealed class MissionScene : ISceneBuilder
{
    public const string ScriptManagerName = TimeScript.ObjectName;
    public const string ScriptManagerTag = "ScriptManager";
    private static readonly Vector3 FallbackStart = Vector3.Zero;

    private readonly IMissionLevels levels;
    private readonly KitAssets? assets;

    /// <param name="assets">Models, textures and sounds; null builds without them (tests).</param>
    public MissionScene(IMissionLevels levels, KitAssets? assets = null)
    {
        this.levels = levels;
        this.assets = assets;
    }

    public string Name => "Mission";

    public IEnumerable<float> Build(Scene scene)
    {
        int mission = MainMenue.LevelNo;
        var facts = levels.Facts(mission);
        var managers = Managers(scene);
        var rig = PlayerBuilder.Build(scene, facts?.StartPosition ?? FallbackStart, facts?.StartYaw ?? 0f, assets);
        var player = rig.Player;
        var target = PlayerBody(scene, rig);
        managers.Wire(player);
        WireKit(rig);
        Sounds(scene, player);
        // The screen stands before the level, so a level's sequences can be wired to it.
        var clock = MissionHudBuilder.Build(scene, rig, assets?.Textures);
        StrikeAircraftBuilder.Build(scene, rig, assets);
        player.CoinOnMissionComplete = facts?.CompletionCoins ?? MissionFacts.DefaultCompletionCoins;
        yield return 0.3f;

        var clockScript = managers.ScriptManager.GetComponent<TimeScript>()!;
        FillTables(scene, player, clockScript);
        var level = levels.BuildLevel(new MissionLevelSite(scene, rig, target, assets), mission);
        if (level.Root is { } root)
        {
            if (MarkerArrowBuilder.HasMarkedSoldier(root))
            {
                MarkerArrowBuilder.Build(rig.Camera.GameObject, root);
            }
            root.SetActive(false);
            if ((uint)(mission - 1) < (uint)player.AllLevels.Length)
            {
                player.AllLevels[mission - 1] = root;
            }
        }
        yield return 0.7f;

        var ui = scene.CreateObject("Mission UI");
        ui.AddComponent<PanelOrder>();
        var navigation = ui.AddComponent<PadNavigation>();
        navigation.QuickBar = rig.Hud.Canvas.FindChild(SupportBarBuilder.ObjectName);
        player.Navigation = navigation;
        var briefing = MissionPanelsBuilder.Build(ui, rig, mission, facts?.Objective ?? "", level.Problem, clock, assets?.Textures);
        WireClock(clockScript, player, clock);
        AddExtras(managers.ScriptManager, player, briefing);
        AddPromotion(scene, player);
        yield return 1f;
    }

    /// <summary>The scene events' hooks on "Script Manager"; added after the player, so they start after the player script has written the briefings.</summary>
    private static void AddExtras(SceneObject scriptManager, FPSPlayer player, Text briefing)
    {
        var extras = scriptManager.AddComponent<ExtraWork>();
        extras.FPSPlayerInstance = player;
        extras.MissionTask = player.MissionTask;
        extras.missionText = briefing;
    }

    private static void AddPromotion(Scene scene, FPSPlayer player)
    {
        var promotion = AdsSceneParts.AddToMission(scene, player.PausePanel!, player.MissionCompletePanel!, player.GameOverPanelInstace!).Promotion;
        // Closing the promotion panel clicks like every other button.
        promotion.AdsPanel.FindChild("Close")?.GetComponent<Button>()?.OnClick.Add(player.closeAd);
    }

    private static MissionManagers Managers(Scene scene)
    {
        var scriptManager = scene.CreateObject(ScriptManagerName);
        scriptManager.Tag = ScriptManagerTag;
        scriptManager.AddComponent<TimeScript>();
        scene.CreateObject(NpcRegistry.ObjectName).AddComponent<NpcRegistry>();
        var ads = scene.CreateObject("Ads Manager").AddComponent<AdsManager>();
        return new MissionManagers(scriptManager, ads);
    }

    /// <summary>
    /// The body stands under a prefab root the player script dissolves at start-up; it carries the
    /// point soldiers aim at and the collider their shots must reach.
    /// </summary>
    private static SceneObject PlayerBody(Scene scene, PlayerRig<FPSPlayer> rig)
    {
        var prefab = scene.CreateObject("FPS Player Prefab");
        rig.Body.Transform.SetParent(prefab.Transform, keepWorldPose: true);
        return PlayerMarks.AddTo(rig.Body);
    }

    private static void WireClock(TimeScript clock, FPSPlayer player, Text label)
    {
        clock.FpsPlayerInstance = player;
        clock.TaskPanel = player.MissionTask;
        clock.timer = label;
        // Until the task panel is left the clock shows the time the mission gives.
        if (clock.MissionTimeLimit is float limit)
        {
            label.Value = TimeScript.ClockText(limit);
        }
    }

    private static void WireKit(PlayerRig<FPSPlayer> rig)
    {
        var player = rig.Player;
        // P and the pad's start open the mission's own pause panel (through its button), not the kit's bare freeze.
        rig.Input.ReadsPauseKey = false;
        player.WeaponPivotComponent = rig.Pivot;
        player.FPSWeaponObj = rig.Inventory.GameObject;
        player.FPSCameraInstance = rig.Look.GameObject;
        // The use and crosshair rays start inside the player's own body.
        player.rayMask = PhysicsWorld.DefaultRaycastLayers & ~(1 << KitLayers.Player);
    }

    private void Sounds(Scene scene, FPSPlayer player)
    {
        var music = scene.CreateObject("Music").AddComponent<AudioSource>();
        music.Loop = true;
        music.PlayOnAwake = true;
        music.Volume = PrefDefaults.MusicValue;
        var effects = scene.CreateObject("Interface Sounds").AddComponent<AudioSource>();
        player.SoundMusicAudioSource = [music, effects];
        if (assets?.Sounds is not { } sounds)
        {
            player.SoundMusicAudioClip = [null, null];
            return;
        }
        music.Clip = sounds.Get(SoundNames.MissionMusic);
        player.SoundMusicAudioClip = [sounds.Get(SoundNames.ButtonClick), sounds.Get(SoundNames.TypingTick)];
        player.painLittle = sounds.Get(SoundNames.PainLittle1);
        player.painBig = sounds.Get(SoundNames.PainBig1);
        player.painDrown = sounds.Get(SoundNames.PainDrown);
        player.die = sounds.Get(SoundNames.Death1);
        player.dieDrown = sounds.Get(SoundNames.DeathDrown);
        player.hitMarker = sounds.Get(SoundNames.Hitmarker);
        player.enterBulletTimeFx = sounds.Get(SoundNames.BulletTimeEnter);
        player.exitBulletTimeFx = sounds.Get(SoundNames.BulletTimeExit);
        player.MissionCompleteSound = sounds.Get(SoundNames.MissionComplete);
        player.MissionFailedSound = sounds.Get(SoundNames.MissionFailed);
    }

    /// <summary>The scene's per-mission tables: every mission's enemy count, start point and time limit, room for every level root.</summary>
    private void FillTables(Scene scene, FPSPlayer player, TimeScript clock)
    {
        int count = levels.MissionCount;
        player.LevelEnemies = new int[count + 1];
        player.AllPlayerStartPosition = new SceneObject?[count + 1];
        player.AllLevels = new SceneObject?[count];
        clock.LevelTotalTime = new float[count];
        var startPoints = scene.CreateObject("Start Points");
        for (int n = 1; n <= count; n++)
        {
            if (levels.Facts(n) is not { } facts)
            {
                continue;
            }
            player.LevelEnemies[n] = facts.EnemyCount;
            clock.LevelTotalTime[n - 1] = facts.TimeLimit;
            var start = startPoints.CreateChild("Start Point " + n);
            start.Transform.Position = facts.StartPosition;
            player.AllPlayerStartPosition[n] = start;
        }
    }

    /// <summary>The managers' objects the player script refers to.</summary>
    private sealed record MissionManagers(SceneObject ScriptManager, AdsManager Ads)
    {
        public void Wire(FPSPlayer player)
        {
            player.ScriptManagerObj = ScriptManager;
            player.adsManager = Ads;
        }
    }
}
