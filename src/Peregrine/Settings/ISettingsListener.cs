namespace Peregrine.Settings;

/// <summary>A part of the scene that follows a setting: it reads it when it starts and again whenever the player changes any.</summary>
public interface ISettingsListener
{
    void OnSettingsChanged();
}
