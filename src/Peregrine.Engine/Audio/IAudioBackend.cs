namespace Peregrine.Engine.Audio;

/// <summary>
/// What plays the sound. The engine decides everything audible (which voices live, their volume,
/// pitch, pan and when they end); a backend only follows. Voice numbers are never reused.
/// </summary>
public interface IAudioBackend
{
    /// <summary>Called once per clip, before its first voice.</summary>
    void Upload(AudioClip clip);

    /// <summary>Starts <paramref name="clip"/> from its beginning as voice <paramref name="voice"/>.</summary>
    void StartVoice(int voice, AudioClip clip, VoiceSettings settings);

    /// <summary>Called every frame for every live voice.</summary>
    void UpdateVoice(int voice, VoiceSettings settings);

    /// <summary>Ends the voice: stopped by a script, or its clip has played out.</summary>
    void StopVoice(int voice);
}
