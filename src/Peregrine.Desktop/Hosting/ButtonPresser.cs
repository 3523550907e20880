using Peregrine.Engine.Core;
using Peregrine.Engine.UI;

namespace Peregrine.Desktop.Hosting;

/// <summary>
/// Developer aid: presses buttons by name, one every <see cref="FramesBetween"/> frames, so a run
/// can reach any panel for a screenshot. It follows the game across scene loads; a name that no
/// live button answers to is reported once and skipped.
/// </summary>
internal sealed class ButtonPresser : Behaviour
{
    public const int FramesBetween = 20;

    private Queue<string> pending = new();
    private int wait = FramesBetween;

    public static void Attach(World world, IReadOnlyList<string> names)
    {
        var queue = new Queue<string>(names);
        world.Scenes.SceneLoaded += scene =>
        {
            if (queue.Count > 0)
            {
                scene.CreateObject("Button Presser").AddComponent<ButtonPresser>().pending = queue;
            }
        };
    }

    protected override void Update()
    {
        if (pending.Count == 0 || --wait > 0)
        {
            return;
        }
        wait = FramesBetween;
        string name = pending.Dequeue();
        if (Find(GameObject.Scene, name) is { } button)
        {
            World.Log.Write($"Pressed '{name}'.");
            button.OnClick.Invoke();
        }
        else
        {
            World.Log.Write($"No live button is called '{name}'; skipped.");
        }
    }

    /// <summary>The first live, interactable button whose object's name path ends with <paramref name="path"/>.</summary>
    internal static Button? Find(Scene scene, string path)
    {
        var names = path.Split('/');
        foreach (var o in scene.Objects)
        {
            if (o.ActiveInHierarchy && o.GetComponent<Button>() is { IsActiveAndEnabled: true, Interactable: true } button && EndsWith(o, names))
            {
                return button;
            }
        }
        return null;
    }

    private static bool EndsWith(SceneObject o, string[] names)
    {
        SceneObject? current = o;
        for (int i = names.Length - 1; i >= 0; i--)
        {
            if (current is null || current.Name != names[i])
            {
                return false;
            }
            current = current.Parent;
        }
        return true;
    }
}
