using System.Numerics;
using Peregrine.Engine.Audio;
using Peregrine.Engine.Core;
using Peregrine.Engine.Input;
using Peregrine.Engine.Persistence;
using Peregrine.Menu;
using Peregrine.Platform.Ads;
using Peregrine.Platform.Kit.Controls;
using Peregrine.Platform.Kit.Motion;
using Peregrine.Platform.Kit.View;
using Peregrine.Platform.Kit.Weapons;
using Peregrine.Player;
using Peregrine.Scenes.Mission;
using Peregrine.State;

namespace Peregrine.Tests.Mission;

/// <summary>
/// The real mission scene on the fixture yard, built headless for one mission and started: the
/// player script has run its start-up. Each sound the script plays has a clip of its own.
/// </summary>
internal sealed class MissionFixture
{
    public const float Frame = 1f / 60f;

    /// <param name="saved">Writes the saved progress the mission starts from.</param>
    /// <param name="scene">Changes scene values after the scene is built and before its first frame, as a scene editor would.</param>
    /// <param name="bind">Binds device inputs to names, as the desktop's key table does.</param>
    /// <param name="ads">The advertising client the mission's ad manager talks to; the house client when null.</param>
    public MissionFixture(int mission = 2, Action<PreferenceStore>? saved = null, Action<FPSPlayer>? scene = null, IMissionLevels? levels = null,
        IAdClient? ads = null, PreferenceStore? store = null, Action<TouchControls>? bind = null)
    {
        MainMenue.LevelNo = mission;
        Prefs = store ?? PreferenceStore.InMemory();
        saved?.Invoke(Prefs);
        World = new World(Prefs, seed: 11);
        World.Audio.Backend = Audio;
        if (ads is not null)
        {
            AdClients.Install(World, ads);
        }
        bind?.Invoke(World.Input);
        World.Scenes.Register(SceneNumbers.Menu, new MenuStandIn());
        World.Scenes.Register(SceneNumbers.Mission, new EditedScene(new MissionScene(levels ?? new FixtureLevel()), built =>
        {
            var player = built.FindIncludingInactive(Platform.Kit.Damage.CharacterDamage.PlayerObjectName)!.GetComponent<FPSPlayer>()!;
            GiveClips(player);
            scene?.Invoke(player);
        }));
        Pointer = new ScreenPointer(World, () => Step());
        World.Scenes.LoadNow(SceneNumbers.Mission);
        Player = World.Find(Platform.Kit.Damage.CharacterDamage.PlayerObjectName)!.GetComponent<FPSPlayer>()!;
        Step();
    }

    public World World { get; }

    public PreferenceStore Prefs { get; }

    public RecordingAudioBackend Audio { get; } = new();

    public ScreenPointer Pointer { get; }

    public FPSPlayer Player { get; }

    public PlayerInput Input => Player.GetComponent<PlayerInput>()!;

    public CharacterMotor Motor => Player.GetComponent<CharacterMotor>()!;

    public IronSights Sights => Player.GetComponent<IronSights>()!;

    public WeaponInventory Inventory => Player.Inventory!;

    public float Now => (float)World.Time.Time;

    public TouchControls Controls => World.Input;

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            World.Step(Frame);
        }
    }

    /// <summary>Runs frames until a scene load asked for in this frame or the last has switched the scene in and the new scene has started.</summary>
    public void StepUntilLoaded()
    {
        Step();
        for (int i = 0; i < 60 && World.Scenes.IsLoading; i++)
        {
            Step();
        }
        Step();
    }

    /// <summary>Runs frames until <paramref name="seconds"/> of real time have passed.</summary>
    public void Run(float seconds) => Step((int)MathF.Round(seconds / Frame));

    /// <summary>Holds a named button for <paramref name="seconds"/>, then lets go for a frame.</summary>
    public void Hold(string button, float seconds)
    {
        Controls.SetButton(button, true);
        Run(seconds);
        Controls.SetButton(button, false);
        Step();
    }

    /// <summary>Leaves the task panel, so the level is in and the weapon drawn.</summary>
    public MissionFixture Playing()
    {
        Pointer.Click("MissionTask/Frame/Card/Continue");
        Run(1f);
        return this;
    }

    public int Plays(AudioClip? clip) => clip is null ? 0 : Audio.PlayCount(clip);

    private static void GiveClips(FPSPlayer player)
    {
        player.SoundMusicAudioClip = [Clip("click"), Clip("typing")];
        player.painLittle = Clip("pain little");
        player.painBig = Clip("pain big");
        player.painDrown = Clip("pain drown");
        player.die = Clip("die");
        player.dieDrown = Clip("die drown");
        player.hitMarker = Clip("hitmarker");
        player.enterBulletTimeFx = Clip("enter slow motion");
        player.exitBulletTimeFx = Clip("exit slow motion");
    }

    private static AudioClip Clip(string name) => new(name, 8000, 1, new float[80]);

    /// <summary>The menu's scene number, for the ways home to load; it holds one object named "Menu".</summary>
    private sealed class MenuStandIn : ISceneBuilder
    {
        public string Name => "Menu";

        public IEnumerable<float> Build(Scene scene)
        {
            scene.CreateObject("Menu");
            yield return 1f;
        }
    }

    /// <summary>A scene builder followed by an editor's changes, made before the scene goes live.</summary>
    private sealed class EditedScene(ISceneBuilder builder, Action<Scene> edit) : ISceneBuilder
    {
        public string Name => builder.Name;

        public IEnumerable<float> Build(Scene scene)
        {
            foreach (float progress in builder.Build(scene))
            {
                yield return progress;
            }
            edit(scene);
        }
    }
}
