using System.Numerics;
using Peregrine.Content.Missions;
using Peregrine.Engine.Audio;
using Peregrine.Engine.Core;
using Peregrine.Engine.Persistence;
using Peregrine.Engine.UI;
using Peregrine.Menu;
using Peregrine.Scenes.Menu;
using Peregrine.Scenes.Mission;
using Peregrine.State;

namespace Peregrine.Tests.Menu;

/// <summary>
/// The real menu scene, built headless from a saved store and started: the controller has run
/// its start-up. Buttons are worked with the pointer, as a player works them.
/// </summary>
internal sealed class MenuFixture
{
    public const float Frame = 1f / 60f;

    // One builder for every test, so the pictures and models are generated once.
    private static readonly MenuScene SharedMenu = new();

    public MenuFixture(Action<PreferenceStore>? saved = null, PreferenceStore? store = null)
    {
        MainMenue.ResetSession();
        Prefs = store ?? PreferenceStore.InMemory();
        saved?.Invoke(Prefs);
        World = new World(Prefs, seed: 7);
        World.Audio.Backend = Audio;
        World.Scenes.Register(SceneNumbers.Menu, SharedMenu);
        World.Scenes.Register(SceneNumbers.Mission, new MissionScene(new MissionFileLevels(MissionCatalog.BuiltIn)));
        Pointer = new ScreenPointer(World, () => Step());
        World.Scenes.LoadNow(SceneNumbers.Menu);
        Step();
    }

    public World World { get; }

    private ScreenPointer Pointer { get; }

    public PreferenceStore Prefs { get; }

    public RecordingAudioBackend Audio { get; } = new();

    public MainMenue Menu => MainMenue.FindController(World);

    /// <summary>Clicks played so far on the interface source.</summary>
    public int Clicks => Audio.PlayCount(Menu.SoundMusicAudioClip[1]);

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            World.Step(Frame);
        }
    }

    /// <summary>Leaves the scene and builds the menu afresh, as a new visit does.</summary>
    public void Revisit()
    {
        World.Scenes.LoadNow(SceneNumbers.Menu);
        Step();
    }

    /// <summary>The first object, shown or not, whose path of names ends with <paramref name="path"/> ("Sniper Page/Buy").</summary>
    public SceneObject Find(string path) => Pointer.Find(path);

    /// <summary>Presses and releases the pointer on the widget's centre; fails unless that widget takes input and is what the pointer reaches.</summary>
    public void Click(string path) => Pointer.Click(path);

    public Vector2 Centre(SceneObject o) => Rect(o).Center;

    /// <summary>Where the object is on screen now, laid out afresh.</summary>
    public UiRect Rect(SceneObject o) => Pointer.Rect(o);

    public static int CountActive(SceneObject[] objects) => objects.Count(o => o.ActiveSelf);
}
