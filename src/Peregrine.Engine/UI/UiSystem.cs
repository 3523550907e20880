using System.Numerics;
using Peregrine.Engine.Core;

namespace Peregrine.Engine.UI;

/// <summary>
/// The world's screen canvases: their layout in the window, the draw list for the backend, and the
/// pointer's work on their widgets. The topmost raycast-target graphic under the pointer catches
/// it; the nearest live selectable on that graphic's object or above it takes the press, unless it
/// is not interactable, in which case the press is swallowed. A click is a press and a release on
/// the same widget.
/// </summary>
public sealed class UiSystem
{
    private readonly World world;
    private readonly FocusNavigator navigator = new();
    private readonly List<Canvas> canvases = new();
    private readonly List<CursorRelease> panels = new();
    private Canvas[] ordered = new Canvas[4];
    private UiDrawItem[] items = new UiDrawItem[64];
    private int itemCount;
    private int layoutPass;
    private ITextMeasurer textMeasurer = new HeadlessTextMeasurer();
    private bool isInputBlocked;
    private Selectable? hovered;
    private Selectable? pressed;

    internal UiSystem(World world)
    {
        this.world = world;
    }

    public int WindowWidth { get; private set; } = 1280;

    public int WindowHeight { get; private set; } = 720;

    public ITextMeasurer TextMeasurer
    {
        get => textMeasurer;
        set => textMeasurer = value ?? throw new ArgumentNullException(nameof(value));
    }

    /// <summary>While set, widgets ignore the pointer (an overlay such as an interstitial owns it); setting it drops any press under way.</summary>
    public bool IsInputBlocked
    {
        get => isInputBlocked;
        set
        {
            isInputBlocked = value;
            if (value)
            {
                hovered = null;
                IsPointerOverUi = false;
                DropPress();
            }
        }
    }

    /// <summary>A panel is up: some panel root (<see cref="CursorRelease"/>) is shown. Time frozen with no panel up is a stuck game.</summary>
    public bool IsPanelShown => panels.Count > 0;

    /// <summary>The widget under the pointer that would take a press, as of this frame's input phase.</summary>
    public Selectable? Hovered => hovered is { IsActiveAndEnabled: true } ? hovered : null;

    /// <summary>The widget holding the pointer's press.</summary>
    public Selectable? Pressed => pressed is { IsActiveAndEnabled: true } ? pressed : null;

    /// <summary>The widget the keys and the pad work on the topmost layer that takes input, while the game leaves the mouse free; null otherwise.</summary>
    public Selectable? Focused => navigator.Focused;

    /// <summary>The focus is to be drawn: a key or the pad moved it, and the pointer has not moved since.</summary>
    public bool IsFocusVisible => navigator.IsVisible && navigator.Focused is not null;

    /// <summary>A raycast-target graphic lay under the pointer in this frame's input phase, so the host can keep the press from the game.</summary>
    public bool IsPointerOverUi { get; private set; }

    /// <summary>The draw list of the last layout pass.</summary>
    public ReadOnlySpan<UiDrawItem> DrawList => items.AsSpan(0, itemCount);

    public void SetWindowSize(int width, int height)
    {
        WindowWidth = Math.Max(width, 0);
        WindowHeight = Math.Max(height, 0);
    }

    /// <summary>Lays every canvas out as it stands now and returns the draw list; the backend calls this once per frame.</summary>
    public ReadOnlySpan<UiDrawItem> BuildDrawList()
    {
        Layout();
        return DrawList;
    }

    /// <summary>The topmost live raycast-target graphic at <paramref name="position"/> (window pixels), as of the last layout pass.</summary>
    public Graphic? Raycast(Vector2 position)
    {
        for (int i = itemCount - 1; i >= 0; i--)
        {
            ref readonly var item = ref items[i];
            var graphic = item.Graphic;
            if (graphic.RaycastTarget && item.Rect.Contains(position) && graphic.IsActiveAndEnabled)
            {
                return graphic;
            }
        }
        return null;
    }

    /// <summary>The widget a press at <paramref name="position"/> would reach, or null when nothing takes it.</summary>
    public Selectable? FindTarget(Vector2 position) => TargetOf(Raycast(position));

    /// <summary>
    /// The widget would take a press at its own centre, as of the last layout pass: it is live,
    /// interactable, drawn and not covered by anything that catches the pointer.
    /// </summary>
    public bool IsReachable(Selectable selectable) =>
        selectable.CanTakeInput && selectable.LayoutPass == layoutPass && FindTarget(selectable.LayoutRect.Center) == selectable;

    /// <summary>Puts the focus on <paramref name="widget"/>, shown, as if the keys had moved it there; it holds while its layer is the top one.</summary>
    public void Focus(Selectable widget) => navigator.Focus(widget);

    /// <summary>The object whose widgets the keys and the pad work during play (<see cref="FocusWithin"/>), or null.</summary>
    public SceneObject? FocusScope => navigator.Scope;

    /// <summary>
    /// Hands the keys and the pad to the widgets under <paramref name="scope"/> even while the game
    /// wants the mouse (a quick bar reached from play); null gives them back. The scope ends by
    /// itself once one of its widgets is pressed, when Escape or B leave it, or when none is left.
    /// </summary>
    public void FocusWithin(SceneObject? scope) => navigator.EnterScope(scope);

    public SelectionState StateOf(Selectable selectable)
    {
        if (!selectable.Interactable)
        {
            return SelectionState.Disabled;
        }
        if (selectable == pressed)
        {
            return SelectionState.Pressed;
        }
        bool isFocused = selectable == navigator.Focused && navigator.IsVisible;
        return (selectable == hovered && pressed is null) || isFocused ? SelectionState.Highlighted : SelectionState.Normal;
    }

    internal void Add(Canvas canvas) => canvases.Add(canvas);

    internal void Remove(Canvas canvas) => canvases.Remove(canvas);

    internal void AddPanel(CursorRelease panel) => panels.Add(panel);

    internal void RemovePanel(CursorRelease panel) => panels.Remove(panel);

    /// <summary>The frame's input phase for widgets: hover, press, drag, click.</summary>
    internal void ProcessInput()
    {
        if (isInputBlocked)
        {
            return;
        }
        Layout();
        var input = world.Input;
        var position = input.PointerPosition;
        var hit = Raycast(position);
        IsPointerOverUi = hit is not null;
        hovered = TargetOf(hit);
        navigator.Process(input, hovered, world.Time.UnscaledDeltaTime);
        if (input.IsListeningForBinding)
        {
            // The next press is the key being bound, not a click.
            DropPress();
            return;
        }
        if (input.IsPointerPressed && input.IsPointerReleased && input.IsPointerDown)
        {
            // Released and pressed again since the last frame: the old press ends first.
            Release();
            Press(position);
            return;
        }
        if (input.IsPointerPressed)
        {
            Press(position);
        }
        else if (pressed is not null && input.IsPointerDown)
        {
            Drag(position);
        }
        if (input.IsPointerReleased)
        {
            Release();
        }
    }

    private void Press(Vector2 position)
    {
        pressed = hovered;
        pressed?.PointerDown(position);
    }

    private void Drag(Vector2 position)
    {
        if (pressed is { CanTakeInput: true })
        {
            pressed.PointerDrag(position);
        }
        else
        {
            DropPress();
        }
    }

    private void Release()
    {
        var released = pressed;
        DropPress();
        if (released is not null && released == hovered && released.CanTakeInput)
        {
            released.Click();
        }
    }

    private void DropPress()
    {
        var dropped = pressed;
        pressed = null;
        dropped?.PointerUp();
    }

    private static Selectable? TargetOf(Graphic? hit)
    {
        for (var o = hit?.GameObject; o is not null; o = o.Parent)
        {
            var components = o.Components;
            for (int i = 0; i < components.Count; i++)
            {
                if (components[i] is Selectable { IsActiveAndEnabled: true } selectable)
                {
                    return selectable.Interactable ? selectable : null;
                }
            }
        }
        return null;
    }

    private void Layout()
    {
        layoutPass++;
        itemCount = 0;
        navigator.BeginLayout();
        int count = SortCanvases();
        var window = new UiRect(0f, 0f, WindowWidth, WindowHeight);
        for (int i = 0; i < count; i++)
        {
            var canvas = ordered[i];
            float scale = canvas.ScaleFor(WindowWidth, WindowHeight);
            canvas.ScaleFactor = scale;
            var area = window;
            // A layer inside another may be placed: its box is taken within the window.
            if (canvas.GetComponent<RectLayout>() is { } placed)
            {
                area = placed.Resolve(window, scale);
                placed.ResolvedRect = area;
            }
            LayOut(canvas, canvas.GameObject, area, scale);
        }
        Array.Clear(ordered, 0, count);
    }

    /// <summary>Copies the live canvases into <see cref="ordered"/> by sort order, then age; returns how many.</summary>
    private int SortCanvases()
    {
        int count = canvases.Count;
        if (ordered.Length < count)
        {
            ordered = new Canvas[Math.Max(count, ordered.Length * 2)];
        }
        for (int i = 0; i < count; i++)
        {
            // PERF: insertion sort; a handful of canvases, mostly in order already.
            var canvas = canvases[i];
            int j = i - 1;
            while (j >= 0 && DrawsAfter(ordered[j], canvas))
            {
                ordered[j + 1] = ordered[j];
                j--;
            }
            ordered[j + 1] = canvas;
        }
        return count;
    }

    private static bool DrawsAfter(Canvas a, Canvas b) => a.SortOrder != b.SortOrder ? a.SortOrder > b.SortOrder : a.Age > b.Age;

    /// <summary>Resolves the object's rectangle, emits its graphics, then its children's, depth first.</summary>
    private void LayOut(Canvas layer, SceneObject target, UiRect rect, float scale)
    {
        var components = target.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is Selectable selectable)
            {
                selectable.LayoutRect = rect;
                selectable.LayoutScale = scale;
                selectable.LayoutPass = layoutPass;
                navigator.Offer(selectable, layer);
                if (selectable.IsActiveAndEnabled && selectable.TargetGraphic is { } tinted)
                {
                    tinted.StateTint = selectable.TintFor(StateOf(selectable));
                    tinted.StateTintPass = layoutPass;
                }
            }
        }
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is Graphic { IsActiveAndEnabled: true } graphic)
            {
                var tint = graphic.StateTintPass == layoutPass ? graphic.StateTint : Vector4.One;
                var color = Vector4.Clamp(graphic.Color * tint, Vector4.Zero, Vector4.One);
                Emit(new UiDrawItem(graphic, rect, color, scale));
            }
        }
        var transform = target.Transform;
        for (int i = 0; i < transform.ChildCount; i++)
        {
            var child = transform.GetChild(i).Owner;
            // A canvas below another is a layer of its own, drawn in its own turn.
            if (!child.ActiveInHierarchy || child.GetComponent<Canvas>() is not null)
            {
                continue;
            }
            var layout = child.GetComponent<RectLayout>();
            var childRect = rect;
            if (layout is not null)
            {
                childRect = layout.Resolve(rect, scale);
                layout.ResolvedRect = childRect;
            }
            LayOut(layer, child, childRect, scale);
        }
    }

    private void Emit(in UiDrawItem item)
    {
        if (itemCount == items.Length)
        {
            Array.Resize(ref items, items.Length * 2);
        }
        items[itemCount++] = item;
    }
}
