using Peregrine.Engine.Core;
using Peregrine.Engine.UI;

namespace Peregrine.Desktop.Hosting;

/// <summary>
/// Developer aid: presses buttons (or flips check boxes) by their path of names ("Vault/Back"), one every <see cref="FramesBetween"/> frames, so a run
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
        if (UiPaths.Find<Button>(GameObject.Scene, name) is { } button)
        {
            World.Log.Trace($"Pressed '{name}'.");
            button.OnClick.Invoke();
        }
        else if (UiPaths.Find<Toggle>(GameObject.Scene, name) is { } toggle)
        {
            World.Log.Write($"Switched '{name}' {(toggle.IsOn ? "off" : "on")}.");
            toggle.IsOn = !toggle.IsOn;
        }
        else
        {
            World.Log.Write($"No live button is called '{name}'; skipped.");
        }
    }
}
