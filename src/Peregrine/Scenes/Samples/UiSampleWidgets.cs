/*
 * Gives the screen samples one shared set of widget builders. Box makes a child object with a
 * fixed rectangle, and Fill and Label add an image or a text to such a box. Button, Slider and
 * Toggle combine these parts with the control that drives them and return that control, so the
 * caller can set its state and add listeners. Nothing is kept between calls, and the positions
 * passed in are relative to the parent.
 */
using System.Numerics;
using Peregrine.Engine.Core;
using Peregrine.Engine.Rendering;
using Peregrine.Engine.UI;

namespace Peregrine.Scenes.Samples;

/// <summary>Builds the widgets of the screen samples in reference units of a 1280×720 canvas, from the top-left corner.</summary>
public static class UiSampleWidgets
{
    /// <summary>
    /// Not fully opaque, so the world behind a panel stays faintly visible.
    /// </summary>
    public static readonly Vector4 Panel = new(0.05f, 0.07f, 0.1f, 0.78f);
    public static readonly Vector4 Accent = new(0.16f, 0.45f, 0.85f, 1f);
    public static readonly Vector4 Ink = new(0.95f, 0.96f, 0.98f, 1f);

    public static Canvas Canvas(Scene scene, string name)
    {
        var canvas = scene.CreateObject(name).AddComponent<Canvas>();
        // The samples' coordinates are all written against this size; changing it would shift or
        // cut off their layouts.
        canvas.ReferenceResolution = new Vector2(1280f, 720f);
        return canvas;
    }

    /// <summary>
    /// Anchors at zero and takes x and y as the offset from there, so nested boxes add up: a box at
    /// (24, 16) in a parent at (40, 100) lies at (64, 116).
    /// </summary>
    public static SceneObject Box(SceneObject parent, string name, float x, float y, float width, float height)
    {
        var box = parent.CreateChild(name);
        box.AddComponent<RectLayout>().Place(Vector2.Zero, new Vector2(x, y), new Vector2(width, height));
        return box;
    }

    /// <summary>
    /// Without a texture the image is a flat rectangle of the colour.
    /// </summary>
    public static Image Fill(SceneObject parent, string name, float x, float y, float width, float height, Vector4 color, Texture? texture = null)
    {
        var image = Box(parent, name, x, y, width, height).AddComponent<Image>();
        image.Color = color;
        image.Texture = texture;
        return image;
    }

    public static Text Label(SceneObject parent, string name, float x, float y, float width, float height, string value, float size,
        TextAlignment alignment = TextAlignment.MiddleLeft, bool bold = false)
    {
        var text = Box(parent, name, x, y, width, height).AddComponent<Text>();
        text.Value = value;
        text.FontSize = size;
        text.Alignment = alignment;
        text.Bold = bold;
        text.Color = Ink;
        return text;
    }

    /// <summary>A button whose picture lightens under the pointer and darkens while pressed, with a centred caption.</summary>
    public static Button Button(SceneObject parent, string name, float x, float y, float width, float height, string caption, float size = 24f)
    {
        var box = Box(parent, name, x, y, width, height);
        var picture = box.AddComponent<Image>();
        picture.Color = Accent;
        var button = box.AddComponent<Button>();
        // Components above 1 are what lightens the picture; the pressed ones lie below 1 and
        // darken it.
        button.HighlightedColor = new Vector4(1.35f, 1.25f, 1.1f, 1f);
        button.PressedColor = new Vector4(0.6f, 0.6f, 0.65f, 1f);
        button.DisabledColor = new Vector4(0.45f, 0.45f, 0.45f, 0.6f);
        var text = box.CreateChild("Caption");
        // Stretched over the whole button, so the caption needs no size of its own and follows the
        // button's.
        text.AddComponent<RectLayout>().Stretch();
        var label = text.AddComponent<Text>();
        label.Value = caption;
        label.FontSize = size;
        label.Bold = true;
        label.Color = Ink;
        return button;
    }

    /// <summary>A horizontal slider: a track, a fill from its left edge and a handle on the value.</summary>
    public static Slider Slider(SceneObject parent, string name, float x, float y, float width, float height)
    {
        var box = Box(parent, name, x, y, width, height);
        var track = box.AddComponent<Image>();
        track.Color = new Vector4(0.22f, 0.24f, 0.28f, 1f);
        var fill = box.CreateChild("Fill");
        var fillRect = fill.AddComponent<RectLayout>();
        // Both anchors lie on the left edge and span the full height, and the size is zero, so the
        // fill starts with no width. What shows of it comes from the Slider, which receives it as
        // FillRect.
        fillRect.AnchorMin = Vector2.Zero;
        fillRect.AnchorMax = new Vector2(0f, 1f);
        fillRect.Pivot = Vector2.Zero;
        fillRect.SizeDelta = Vector2.Zero;
        fill.AddComponent<Image>().Color = Accent;
        var handle = box.CreateChild("Handle");
        var handleRect = handle.AddComponent<RectLayout>();
        // Pinned halfway up the left edge. The size follows the track's height, so a 24-unit track
        // gets a handle of 21.6 × 38.4, standing out above and below it.
        handleRect.AnchorMin = new Vector2(0f, 0.5f);
        handleRect.AnchorMax = new Vector2(0f, 0.5f);
        handleRect.SizeDelta = new Vector2(height * 0.9f, height * 1.6f);
        handle.AddComponent<Image>().Color = Ink;
        var slider = box.AddComponent<Slider>();
        // The hover and press colours act on the handle; the track and fill keep theirs.
        slider.TargetGraphic = handle.GetComponent<Image>();
        slider.HighlightedColor = new Vector4(0.85f, 0.9f, 1f, 1f);
        slider.PressedColor = new Vector4(0.6f, 0.75f, 1f, 1f);
        slider.FillRect = fillRect;
        slider.HandleRect = handleRect;
        return slider;
    }

    /// <summary>A box with a check mark and a caption to its right.</summary>
    public static Toggle Toggle(SceneObject parent, string name, float x, float y, string caption, ToggleGroup? group = null)
    {
        const float Side = 30f;
        var box = Box(parent, name, x, y, 260f, Side);
        // Clear, but it catches the pointer, so the caption works the toggle too.
        box.AddComponent<Image>().Color = Vector4.Zero;
        var toggle = box.AddComponent<Toggle>();
        var frame = Fill(box, "Box", 0f, 0f, Side, Side, new Vector4(0.85f, 0.87f, 0.9f, 1f));
        toggle.TargetGraphic = frame;
        toggle.HighlightedColor = new Vector4(1f, 1f, 0.8f, 1f);
        toggle.PressedColor = new Vector4(0.7f, 0.7f, 0.7f, 1f);
        // Inset by 6 on each side, which centres it in the frame: 6 + 18 + 6 = 30. It is a child
        // of the frame, so its position counts from there.
        var mark = Fill(frame.GameObject, "Checkmark", 6f, 6f, Side - 12f, Side - 12f, Accent);
        // Leaves the pointer to the images beneath, so the mark does not get in the way of a click
        // on the toggle.
        mark.RaycastTarget = false;
        toggle.Checkmark = mark;
        // Starts 12 units right of the frame, at 42, and takes the remaining 218 of the box's 260;
        // a longer caption needs a wider box.
        Label(box, "Caption", Side + 12f, 0f, 260f - Side - 12f, Side, caption, 22f);
        toggle.Group = group;
        return toggle;
    }
}
