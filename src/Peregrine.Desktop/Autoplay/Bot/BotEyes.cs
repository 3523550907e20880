using System.Numerics;
using Peregrine.Content.Models.Characters;
using Peregrine.Engine.Core;
using Peregrine.Engine.Rendering;
using Peregrine.Engine.UI;

namespace Peregrine.Desktop.Autoplay.Bot;

/// <summary>
/// What the bot knows: only what a player sees and reads. The screen's widgets as laid out now
/// (which are shown, which a tap would reach, what their labels say), the characters the camera
/// shows with what their figures look like, and the view itself; never a script's field.
/// </summary>
internal sealed class BotEyes
{
    private readonly World world;
    private readonly List<CharacterSighting> sightings = new();

    public BotEyes(World world)
    {
        this.world = world;
    }

    public Scene Scene => world.ActiveScene;

    /// <summary>The characters the camera showed when <see cref="Look"/> last ran, nearest first.</summary>
    public IReadOnlyList<CharacterSighting> Characters => sightings;

    /// <summary>The camera the player looks through, when there is one.</summary>
    public Camera? View => world.Graphics.MainCamera;

    /// <summary>Where the marker arrow on screen points, in the world, while it is shown.</summary>
    public Vector3? MarkerDirection => UiPaths.FindObject(Scene, BotPaths.MarkerArrow, isShown: true)?.Transform.Forward;

    /// <summary>Time runs: the game is not frozen behind a panel.</summary>
    public bool IsGameRunning => world.Time.TimeScale > 0f;

    public double GameTime => world.Time.Time;

    /// <summary>Takes in the screen as it is now; call once a frame before asking anything else.</summary>
    public void Look()
    {
        // Laid out afresh, as the window would draw it: headless and under an ad the input phase does not.
        world.Ui.BuildDrawList();
        ScreenView.FindCharacters(world, sightings);
    }

    public static CharacterRole RoleOf(in CharacterSighting seen) => CharacterRoles.RoleOf(seen.Character);

    public static bool IsDown(in CharacterSighting seen) => CharacterRoles.PoseOf(seen.Character) == CharacterPose.Dead;

    /// <summary>The object at <paramref name="path"/> is on screen (it and every parent shown).</summary>
    public bool IsShown(string path) => UiPaths.FindObject(Scene, path, isShown: true) is not null;

    /// <summary>What the label at <paramref name="path"/> says, or null while it is not on screen.</summary>
    public string? Read(string path) => UiPaths.FindObject(Scene, path, isShown: true)?.GetComponent<Text>()?.Value;

    /// <summary>The middle of the widget at <paramref name="path"/>, in window pixels, when a tap there would reach it now.</summary>
    public Vector2? Pressable(string path)
    {
        var ui = world.Ui;
        if (ui.IsInputBlocked || UiPaths.Find<Selectable>(Scene, path) is not { } widget)
        {
            return null;
        }
        var centre = widget.GameObject.GetComponent<RectLayout>() is { } layout ? layout.ScreenRect.Center : (Vector2?)null;
        return centre is { } at && ui.FindTarget(at) == widget ? at : null;
    }

    /// <summary>How full the bar at <paramref name="path"/> is, 0 to 1; 1 while it is not on screen, so nothing is done for a bar nobody sees.</summary>
    public float Fill(string path) =>
        UiPaths.FindObject(Scene, path, isShown: true)?.GetComponent<Slider>() is { } bar && bar.MaxValue > bar.MinValue
            ? (bar.Value - bar.MinValue) / (bar.MaxValue - bar.MinValue) : 1f;

    /// <summary>The toggle at <paramref name="path"/> shows its check mark; null while it is not on screen.</summary>
    public bool? IsTicked(string path) => UiPaths.Find<Toggle>(Scene, path) is { } toggle ? toggle.IsOn : null;

    /// <summary>The middle of the shown object at <paramref name="path"/>, for what reads the pointer itself (an ad's close box).</summary>
    public Vector2? Place(string path) => UiPaths.FindObject(Scene, path, isShown: true)?.GetComponent<RectLayout>() is { } layout ? layout.ScreenRect.Center : null;
}
