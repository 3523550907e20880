using Peregrine.Engine.Core;
using Peregrine.Engine.UI;

namespace Peregrine.Settings.Pages;

/// <summary>Writes a slider's value as a number beside it, whoever moved it.</summary>
public sealed class SliderNumber : Behaviour
{
    public Slider? Slider;
    public Text? Number;
    public Func<float, string> Format = value => value.ToString("0");

    [RuntimeState] private float shown = float.NaN;

    protected override void Update()
    {
        // PERF: the text is made only when the value moved.
        if (Slider is null || Number is null || Slider.Value == shown)
        {
            return;
        }
        shown = Slider.Value;
        Number.Value = Format(shown);
    }
}
