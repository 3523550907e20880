using System.Numerics;
using Peregrine.Engine.Core;
using Peregrine.Engine.UI;

namespace Peregrine.Scenes.Mission;

/// <summary>Places screen objects from a corner or edge of their parent, as the HUD keeps to the window's edges at any shape.</summary>
internal static class MissionHud
{
    public static readonly Vector2 TopLeft = Vector2.Zero;
    public static readonly Vector2 TopRight = new(1f, 0f);
    public static readonly Vector2 BottomLeft = new(0f, 1f);
    public static readonly Vector2 BottomCentre = new(0.5f, 1f);

    /// <summary>A box whose matching corner sits <paramref name="position"/> from the parent's <paramref name="anchor"/> point.</summary>
    public static SceneObject Anchored(SceneObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var box = parent.CreateChild(name);
        box.AddComponent<RectLayout>().Place(anchor, position, size);
        return box;
    }

    public static Text Text(SceneObject target, string value, float size, Vector4 color, TextAlignment alignment, bool bold = false)
    {
        var text = target.AddComponent<Text>();
        text.Value = value;
        text.FontSize = size;
        text.Color = color;
        text.Alignment = alignment;
        text.Bold = bold;
        text.Wrap = false;
        text.RaycastTarget = false;
        return text;
    }

    /// <summary>A screen layer of its own, drawn in <paramref name="sortOrder"/>; hidden, for a template.</summary>
    public static SceneObject Layer(Scene scene, string name, int sortOrder)
    {
        var layer = scene.CreateObject(name);
        layer.AddComponent<Canvas>().SortOrder = sortOrder;
        layer.SetActive(false);
        return layer;
    }
}
