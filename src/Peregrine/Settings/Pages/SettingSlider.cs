using Peregrine.Engine.Core;
using Peregrine.Engine.UI;

namespace Peregrine.Settings.Pages;

/// <summary>A slider that shows a setting and changes it: it takes the stored value each time its page opens and saves and applies every move at once.</summary>
public sealed class SettingSlider : Behaviour, ISettingsListener
{
    public Slider? Slider;

    /// <summary>The setting's value in the slider's units.</summary>
    public Func<World, float> Read = _ => 0f;

    public Action<World, float> Write = (_, _) => { };

    protected override void Awake() => Slider?.OnValueChanged.Add(Changed);

    public void OnSettingsChanged() => Slider?.SetValueWithoutNotify(Read(World));

    protected override void OnEnable() => OnSettingsChanged();

    private void Changed(float value)
    {
        Write(World, value);
        SettingsApplier.Apply(World);
    }
}
