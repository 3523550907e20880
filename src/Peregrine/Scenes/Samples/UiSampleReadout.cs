using System.Globalization;
using Peregrine.Engine.Audio;
using Peregrine.Engine.Core;
using Peregrine.Engine.UI;

namespace Peregrine.Scenes.Samples;

/// <summary>Shows what the widgets of the screen sample report, and logs it, so a test outside the window can tell a click or a drag arrived.</summary>
public sealed class UiSampleReadout : Behaviour
{
    // Frames drawn before the sample says it is ready: by then the window takes input.
    private const int ReadyFrame = 10;

    private int clicks;
    private int frames;

    public Text? ClickLabel;
    public Text? SliderLabel;
    public Text? ToggleLabel;
    public Image? Meter;
    public AudioSource? Interface;
    public AudioClip? Click;

    protected override void Update()
    {
        if (++frames == ReadyFrame)
        {
            World.Log.Trace("ui sample: ready");
        }
    }

    public void ButtonClicked()
    {
        Interface?.PlayOneShot(Click);
        clicks++;
        if (ClickLabel is not null)
        {
            ClickLabel.Value = string.Create(CultureInfo.InvariantCulture, $"Clicked {clicks}×");
        }
        World.Log.Trace(string.Create(CultureInfo.InvariantCulture, $"ui sample: button clicked {clicks}"));
    }

    public void SliderMoved(float value)
    {
        if (SliderLabel is not null)
        {
            SliderLabel.Value = string.Create(CultureInfo.InvariantCulture, $"Volume {MathF.Round(value * 100f)}%");
        }
        if (Meter is not null)
        {
            Meter.FillAmount = value;
        }
        World.Log.Trace(string.Create(CultureInfo.InvariantCulture, $"ui sample: slider at {value:0.000}"));
    }

    public void ToggleChanged(string name, bool isOn)
    {
        if (isOn && ToggleLabel is not null)
        {
            ToggleLabel.Value = "Chosen: " + name;
        }
        World.Log.Trace($"ui sample: toggle {name} {(isOn ? "on" : "off")}");
    }

    public void QuitClicked()
    {
        World.Log.Trace("ui sample: quit");
        World.Platform.Quit();
    }
}
