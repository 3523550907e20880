using System.Numerics;

namespace Peregrine.Engine.UI;

/// <summary>
/// One choice out of a list, stepped through with the arrows at its ends: a press on its left
/// half goes back one, on its right half on one; left and right do the same from the keys, Enter
/// goes on one. Its <see cref="Label"/> shows the choice; a change calls <see cref="OnValueChanged"/>.
/// </summary>
public sealed class Stepper : Selectable
{
    private List<ValueHandler<int>> valueHandlers = new();
    private string[] options = [];
    private int index;
    private Text? label;

    /// <summary>The choices as shown; setting them keeps the index within them.</summary>
    public string[] Options
    {
        get => options;
        set
        {
            options = value ?? [];
            index = Math.Clamp(index, 0, Math.Max(0, options.Length - 1));
            ShowChoice();
        }
    }

    /// <summary>Past either end the steps come round to the other.</summary>
    public bool Wraps { get; set; }

    public int Index
    {
        get => index;
        set => Set(value, notify: true);
    }

    public Text? Label
    {
        get => label;
        set { label = value; ShowChoice(); }
    }

    public ValueChangedEvent<int> OnValueChanged => new(valueHandlers);

    public void SetIndexWithoutNotify(int value) => Set(value, notify: false);

    internal override void PointerDown(Vector2 position) =>
        Step(position.X < LayoutRect.X + LayoutRect.Width / 2f ? -1 : 1);

    internal override void Submit() => Step(1);

    internal override bool StepValue(int direction)
    {
        Step(direction);
        return true;
    }

    private void Step(int direction)
    {
        if (options.Length == 0)
        {
            return;
        }
        int next = index + direction;
        if (Wraps)
        {
            next = (next % options.Length + options.Length) % options.Length;
        }
        Set(next, notify: true);
    }

    private void Set(int value, bool notify)
    {
        int clamped = Math.Clamp(value, 0, Math.Max(0, options.Length - 1));
        if (clamped == index)
        {
            return;
        }
        index = clamped;
        ShowChoice();
        if (notify)
        {
            OnValueChanged.Invoke(index);
        }
    }

    private void ShowChoice()
    {
        if (label is not null)
        {
            label.Value = options.Length > 0 ? options[index] : "";
        }
    }
}
