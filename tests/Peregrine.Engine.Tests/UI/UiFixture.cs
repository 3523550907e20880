using System.Numerics;
using Peregrine.Engine.Core;
using Peregrine.Engine.UI;

namespace Peregrine.Engine.Tests.UI;

/// <summary>A world with one canvas at its reference size, so reference units are window pixels.</summary>
internal sealed class UiFixture
{
    private const float Frame = 1f / 60f;

    public UiFixture()
    {
        Canvas = AddCanvas("Canvas", 0);
    }

    public World World { get; } = new();

    public Canvas Canvas { get; }

    public SceneObject Root => Canvas.GameObject;

    public Canvas AddCanvas(string name, int sortOrder)
    {
        var canvas = World.CreateObject(name).AddComponent<Canvas>();
        canvas.SortOrder = sortOrder;
        return canvas;
    }

    /// <summary>An object under <paramref name="parent"/> covering x, y, w, h of the parent, from its top-left corner.</summary>
    public SceneObject Box(SceneObject parent, string name, float x, float y, float w, float h)
    {
        var box = parent.CreateChild(name);
        box.AddComponent<RectLayout>().Place(Vector2.Zero, new Vector2(x, y), new Vector2(w, h));
        return box;
    }

    /// <summary>A panel with a raycast-target image over the whole canvas.</summary>
    public SceneObject FullScreenPanel(string name, SceneObject? parent = null)
    {
        var panel = (parent ?? Root).CreateChild(name);
        panel.AddComponent<RectLayout>().Stretch();
        panel.AddComponent<Image>();
        return panel;
    }

    public Button Button(SceneObject parent, string name, float x, float y, float w = 100f, float h = 40f)
    {
        var box = Box(parent, name, x, y, w, h);
        box.AddComponent<Image>();
        return box.AddComponent<Button>();
    }

    public void Step() => World.Step(Frame);

    public void Press(Vector2 at)
    {
        World.Input.SetPointer(at, true);
        Step();
    }

    public void Move(Vector2 to)
    {
        World.Input.SetPointer(to, true);
        Step();
    }

    public void Release(Vector2 at)
    {
        World.Input.SetPointer(at, false);
        Step();
    }

    public void Click(Vector2 at)
    {
        Press(at);
        Release(at);
    }
}
