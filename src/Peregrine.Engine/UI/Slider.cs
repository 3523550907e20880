using System.Numerics;

namespace Peregrine.Engine.UI;

/// <summary>
/// A value between <see cref="MinValue"/> and <see cref="MaxValue"/>, dragged left to right across
/// the slider's rectangle. Every write is clamped to the range (and rounded with
/// <see cref="WholeNumbers"/>); a change calls <see cref="OnValueChanged"/> and moves the fill and
/// handle rectangles, if the slider has them.
/// </summary>
public sealed class Slider : Selectable
{
    private List<ValueHandler<float>> valueHandlers = new();
    private float minValue;
    private float maxValue = 1f;
    private bool wholeNumbers;
    private float value;
    private RectLayout? fillRect;
    private RectLayout? handleRect;

    public float MinValue
    {
        get => minValue;
        set { minValue = value; Set(this.value, notify: true); }
    }

    public float MaxValue
    {
        get => maxValue;
        set { maxValue = value; Set(this.value, notify: true); }
    }

    public bool WholeNumbers
    {
        get => wholeNumbers;
        set { wholeNumbers = value; Set(this.value, notify: true); }
    }

    public float Value
    {
        get => value;
        set => Set(value, notify: true);
    }

    /// <summary>Where the value sits in the range, 0 at <see cref="MinValue"/> and 1 at <see cref="MaxValue"/>.</summary>
    public float NormalizedValue => maxValue == minValue ? 0f : Math.Clamp((value - minValue) / (maxValue - minValue), 0f, 1f);

    /// <summary>Stretched from the left edge to the value.</summary>
    public RectLayout? FillRect
    {
        get => fillRect;
        set { fillRect = value; UpdateVisuals(); }
    }

    /// <summary>Centred on the value.</summary>
    public RectLayout? HandleRect
    {
        get => handleRect;
        set { handleRect = value; UpdateVisuals(); }
    }

    /// <summary>How far one press of left or right moves the value; 0 takes a twentieth of the range (at least 1 with whole numbers).</summary>
    public float KeyStep { get; set; }

    public ValueChangedEvent<float> OnValueChanged => new(valueHandlers);

    /// <summary>Sets the value, clamped and rounded as usual, without calling the handlers.</summary>
    public void SetValueWithoutNotify(float newValue) => Set(newValue, notify: false);

    internal override void PointerDown(Vector2 position) => FollowPointer(position);

    internal override void Submit()
    {
    }

    internal override bool StepValue(int direction)
    {
        float step = KeyStep > 0f ? KeyStep : MathF.Abs(maxValue - minValue) / 20f;
        if (wholeNumbers)
        {
            step = MathF.Max(1f, MathF.Round(step));
        }
        Value = value + direction * step;
        return true;
    }

    internal override void PointerDrag(Vector2 position) => FollowPointer(position);

    private void FollowPointer(Vector2 position)
    {
        if (LayoutRect.Width <= 0f)
        {
            return;
        }
        float t = Math.Clamp((position.X - LayoutRect.X) / LayoutRect.Width, 0f, 1f);
        Value = minValue + (maxValue - minValue) * t;
    }

    private void Set(float newValue, bool notify)
    {
        // NaN passes every bound and would reach the handlers (and the settings they save).
        if (float.IsNaN(newValue))
        {
            return;
        }
        // A range given upside down still bounds the value instead of throwing.
        float low = MathF.Min(minValue, maxValue);
        float high = MathF.Max(minValue, maxValue);
        // Rounded first, so a range whose ends are not whole still holds the value.
        float rounded = wholeNumbers ? MathF.Round(newValue) : newValue;
        float clamped = rounded < low ? low : rounded > high ? high : rounded;
        if (clamped == value)
        {
            return;
        }
        value = clamped;
        UpdateVisuals();
        if (notify)
        {
            OnValueChanged.Invoke(value);
        }
    }

    private void UpdateVisuals()
    {
        float t = NormalizedValue;
        if (fillRect is not null)
        {
            fillRect.AnchorMin = new Vector2(0f, fillRect.AnchorMin.Y);
            fillRect.AnchorMax = new Vector2(t, fillRect.AnchorMax.Y);
        }
        if (handleRect is not null)
        {
            handleRect.AnchorMin = new Vector2(t, handleRect.AnchorMin.Y);
            handleRect.AnchorMax = new Vector2(t, handleRect.AnchorMax.Y);
        }
    }
}
