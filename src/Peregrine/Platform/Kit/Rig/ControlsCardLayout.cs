using System.Numerics;
using Peregrine.Engine.Core;
using Peregrine.Engine.UI;
using Peregrine.Platform.Kit.Overlays;

namespace Peregrine.Platform.Kit.Rig;

/// <summary>Lays a controls card out in a box: two pairs of columns side by side, each action right-aligned beside its keys.</summary>
public static class ControlsCardLayout
{
    public const float LineSize = 19f;

    /// <summary>Fills <paramref name="parent"/> from <paramref name="top"/> down with the card's four columns, <paramref name="width"/> wide in all; returns the card.</summary>
    public static ControlsCard Build(SceneObject parent, float top, float width, Vector4 actionColor, Vector4 keyColor)
    {
        var card = parent.AddComponent<ControlsCard>();
        float half = width / 2f;
        float actionWidth = half * 0.42f;
        float keyWidth = half - actionWidth - 24f;
        float height = (ControlsList.Count + 1) / 2 * LineSize * 1.25f + LineSize;
        card.ActionColumns = [Column(parent, "Actions 1", 0f, top, actionWidth, height, actionColor, TextAlignment.UpperRight),
            Column(parent, "Actions 2", half, top, actionWidth, height, actionColor, TextAlignment.UpperRight)];
        card.KeyColumns = [Column(parent, "Keys 1", actionWidth + 16f, top, keyWidth, height, keyColor, TextAlignment.UpperLeft),
            Column(parent, "Keys 2", half + actionWidth + 16f, top, keyWidth, height, keyColor, TextAlignment.UpperLeft)];
        return card;
    }

    private static Text Column(SceneObject parent, string name, float x, float y, float width, float height, Vector4 color, TextAlignment alignment)
    {
        var box = parent.CreateChild(name);
        box.AddComponent<RectLayout>().Place(Vector2.Zero, new Vector2(x, y), new Vector2(width, height));
        var text = box.AddComponent<Text>();
        text.FontSize = LineSize;
        text.Color = color;
        text.Alignment = alignment;
        // One line per action in both columns, so an action and its keys stay side by side.
        text.Wrap = false;
        return text;
    }
}
