using System.Numerics;
using Peregrine.Engine.Core;
using Peregrine.Engine.Input;
using Peregrine.Engine.UI;
using Peregrine.Platform.Kit.Controls;

namespace Peregrine.Scenes.Controls;

/// <summary>
/// Keys and a pad reach every button: while a panel has the pointer free, the arrows, the pad's
/// cross and its left stick move the focus from button to button (left and right move a focused
/// slider), and Enter or the pad's A presses the focused one, or the panel's main action when
/// nothing is focused yet. In play, the pad's select button puts the focus on the quick bar (the
/// support items), holds the player's controls while it is there, and leaves it again.
/// </summary>
public sealed class PadNavigation : Behaviour
{
    private const float StickThreshold = 0.6f;
    private const float SliderSteps = 20f;

    /// <summary>The buttons the pad's select button reaches during play.</summary>
    public SceneObject? QuickBar;

    /// <summary>The focus is on the quick bar: the player's controls wait.</summary>
    [RuntimeState] public bool IsOnQuickBar;

    [RuntimeState] private Vector2 lastHeld;
    [RuntimeState] private List<Selectable>? reachable;

    protected override void Update()
    {
        var input = World.Input;
        var ui = World.Ui;
        if (input.GetButtonDown(InputNames.SupportMenu))
        {
            IsOnQuickBar = !IsOnQuickBar;
            ui.Focus(IsOnQuickBar ? Default() : null);
        }
        if (IsOnQuickBar && ui.Focused is null)
        {
            // The bar went (a panel came up, a strike's button went): the controls come back.
            IsOnQuickBar = false;
        }
        if (input.IsCursorCaptureWanted && !IsOnQuickBar)
        {
            return;
        }
        var direction = PressedDirection(input);
        if (direction != Vector2.Zero)
        {
            Move(ui, direction);
        }
        if (input.GetButtonDown(InputNames.Submit))
        {
            if (ui.Focused is null)
            {
                ui.Focus(Default());
            }
            ui.SubmitFocused();
            if (IsOnQuickBar)
            {
                IsOnQuickBar = false;
                ui.Focus(null);
            }
        }
    }

    private void Move(UiSystem ui, Vector2 direction)
    {
        var focused = ui.Focused;
        if (focused is Slider slider && direction.Y == 0f)
        {
            slider.Value += direction.X * (slider.MaxValue - slider.MinValue) / SliderSteps;
            return;
        }
        ui.Focus(focused is null ? Default() : Neighbour(focused, direction) ?? focused);
    }

    /// <summary>The main action of what is up (marked <see cref="FocusFirst"/>), else its first button.</summary>
    private Selectable? Default()
    {
        var candidates = Candidates();
        foreach (var candidate in candidates)
        {
            if (candidate.GetComponent<FocusFirst>() is not null)
            {
                return candidate;
            }
        }
        return candidates.Count > 0 ? candidates[0] : null;
    }

    /// <summary>The reachable button nearest in <paramref name="direction"/>, those straight ahead first.</summary>
    private Selectable? Neighbour(Selectable from, Vector2 direction)
    {
        var origin = from.GetComponent<RectLayout>()?.ScreenRect.Center ?? Vector2.Zero;
        Selectable? best = null;
        float bestScore = float.MaxValue;
        foreach (var candidate in Candidates())
        {
            var offset = (candidate.GetComponent<RectLayout>()?.ScreenRect.Center ?? Vector2.Zero) - origin;
            float along = Vector2.Dot(offset, direction);
            if (candidate == from || along <= 1f)
            {
                continue;
            }
            // Sideways distance counts double, so the button straight ahead wins over a nearer one off to the side.
            float score = along + 2f * MathF.Abs(offset.X * direction.Y - offset.Y * direction.X);
            if (score < bestScore)
            {
                bestScore = score;
                best = candidate;
            }
        }
        return best;
    }

    private List<Selectable> Candidates()
    {
        reachable ??= new List<Selectable>();
        World.Ui.GetReachable(reachable);
        if (IsOnQuickBar && QuickBar is not null)
        {
            reachable.RemoveAll(s => !s.Transform.IsChildOf(QuickBar.Transform));
        }
        return reachable;
    }

    /// <summary>A direction (x right, y down) the moment a key, the cross or the stick is pushed that way.</summary>
    private Vector2 PressedDirection(TouchControls input)
    {
        var keys = new Vector2(
            (input.GetButtonDown(InputNames.Right) ? 1f : 0f) - (input.GetButtonDown(InputNames.Left) ? 1f : 0f),
            (input.GetButtonDown(InputNames.Back) ? 1f : 0f) - (input.GetButtonDown(InputNames.Forward) ? 1f : 0f));
        var held = new Vector2(
            Step(input.GetAxis(InputNames.XboxDpadX) + input.GetAxis(InputNames.JoystickMoveX)),
            -Step(input.GetAxis(InputNames.XboxDpadY) + input.GetAxis(InputNames.JoystickMoveY)));
        // The cross and the stick are axes: a move counts when they leave the centre, not while held.
        var pushed = new Vector2(held.X != lastHeld.X ? held.X : 0f, held.Y != lastHeld.Y ? held.Y : 0f);
        lastHeld = held;
        var direction = keys + pushed;
        if (direction.X != 0f && direction.Y != 0f)
        {
            direction.Y = 0f;
        }
        return new Vector2(MathF.Sign(direction.X), MathF.Sign(direction.Y));
    }

    private static float Step(float value) => value > StickThreshold ? 1f : value < -StickThreshold ? -1f : 0f;
}
