using System.Numerics;
using Peregrine.Engine.Core;
using Peregrine.Engine.Rendering;
using Peregrine.Engine.UI;

namespace Peregrine.Scenes.Menu;

/// <summary>
/// Builds the menu's screen objects. Boxes are placed from their parent's top-left corner in
/// reference units (1280 × 720 for a full panel).
/// </summary>
internal static class MenuWidgets
{
    private static readonly Vector4 HoverTint = new(1.14f, 1.14f, 1.14f, 1f);
    private static readonly Vector4 PressTint = new(0.80f, 0.80f, 0.80f, 1f);
    private static readonly Vector4 DisabledTint = new(0.55f, 0.55f, 0.55f, 0.7f);
    private static readonly Vector4 Transparent = Vector4.Zero;

    /// <summary>A full-window layer, hidden until shown; shown last, it draws over the layers shown before it. While it is up the pointer is free.</summary>
    public static SceneObject Panel(SceneObject root, string name, bool isShown = false)
    {
        var panel = root.CreateChild(name);
        // A 4:3 window shrinks the menu to fit rather than cutting off its sides.
        panel.AddComponent<Canvas>().FitsReference = true;
        panel.AddComponent<ShowOnTop>();
        panel.AddComponent<CursorRelease>();
        panel.SetActive(isShown);
        return panel;
    }

    /// <summary>What the keys and the pad do on a panel: the widget the focus starts on, and the button Escape or B press.</summary>
    public static void Navigation(Selectable? first = null, Button? back = null)
    {
        first?.GameObject.AddComponent<FocusFirst>();
        back?.GameObject.AddComponent<BackButton>();
    }

    /// <summary>The 1280 × 720 frame of a panel's content, centred in the window.</summary>
    public static SceneObject Frame(SceneObject panel)
    {
        var frame = panel.CreateChild("Frame");
        frame.AddComponent<RectLayout>().Place(new Vector2(0.5f, 0.5f), Vector2.Zero,
            new Vector2(MenuStyle.ReferenceWidth, MenuStyle.ReferenceHeight));
        return frame;
    }

    public static SceneObject Box(SceneObject parent, string name, float x, float y, float width, float height)
    {
        var box = parent.CreateChild(name);
        box.AddComponent<RectLayout>().Place(Vector2.Zero, new Vector2(x, y), new Vector2(width, height));
        return box;
    }

    public static SceneObject Stretch(SceneObject parent, string name, float inset = 0f)
    {
        var box = parent.CreateChild(name);
        box.AddComponent<RectLayout>().Stretch(inset);
        return box;
    }

    public static Image Fill(SceneObject target, Vector4 color, bool catchesPointer = false)
    {
        var image = target.AddComponent<Image>();
        image.Color = color;
        image.RaycastTarget = catchesPointer;
        return image;
    }

    /// <summary>A flat card with a lighter edge along its top, as the panels and dialogs use.</summary>
    public static SceneObject Card(SceneObject parent, string name, float x, float y, float width, float height, Vector4? color = null)
    {
        var card = Box(parent, name, x, y, width, height);
        Fill(card, color ?? MenuStyle.Panel, catchesPointer: true);
        Fill(Box(card, "Edge", 0f, 0f, width, 3f), MenuStyle.PanelEdge);
        return card;
    }

    public static Text Label(SceneObject parent, string name, string text, float x, float y, float width, float height,
        float size, Vector4 color, TextAlignment alignment = TextAlignment.MiddleLeft, bool bold = false)
    {
        var label = Box(parent, name, x, y, width, height).AddComponent<Text>();
        label.Value = text;
        label.FontSize = size;
        label.Color = color;
        label.Alignment = alignment;
        label.Bold = bold;
        return label;
    }

    /// <summary>A raised button: a face, a darker lip along its bottom and a centred caption.</summary>
    public static Button Button(SceneObject parent, string name, string caption, float x, float y, float width, float height,
        ButtonStyle style = ButtonStyle.Secondary, float textSize = MenuStyle.ButtonText)
    {
        var (face, lip, text) = Colors(style);
        var box = Box(parent, name, x, y, width, height);
        var image = Fill(box, face, catchesPointer: true);
        Fill(Box(box, "Lip", 0f, height - 4f, width, 4f), lip);
        Label(box, "Caption", caption, 8f, 0f, width - 16f, height - 2f, textSize, text, TextAlignment.MiddleCenter, bold: true);
        return MakeButton(box, image);
    }

    /// <summary>Turns a box into a button that tints <paramref name="face"/> under the pointer.</summary>
    public static Button MakeButton(SceneObject box, Graphic face)
    {
        var button = box.AddComponent<Button>();
        button.TargetGraphic = face;
        Tint(button);
        return button;
    }

    /// <summary>A square button with one glyph, for arrows and close buttons.</summary>
    public static Button IconButton(SceneObject parent, string name, string glyph, float x, float y, float size, ButtonStyle style = ButtonStyle.Secondary) =>
        Button(parent, name, glyph, x, y, size, size, style, MenuStyle.Heading);

    /// <summary>A horizontal slider: a thin track, its fill up to the value and a handle, in a taller hit area.</summary>
    public static Slider Slider(SceneObject parent, string name, float x, float y, float width, float min, float max, float value)
    {
        const float TrackHeight = 12f;
        const float HandleWidth = 22f;
        const float HandleHeight = 34f;
        var box = Box(parent, name, x, y, width, HandleHeight);
        Fill(box, Transparent, catchesPointer: true);
        Fill(Box(box, "Track", 0f, (HandleHeight - TrackHeight) / 2f, width, TrackHeight), MenuStyle.PanelEdge);
        var fill = box.CreateChild("Fill");
        var fillRect = fill.AddComponent<RectLayout>();
        fillRect.Place(new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(0f, TrackHeight), new Vector2(0f, 0.5f));
        Fill(fill, MenuStyle.Accent);
        var handle = box.CreateChild("Handle");
        var handleRect = handle.AddComponent<RectLayout>();
        handleRect.Place(new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(HandleWidth, HandleHeight), new Vector2(0.5f, 0.5f));
        var handleImage = Fill(handle, MenuStyle.Text);
        var slider = box.AddComponent<Slider>();
        slider.FillRect = fillRect;
        slider.HandleRect = handleRect;
        slider.MinValue = min;
        slider.MaxValue = max;
        slider.Value = value;
        slider.TargetGraphic = handleImage;
        Tint(slider);
        return slider;
    }

    /// <summary>A bar that fills from the left as its value rises; it takes no input.</summary>
    public static Slider ProgressBar(SceneObject parent, string name, float x, float y, float width, float height, float max)
    {
        var box = Box(parent, name, x, y, width, height);
        Fill(box, MenuStyle.PanelEdge);
        var fill = box.CreateChild("Fill");
        var fillRect = fill.AddComponent<RectLayout>();
        fillRect.AnchorMin = Vector2.Zero;
        fillRect.AnchorMax = new Vector2(0f, 1f);
        fillRect.SizeDelta = Vector2.Zero;
        Fill(fill, MenuStyle.Accent);
        var bar = box.AddComponent<Slider>();
        bar.FillRect = fillRect;
        bar.MaxValue = max;
        bar.Interactable = false;
        // It takes no input but is not greyed out: it is a display.
        bar.DisabledColor = Vector4.One;
        return bar;
    }

    /// <summary>An on/off box with its check mark and a caption to its right.</summary>
    public static Toggle Toggle(SceneObject parent, string name, string caption, float x, float y, float width)
    {
        const float BoxSize = 34f;
        var root = Box(parent, name, x, y, width, BoxSize);
        Fill(root, Transparent, catchesPointer: true);
        var box = Box(root, "Box", 0f, 0f, BoxSize, BoxSize);
        var boxImage = Fill(box, MenuStyle.PanelEdge);
        var check = Fill(Box(box, "Check", 7f, 7f, BoxSize - 14f, BoxSize - 14f), MenuStyle.Accent);
        Label(root, "Caption", caption, BoxSize + 14f, 0f, width - BoxSize - 14f, BoxSize, MenuStyle.Body, MenuStyle.Text);
        var toggle = root.AddComponent<Toggle>();
        toggle.TargetGraphic = boxImage;
        toggle.Checkmark = check;
        Tint(toggle);
        return toggle;
    }

    /// <summary>A full-window dimmed layer with a centred dialog card; returns the card.</summary>
    public static SceneObject Dialog(SceneObject root, string name, string title, string message, float width, float height, out SceneObject panel)
    {
        panel = Panel(root, name);
        Fill(Stretch(panel, "Dim"), MenuStyle.Dim, catchesPointer: true);
        var frame = Frame(panel);
        var card = Card(frame, "Card", (MenuStyle.ReferenceWidth - width) / 2f, (MenuStyle.ReferenceHeight - height) / 2f, width, height, MenuStyle.PanelRaised);
        Label(card, "Title", title, 32f, 22f, width - 64f, 44f, MenuStyle.Heading, MenuStyle.Text, TextAlignment.MiddleCenter, bold: true);
        if (message.Length > 0)
        {
            Label(card, "Message", message, 40f, 74f, width - 80f, height - 170f, MenuStyle.Body, MenuStyle.TextDim, TextAlignment.UpperCenter);
        }
        return card;
    }

    /// <summary>Buttons along the bottom of a dialog card, centred, in the order given.</summary>
    public static Button[] DialogButtons(SceneObject card, float cardWidth, float cardHeight, params (string Caption, ButtonStyle Style)[] buttons)
    {
        const float MostWidth = 200f;
        const float Height = 56f;
        const float Gap = 24f;
        const float Margin = 32f;
        // As wide as they can be up to 200 units, and always inside the card.
        float width = MathF.Min(MostWidth, (cardWidth - 2f * Margin - (buttons.Length - 1) * Gap) / buttons.Length);
        float total = buttons.Length * width + (buttons.Length - 1) * Gap;
        float x = (cardWidth - total) / 2f;
        var made = new Button[buttons.Length];
        for (int i = 0; i < buttons.Length; i++)
        {
            made[i] = Button(card, buttons[i].Caption, buttons[i].Caption, x + i * (width + Gap), cardHeight - Height - 28f, width, Height, buttons[i].Style);
        }
        return made;
    }

    /// <summary>A picture of <paramref name="size"/> units square, letting the pointer through.</summary>
    public static Image Icon(SceneObject parent, string name, float x, float y, float size, Texture texture)
    {
        var icon = Fill(Box(parent, name, x, y, size, size), Vector4.One);
        icon.Texture = texture;
        return icon;
    }

    /// <summary>A picture of <paramref name="size"/> units square that shows once it is made (<see cref="Image.ShowWhenMade"/>).</summary>
    public static Image Icon(SceneObject parent, string name, float x, float y, float size, Task<Texture> picture)
    {
        var icon = Fill(Box(parent, name, x, y, size, size), Vector4.One);
        icon.ShowWhenMade(picture);
        return icon;
    }

    private static (Vector4 Face, Vector4 Lip, Vector4 Text) Colors(ButtonStyle style) => style switch
    {
        ButtonStyle.Primary => (MenuStyle.Accent, MenuStyle.AccentShade, MenuStyle.TextOnAccent),
        ButtonStyle.Danger => (MenuStyle.Danger, MenuStyle.DangerShade, MenuStyle.Text),
        ButtonStyle.Success => (MenuStyle.Success, MenuStyle.SuccessShade, MenuStyle.Text),
        _ => (MenuStyle.Secondary, MenuStyle.SecondaryShade, MenuStyle.Text),
    };

    private static void Tint(Selectable selectable)
    {
        selectable.HighlightedColor = HoverTint;
        selectable.PressedColor = PressTint;
        selectable.DisabledColor = DisabledTint;
    }
}
