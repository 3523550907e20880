using Peregrine.State;

namespace Peregrine.Menu;

public sealed partial class MainMenue
{
    private bool wasStoreShown;

    protected override void Update()
    {
        delayInNimbusRewarded -= World.Time.DeltaTime;
        Prefs.SetFloat(PrefKeys.DelayTime, delayInNimbusRewarded);
        if (SettingPanel.ActiveInHierarchy)
        {
            ApplySettingsPanel();
        }
        if (World.Input.IsBackReleased)
        {
            QuiteFunc(QuitPanel.ActiveSelf ? 0 : 2);
        }
        RefreshStoreOnOpen();
    }

    private void ApplySettingsPanel()
    {
        MusicSource.Volume = MusicSlider.Value;
        EffectsSource.Volume = SoundSlider.Value;
        Prefs.SetFloat(PrefKeys.MusicValue, MusicSource.Volume);
        MusicSource.Loop = true;
        Prefs.SetFloat(PrefKeys.SoundValue, EffectsSource.Volume);
        Prefs.SetFloat(PrefKeys.GameSensitivityFinal, SensitivitySlider.Value);
        AutomaticFiringToggleFunc();
    }

    /// <summary>
    /// Many buttons open the store panel, some of them hiding its buy button on the way; the page
    /// shown is drawn afresh once, after them, whenever the panel opens.
    /// </summary>
    private void RefreshStoreOnOpen()
    {
        bool isShown = StorePanel.ActiveInHierarchy;
        if (isShown && !wasStoreShown)
        {
            ShowStoreTab();
        }
        wasStoreShown = isShown;
    }
}
