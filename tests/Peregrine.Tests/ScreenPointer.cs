using Peregrine.Engine.Core;
using Peregrine.Engine.UI;

namespace Peregrine.Tests;

/// <summary>Finds a scene's objects by the end of their path of names and works its widgets with the pointer, as a player does.</summary>
internal sealed class ScreenPointer
{
    private readonly World world;
    private readonly Action step;

    /// <param name="step">Runs one frame of the world.</param>
    public ScreenPointer(World world, Action step)
    {
        this.world = world;
        this.step = step;
    }

    /// <summary>The first object, shown or not, whose path of names ends with <paramref name="path"/> ("Sniper Page/Buy").</summary>
    public SceneObject Find(string path) =>
        UiPaths.FindObject(world.ActiveScene, path) ?? throw new InvalidOperationException($"No object of the scene ends with '{path}'.");

    /// <summary>Presses and releases the pointer on the widget's centre; fails unless that widget takes input and is what the pointer reaches.</summary>
    public void Click(string path)
    {
        var button = UiPaths.Find<Selectable>(world.ActiveScene, path) ?? throw new InvalidOperationException($"No live widget of the scene ends with '{path}'.");
        var centre = Rect(button.GameObject).Center;
        Assert.True(world.Ui.FindTarget(centre) == button, $"'{path}' is covered or hidden: the pointer reaches {world.Ui.FindTarget(centre)?.GameObject.Name ?? "nothing"}.");
        world.Input.SetPointer(centre, true);
        step();
        world.Input.SetPointer(centre, false);
        step();
    }

    /// <summary>Where the object is on screen now, laid out afresh.</summary>
    public UiRect Rect(SceneObject o)
    {
        world.Ui.BuildDrawList();
        return o.GetComponent<RectLayout>()!.ScreenRect;
    }
}
