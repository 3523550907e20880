using System.Numerics;
using Peregrine.Engine.Core;
using Peregrine.Engine.UI;
using Peregrine.Scenes.Controls;
using Peregrine.Scenes.Menu;

namespace Peregrine.Scenes.Mission;

/// <summary>Places screen objects from a corner or edge of their parent, as the HUD keeps to the window's edges at any shape.</summary>
internal static class MissionHud
{
    public static readonly Vector2 TopLeft = Vector2.Zero;
    public static readonly Vector2 TopRight = new(1f, 0f);
    public static readonly Vector2 TopCentre = new(0.5f, 0f);
    public static readonly Vector2 Centre = new(0.5f, 0.5f);
    public static readonly Vector2 BottomLeft = new(0f, 1f);
    public static readonly Vector2 BottomCentre = new(0.5f, 1f);
    public static readonly Vector2 BottomRight = Vector2.One;
    public static readonly Vector2 LeftMiddle = new(0f, 0.5f);

    private const float KeyChipHeight = 22f;
    private const float KeyChipWidth = 40f;
    private const float KeyChipInset = 5f;
    private static readonly Vector4 Face = new(0.07f, 0.09f, 0.12f, 0.78f);
    private static readonly Vector4 KeyChip = new(0f, 0f, 0f, 0.55f);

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

    /// <summary>
    /// A HUD button: the key of <paramref name="inputName"/> (or <paramref name="fixedKey"/>), which
    /// presses it too, in a chip at its left, and its caption beside; returns the caption's label.
    /// </summary>
    public static (Button Button, Text Caption) KeyButton(SceneObject parent, string name, string caption, string inputName, Vector2 anchor,
        Vector2 position, Vector2 size, float captionSize = MenuStyle.Small, string fixedKey = "")
    {
        var box = Anchored(parent, name, anchor, position, size);
        var face = MenuWidgets.Fill(box, Face, catchesPointer: true);
        var chip = Anchored(box, "Key", LeftMiddle, new Vector2(KeyChipInset, 0f), new Vector2(KeyChipWidth, KeyChipHeight));
        MenuWidgets.Fill(chip, KeyChip);
        var keyLabel = Text(chip, "", MenuStyle.Small - 4f, MenuStyle.Accent, TextAlignment.MiddleCenter, bold: true);
        var keyCaption = box.AddComponent<KeyCaption>();
        keyCaption.InputName = inputName;
        keyCaption.FixedKey = fixedKey;
        keyCaption.Label = keyLabel;
        float captionLeft = KeyChipInset * 2f + KeyChipWidth;
        var label = Text(Anchored(box, "Caption", TopLeft, new Vector2(captionLeft, 0f), new Vector2(size.X - captionLeft - KeyChipInset, size.Y)),
            caption, captionSize, MenuStyle.Text, TextAlignment.MiddleCenter, bold: true);
        var button = MenuWidgets.MakeButton(box, face);
        if (inputName.Length > 0)
        {
            var shortcut = box.AddComponent<ButtonShortcut>();
            shortcut.InputName = inputName;
            shortcut.Target = button;
        }
        return (button, label);
    }
}
