using Peregrine.Engine.Core;
using Peregrine.Engine.UI;

namespace Peregrine.Settings.Pages;

/// <summary>A list of choices that shows a setting and changes it, saved and applied at once; the choices may be drawn afresh each time its page opens (resolutions follow the monitor).</summary>
public sealed class SettingStepper : Behaviour, ISettingsListener
{
    public Stepper? Stepper;

    /// <summary>The choices as shown, asked each time the page opens.</summary>
    public Func<World, string[]> Options = _ => [];

    /// <summary>Where the stored value stands among the choices.</summary>
    public Func<World, int> Read = _ => 0;

    public Action<World, int> Write = (_, _) => { };

    protected override void Awake() => Stepper?.OnValueChanged.Add(Changed);

    public void OnSettingsChanged()
    {
        if (Stepper is null)
        {
            return;
        }
        Stepper.Options = Options(World);
        Stepper.SetIndexWithoutNotify(Read(World));
    }

    protected override void OnEnable() => OnSettingsChanged();

    private void Changed(int index)
    {
        Write(World, index);
        SettingsApplier.Apply(World);
    }
}
