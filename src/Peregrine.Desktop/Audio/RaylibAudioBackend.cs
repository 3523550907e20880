using Peregrine.Engine.Audio;
using Peregrine.Engine.Core;
using Raylib_cs;

namespace Peregrine.Desktop.Audio;

/// <summary>
/// Plays the engine's voices through raylib. Each clip becomes one sound when uploaded; up to
/// <see cref="VoicesPerClip"/> voices of a clip overlap through aliases of it, and one more takes
/// over the oldest. The engine decides when voices end; a looping voice whose sound ran out is
/// started again. Without an audio device every call does nothing: raylib crashes on some sound
/// calls without one.
/// </summary>
internal sealed class RaylibAudioBackend : IAudioBackend, IDisposable
{
    public const int VoicesPerClip = 8;

    private readonly Dictionary<AudioClip, ClipSounds> clips = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<int, PlayingVoice> voices = new();
    private bool isDisposed;

    public RaylibAudioBackend(DebugLog log)
    {
        NativeOutputMute.Run(Raylib.InitAudioDevice);
        IsDeviceReady = Raylib.IsAudioDeviceReady();
        if (!IsDeviceReady)
        {
            log.Write("No audio device: the game runs silent.");
        }
    }

    public bool IsDeviceReady { get; }

    /// <summary>Voices sounding now, for tests and the statistics overlay.</summary>
    public int PlayingVoiceCount => voices.Count;

    public void Upload(AudioClip clip)
    {
        if (!IsDeviceReady || isDisposed || clips.ContainsKey(clip))
        {
            return;
        }
        int frames = clip.Samples.Length / clip.Channels;
        if (frames == 0)
        {
            return;
        }
        var sound = LoadSound(clip, frames);
        if (Raylib.IsSoundValid(sound))
        {
            clips.Add(clip, new ClipSounds(sound, VoicesPerClip));
        }
    }

    public void StartVoice(int voice, AudioClip clip, VoiceSettings settings)
    {
        if (!IsDeviceReady || isDisposed || !clips.TryGetValue(clip, out var sounds))
        {
            return;
        }
        int slot = sounds.Slots.Acquire(voice, out int evicted);
        if (evicted != 0)
        {
            voices.Remove(evicted);
        }
        var sound = sounds.SoundFor(slot);
        Raylib.StopSound(sound);
        Apply(sound, settings);
        bool isHeld = IsHeld(settings);
        if (!isHeld)
        {
            Raylib.PlaySound(sound);
        }
        // A voice that starts held is not played and paused at once: the mixer could sound it in between.
        voices[voice] = new PlayingVoice(sounds, slot, isHeld, HasStarted: !isHeld);
    }

    public void UpdateVoice(int voice, VoiceSettings settings)
    {
        if (!voices.TryGetValue(voice, out var playing))
        {
            return;
        }
        var sound = playing.Sounds.SoundFor(playing.Slot);
        Apply(sound, settings);
        bool isHeld = IsHeld(settings);
        if (isHeld == playing.IsHeld)
        {
            if (!isHeld && settings.Loop && !Raylib.IsSoundPlaying(sound))
            {
                Raylib.PlaySound(sound);
            }
            return;
        }
        if (isHeld)
        {
            Raylib.PauseSound(sound);
        }
        else if (playing.HasStarted)
        {
            Raylib.ResumeSound(sound);
        }
        else
        {
            Raylib.PlaySound(sound);
        }
        voices[voice] = new PlayingVoice(playing.Sounds, playing.Slot, isHeld, HasStarted: true);
    }

    public void StopVoice(int voice)
    {
        if (!voices.Remove(voice, out var playing))
        {
            return;
        }
        if (playing.Sounds.Slots.Release(playing.Slot, voice))
        {
            Raylib.StopSound(playing.Sounds.SoundFor(playing.Slot));
        }
    }

    public void Dispose()
    {
        if (isDisposed)
        {
            return;
        }
        isDisposed = true;
        voices.Clear();
        foreach (var sounds in clips.Values)
        {
            sounds.Unload();
        }
        clips.Clear();
        if (IsDeviceReady)
        {
            Raylib.CloseAudioDevice();
        }
    }

    private static bool IsHeld(in VoiceSettings settings) => settings.IsPaused || VoiceTuning.IsHeld(settings.Pitch);

    private static void Apply(Sound sound, in VoiceSettings settings)
    {
        Raylib.SetSoundVolume(sound, VoiceTuning.Volume(settings.Volume));
        Raylib.SetSoundPan(sound, VoiceTuning.Pan(settings.Pan));
        if (!VoiceTuning.IsHeld(settings.Pitch))
        {
            Raylib.SetSoundPitch(sound, VoiceTuning.Rate(settings.Pitch));
        }
    }

    private static unsafe Sound LoadSound(AudioClip clip, int frames)
    {
        // Raylib converts the samples into its own buffer, so they need be pinned only for the call.
        fixed (float* samples = clip.Samples)
        {
            var wave = new Wave
            {
                SampleCount = (uint)frames,
                SampleRate = (uint)clip.SampleRate,
                SampleSize = 32,
                Channels = (uint)clip.Channels,
                Data = samples,
            };
            return Raylib.LoadSoundFromWave(wave);
        }
    }

    private readonly record struct PlayingVoice(ClipSounds Sounds, int Slot, bool IsHeld, bool HasStarted);
}
