/*
 * Forwards each call with the same arguments to `first` and then to `second`, and keeps no state.
 * An exception from `first` keeps the call from `second`, and neither backend is disposed here, so
 * whoever made them must do it.
 */
using Peregrine.Engine.Audio;

namespace Peregrine.Desktop.Tests.Audio;

/// <summary>Hands every call to two backends, so one can be checked against the other.</summary>
internal sealed class TeeAudioBackend(IAudioBackend first, IAudioBackend second) : IAudioBackend
{
    public void Upload(AudioClip clip)
    {
        first.Upload(clip);
        second.Upload(clip);
    }

    public void StartVoice(int voice, AudioClip clip, VoiceSettings settings)
    {
        first.StartVoice(voice, clip, settings);
        second.StartVoice(voice, clip, settings);
    }

    public void UpdateVoice(int voice, VoiceSettings settings)
    {
        first.UpdateVoice(voice, settings);
        second.UpdateVoice(voice, settings);
    }

    public void StopVoice(int voice)
    {
        first.StopVoice(voice);
        second.StopVoice(voice);
    }
}
