using System.Numerics;
using Peregrine.Engine.Core;
using Peregrine.Engine.UI;

namespace Peregrine.Platform.Kit.Overlays;

/// <summary>
/// A number on screen (health, hunger, thirst), shown rounded the one display way (<see cref="DisplayRounding"/>).
/// Readouts nest: a readout and its shadow below it form one display, listed by <see cref="Readouts"/>.
/// </summary>
public sealed class VitalsReadout : Behaviour
{
    public Text? Label;

    /// <summary>The label's own colour, which a caller restores after warning colours.</summary>
    public Vector4 TextColor = Vector4.One;

    [RuntimeState] private float value;
    [RuntimeState] private int shown = int.MinValue;
    [RuntimeState] private VitalsReadout[]? readouts;

    /// <summary>This readout and every readout below it, this one first.</summary>
    public VitalsReadout[] Readouts => readouts ??= GameObject.GetComponentsInChildren<VitalsReadout>(includeInactive: true);

    public float Value
    {
        get => value;
        set
        {
            this.value = value;
            int rounded = DisplayRounding.Whole(value);
            // PERF: the text is rebuilt only when the shown number changes, not on every heal step.
            if (rounded != shown && Label is not null)
            {
                shown = rounded;
                Label.Value = NumberStrings.Of(rounded);
            }
        }
    }

    protected override void Awake()
    {
        if (Label is not null)
        {
            Label.Color = TextColor;
        }
    }
}
