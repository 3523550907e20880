using System.Numerics;
using Peregrine.Engine.Core;

namespace Peregrine.Engine.UI;

/// <summary>
/// A widget the pointer can work: it takes presses when it is enabled, on an active object, and
/// interactable. It tints its target graphic by its state. It catches the pointer only through
/// a raycast-target graphic on its object or below it.
/// </summary>
public abstract class Selectable : Behaviour
{
    private Graphic? targetGraphic;

    public bool Interactable { get; set; } = true;

    /// <summary>The graphic tinted by the state, on this object or below it; by default the first graphic on this object.</summary>
    public Graphic? TargetGraphic
    {
        get => targetGraphic ?? GetComponent<Graphic>();
        set => targetGraphic = value;
    }

    public Vector4 NormalColor { get; set; } = Vector4.One;

    public Vector4 HighlightedColor { get; set; } = new(0.96f, 0.96f, 0.96f, 1f);

    public Vector4 PressedColor { get; set; } = new(0.78f, 0.78f, 0.78f, 1f);

    public Vector4 DisabledColor { get; set; } = new(0.78f, 0.78f, 0.78f, 0.5f);

    public SelectionState State => World.Ui.StateOf(this);

    /// <summary>The object's rectangle in window pixels as of the last layout pass.</summary>
    public UiRect ScreenRect => LayoutRect;

    /// <summary>The keys and the pad may move the focus to it (an ad's banner, say, is for the pointer alone).</summary>
    public bool TakesKeyFocus { get; set; } = true;

    /// <summary>On-screen sticks and hold buttons are for the pointer only, whatever they are set to.</summary>
    internal virtual bool IsFocusable => TakesKeyFocus;

    /// <summary>The object's rectangle in window pixels as of the last layout pass.</summary>
    [RuntimeState] internal UiRect LayoutRect;

    /// <summary>Window pixels per reference unit of its canvas, as of the last layout pass.</summary>
    [RuntimeState] internal float LayoutScale = 1f;

    /// <summary>The layout pass that last placed it; a widget on a hidden layer keeps an old one.</summary>
    [RuntimeState] internal int LayoutPass;

    internal bool CanTakeInput => Interactable && IsActiveAndEnabled;

    internal Vector4 TintFor(SelectionState state) => state switch
    {
        SelectionState.Highlighted => HighlightedColor,
        SelectionState.Pressed => PressedColor,
        SelectionState.Disabled => DisabledColor,
        _ => NormalColor,
    };

    /// <summary>The pointer went down on this widget.</summary>
    internal virtual void PointerDown(Vector2 position)
    {
    }

    /// <summary>The pointer moved while this widget holds the press.</summary>
    internal virtual void PointerDrag(Vector2 position)
    {
    }

    /// <summary>The press ended: released anywhere, or dropped because the widget or the input went away.</summary>
    internal virtual void PointerUp()
    {
    }

    /// <summary>Pressed and released on this widget.</summary>
    internal virtual void Click()
    {
    }

    /// <summary>Enter or the pad's A on the focused widget; a click by default.</summary>
    internal virtual void Submit() => Click();

    /// <summary>Left (−1) or right (1) on the focused widget; true when it changed its value instead of letting the focus move.</summary>
    internal virtual bool StepValue(int direction) => false;
}
