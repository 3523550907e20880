using System.Numerics;
using Peregrine.Engine.Core;
using Peregrine.Engine.Input;

namespace Peregrine.Engine.UI;

/// <summary>
/// The menus without a mouse. While the game does not want the mouse captured, the topmost screen
/// layer with a widget that takes input owns the keys and the pad: Tab, the arrows, the pad's
/// cross and left stick move a focus over its widgets (starting on the one marked
/// <see cref="FocusFirst"/>), Enter or A press the focused one, Escape or B press the layer's
/// <see cref="BackButton"/>, or, for B on a layer without one, the device back key. During play
/// the game may hand them a scope of widgets instead (a quick bar). Keys it used stay its own
/// until let go, so the game underneath never sees them. The focus shows once a key or the pad is
/// used and hides when the pointer moves.
/// </summary>
internal sealed class FocusNavigator
{
    private const float StickThreshold = 0.5f;
    private const double FirstRepeat = 0.45;
    private const double NextRepeat = 0.12;
    // A widget beside the way the focus moves counts this much more per pixel than one straight ahead.
    private const float SidewaysWeight = 2f;
    // Added to every box off the row or column: farther than any screen is wide.
    private const float OutOfLine = 1e6f;

    private static readonly Key[] DirectionKeys = [Key.UpArrow, Key.DownArrow, Key.LeftArrow, Key.RightArrow];
    private static readonly GamepadButton[] DirectionButtons = [GamepadButton.DPadUp, GamepadButton.DPadDown, GamepadButton.DPadLeft, GamepadButton.DPadRight];

    private readonly List<(Selectable Widget, Canvas Layer)> candidates = new();
    private readonly List<Selectable> context = new();
    private readonly Dictionary<Canvas, Selectable> remembered = new(ReferenceEqualityComparer.Instance);
    private Canvas? contextLayer;
    private Selectable? focused;
    private SceneObject? scope;
    private Vector2 lastPointer;
    private Direction heldDirection = Direction.None;
    private bool wasListening;
    private double clock;
    private double repeatAt;

    private enum Direction
    {
        None = -1,
        Up = 0,
        Down = 1,
        Left = 2,
        Right = 3,
    }

    public Selectable? Focused => focused is { CanTakeInput: true } && contextLayer is not null ? focused : null;

    public bool IsVisible { get; private set; }

    public SceneObject? Scope => scope;

    /// <summary>The game puts the focus on <paramref name="widget"/> and shows it.</summary>
    public void Focus(Selectable widget)
    {
        focused = widget;
        IsVisible = true;
    }

    public void EnterScope(SceneObject? widgets)
    {
        scope = widgets;
        contextLayer = null;
        if (widgets is not null)
        {
            IsVisible = true;
        }
    }

    /// <summary>A layout pass begins: the widgets are gathered afresh in draw order.</summary>
    public void BeginLayout() => candidates.Clear();

    public void Offer(Selectable widget, Canvas layer)
    {
        if (widget.IsFocusable && widget.CanTakeInput)
        {
            candidates.Add((widget, layer));
        }
    }

    /// <summary>The frame's keys and pad, after a layout pass and before the pointer's work.</summary>
    public void Process(TouchControls input, Selectable? hovered, float unscaledDelta)
    {
        clock += unscaledDelta;
        var devices = input.Devices;
        // A pointer that comes into the window from nowhere (a cursor just set free) has not moved.
        bool wasInWindow = lastPointer.X >= 0f && lastPointer.Y >= 0f;
        if ((wasInWindow && input.PointerPosition != lastPointer) || input.IsPointerPressed)
        {
            IsVisible = false;
        }
        lastPointer = input.PointerPosition;
        if (devices.Key(Key.Escape).Pressed || devices.GamepadButton(GamepadButton.FaceRight).Pressed)
        {
            // The player is on the keys: the panel the back key opens shows its focus at once.
            IsVisible = true;
        }
        if (input.IsListeningForBinding)
        {
            wasListening = true;
            return;
        }
        if (wasListening)
        {
            // A direction just bound is still held: it moves nothing until it is let go.
            wasListening = false;
            heldDirection = HeldDirection(input);
            repeatAt = double.MaxValue;
        }
        if ((input.IsCursorCaptureWanted && scope is null) || !FindContext())
        {
            contextLayer = null;
            heldDirection = Direction.None;
            return;
        }
        if (!IsVisible && hovered is not null && context.Contains(hovered))
        {
            // The keys carry on from where the mouse left off.
            focused = hovered;
        }
        if (Back(input, devices))
        {
            return;
        }
        bool tab = TakeKey(input, Key.Tab);
        // Alt with Enter is the window's (full screen), not a press.
        bool isAltHeld = devices.Key(Key.LeftAlt).Held || devices.Key(Key.RightAlt).Held;
        bool submit = (!isAltHeld && TakeKey(input, Key.Enter)) | TakePad(input, GamepadButton.FaceDown);
        var direction = HeldDirection(input);
        bool stepped = direction != Direction.None && (direction != heldDirection || clock >= repeatAt);
        if (stepped)
        {
            repeatAt = clock + (direction != heldDirection ? FirstRepeat : NextRepeat);
        }
        heldDirection = direction;
        if (!tab && !submit && !stepped)
        {
            return;
        }
        bool isMainAction = focused?.GetComponent<FocusFirst>() is not null;
        if (!IsVisible && !(submit && isMainAction))
        {
            // The first key only shows where the focus is, so nothing is pressed unseen; Enter or
            // A on the layer's main action, where the focus starts, is the one press meant at once.
            IsVisible = true;
            return;
        }
        IsVisible = true;
        if (submit)
        {
            var chosen = focused;
            // A scope is for one choice: play goes on once it is made.
            scope = null;
            chosen?.Submit();
        }
        else if (tab)
        {
            bool backwards = devices.Key(Key.LeftShift).Held || devices.Key(Key.RightShift).Held;
            MoveInOrder(backwards ? -1 : 1);
        }
        else
        {
            Move(direction);
        }
    }

    /// <summary>The topmost layer holding a widget that takes input, or the scope's widgets; the focus follows it there.</summary>
    private bool FindContext()
    {
        context.Clear();
        Canvas? layer = null;
        if (scope is not null)
        {
            foreach (var (widget, owner) in candidates)
            {
                if (widget.Transform.IsChildOf(scope.Transform))
                {
                    context.Add(widget);
                    layer ??= owner;
                }
            }
            if (layer is null)
            {
                // The scope's widgets went (a panel came up, an item was spent): play has the keys again.
                scope = null;
            }
        }
        if (scope is null && candidates.Count > 0)
        {
            layer = candidates[^1].Layer;
            foreach (var (widget, owner) in candidates)
            {
                if (owner == layer)
                {
                    context.Add(widget);
                }
            }
        }
        if (layer is null)
        {
            return false;
        }
        if (layer != contextLayer)
        {
            if (contextLayer is not null && focused is not null)
            {
                remembered[contextLayer] = focused;
            }
            ForgetDestroyedLayers();
            contextLayer = layer;
            // A widget the game focused on the new layer keeps the focus; else where the layer left it, or its first.
            if (focused is null || !context.Contains(focused))
            {
                focused = remembered.TryGetValue(layer, out var before) && context.Contains(before) ? before : FirstOf();
            }
        }
        else if (focused is null || !context.Contains(focused))
        {
            focused = FirstOf();
        }
        return true;
    }

    private Selectable FirstOf() => Marked<FocusFirst>() ?? context[0];

    /// <summary>Layers of scenes gone, or destroyed with their panel, are let go: remembered, each would keep its whole scene alive.</summary>
    private void ForgetDestroyedLayers()
    {
        foreach (var layer in remembered.Keys)
        {
            if (layer.GameObject.IsDestroyed)
            {
                remembered.Remove(layer);
            }
        }
    }

    private Selectable? Marked<T>() where T : class
    {
        foreach (var widget in context)
        {
            if (widget.GetComponent<T>() is not null)
            {
                return widget;
            }
        }
        return null;
    }

    private bool Back(TouchControls input, InputDevices devices)
    {
        bool escape = devices.Key(Key.Escape).Pressed && !devices.IsClaimed(Key.Escape);
        bool padBack = devices.GamepadButton(GamepadButton.FaceRight).Pressed;
        if (!escape && !padBack)
        {
            return false;
        }
        if (scope is not null)
        {
            input.Claim(Key.Escape);
            input.Claim(GamepadButton.FaceRight);
            scope = null;
            return true;
        }
        if (Marked<BackButton>() is { } back)
        {
            input.Claim(Key.Escape);
            input.Claim(GamepadButton.FaceRight);
            back.Click();
            return true;
        }
        if (padBack)
        {
            // B is the back key wherever a menu has the pad.
            input.Claim(GamepadButton.FaceRight);
            input.PressBack();
            return true;
        }
        return false;
    }

    private static bool TakeKey(TouchControls input, Key key)
    {
        var devices = input.Devices;
        if (!devices.Key(key).Pressed || devices.IsClaimed(key))
        {
            return false;
        }
        input.Claim(key);
        return true;
    }

    private static bool TakePad(TouchControls input, GamepadButton button)
    {
        if (!input.Devices.GamepadButton(button).Pressed)
        {
            return false;
        }
        input.Claim(button);
        return true;
    }

    /// <summary>The way the arrows, the cross or the stick point now; the keys and buttons used are claimed.</summary>
    private static Direction HeldDirection(TouchControls input)
    {
        var devices = input.Devices;
        var held = Direction.None;
        for (int i = 0; i < DirectionKeys.Length; i++)
        {
            ref readonly var key = ref devices.Key(DirectionKeys[i]);
            if (key.Held || key.Pressed)
            {
                input.Claim(DirectionKeys[i]);
                held = held == Direction.None ? (Direction)i : held;
            }
            ref readonly var button = ref devices.GamepadButton(DirectionButtons[i]);
            if (button.Held || button.Pressed)
            {
                input.Claim(DirectionButtons[i]);
                held = held == Direction.None ? (Direction)i : held;
            }
        }
        if (held != Direction.None)
        {
            return held;
        }
        float x = devices.GamepadAxis(GamepadAxis.LeftStickX);
        float y = devices.GamepadAxis(GamepadAxis.LeftStickY);
        if (MathF.Max(MathF.Abs(x), MathF.Abs(y)) < StickThreshold)
        {
            return Direction.None;
        }
        return MathF.Abs(x) > MathF.Abs(y) ? (x > 0f ? Direction.Right : Direction.Left) : (y > 0f ? Direction.Down : Direction.Up);
    }

    private void MoveInOrder(int step)
    {
        int at = focused is null ? -1 : context.IndexOf(focused);
        int next = at < 0 ? 0 : ((at + step) % context.Count + context.Count) % context.Count;
        focused = context[next];
    }

    private void Move(Direction direction)
    {
        if (focused is null)
        {
            focused = context[0];
            return;
        }
        if (direction is Direction.Left or Direction.Right && focused.StepValue(direction == Direction.Left ? -1 : 1))
        {
            return;
        }
        var way = direction switch
        {
            Direction.Up => new Vector2(0f, -1f),
            Direction.Down => new Vector2(0f, 1f),
            Direction.Left => new Vector2(-1f, 0f),
            _ => new Vector2(1f, 0f),
        };
        var from = focused.LayoutRect;
        Selectable? inLine = null;
        Selectable? outOfLine = null;
        float inLineScore = float.MaxValue;
        float outOfLineScore = float.MaxValue;
        foreach (var widget in context)
        {
            if (widget == focused)
            {
                continue;
            }
            float score = Score(from, widget.LayoutRect, way);
            if (score < OutOfLine && score < inLineScore)
            {
                inLine = widget;
                inLineScore = score;
            }
            else if (score >= OutOfLine && score < outOfLineScore)
            {
                outOfLine = widget;
                outOfLineScore = score;
            }
        }
        // Up or down, a whole row between the focus and the next box in its column comes first:
        // from a tab the focus goes to the page's first row, not to the first box under the tab.
        bool rowBetween = way.X == 0f && inLine is not null && outOfLine is not null
            && LiesBetween(from, outOfLine.LayoutRect, inLine.LayoutRect, way.Y > 0f);
        if ((rowBetween ? outOfLine : inLine ?? outOfLine) is { } best)
        {
            focused = best;
        }
    }

    private static bool LiesBetween(UiRect from, UiRect between, UiRect to, bool down) => down
        ? between.Y >= from.Bottom && between.Bottom <= to.Y
        : between.Bottom <= from.Y && between.Y >= to.Bottom;

    /// <summary>
    /// How far <paramref name="to"/> lies along <paramref name="way"/> from <paramref name="from"/>,
    /// sideways distance weighing more; infinity when it is not that way. A box sharing the row
    /// (or column) comes before any that does not, so the focus keeps to rows and columns.
    /// </summary>
    private static float Score(UiRect from, UiRect to, Vector2 way)
    {
        var offset = to.Center - from.Center;
        float along = Vector2.Dot(offset, way);
        if (along <= 1f)
        {
            return float.MaxValue;
        }
        // Boxes that share a row (or a column) are straight ahead, however their middles sit.
        bool vertical = way.X == 0f;
        float gap = vertical
            ? MathF.Max(0f, MathF.Max(from.X, to.X) - MathF.Min(from.X + from.Width, to.X + to.Width))
            : MathF.Max(0f, MathF.Max(from.Y, to.Y) - MathF.Min(from.Y + from.Height, to.Y + to.Height));
        float sideways = MathF.Abs(vertical ? offset.X : offset.Y);
        float score = along + SidewaysWeight * sideways;
        return gap == 0f ? score : OutOfLine + score;
    }
}
