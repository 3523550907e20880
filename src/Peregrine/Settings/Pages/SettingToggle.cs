using Peregrine.Engine.Core;
using Peregrine.Engine.UI;

namespace Peregrine.Settings.Pages;

/// <summary>A check box that shows a switch setting and flips it, saved and applied at once.</summary>
public sealed class SettingToggle : Behaviour, ISettingsListener
{
    public Toggle? Toggle;
    public SwitchSetting? Setting;

    protected override void Awake() => Toggle?.OnValueChanged.Add(Changed);

    public void OnSettingsChanged()
    {
        if (Setting is not null)
        {
            Toggle?.SetIsOnWithoutNotify(Setting.Read(World));
        }
    }

    protected override void OnEnable() => OnSettingsChanged();

    private void Changed(bool isOn)
    {
        Setting?.Write(World, isOn);
        SettingsApplier.Apply(World);
    }
}
