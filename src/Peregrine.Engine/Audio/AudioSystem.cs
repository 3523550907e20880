using System.Numerics;
using Peregrine.Engine.Core;

namespace Peregrine.Engine.Audio;

/// <summary>
/// The world's audio: the listener, every live voice, a global mute and volume, and the backend
/// that plays them. All mixing happens here (distance fade, pan, volume), and voices end here when
/// their clip has played out at its pitch, counted in real time, so every backend sounds alike and
/// tests can hear nothing and still know what played.
/// </summary>
public sealed class AudioSystem
{
    // A voice this close to its clip's end has finished; summed frame times fall a hair short.
    private const double EndTolerance = 1e-5;

    private readonly List<Voice> voices = new();
    private readonly Stack<Voice> freeVoices = new();
    private readonly HashSet<AudioClip> uploaded = new();
    private readonly List<AudioListener> listeners = new();
    private IAudioBackend? backend;
    private float volume = 1f;
    private float voiceVolume = 1f;
    private int nextVoiceId = 1;

    /// <summary>Replacing the backend ends every voice of the old one.</summary>
    public IAudioBackend? Backend
    {
        get => backend;
        set
        {
            if (ReferenceEquals(backend, value))
            {
                return;
            }
            for (int i = voices.Count - 1; i >= 0; i--)
            {
                EndVoice(i);
            }
            uploaded.Clear();
            backend = value;
        }
    }

    public bool IsMuted { get; set; }

    /// <summary>0 to 1, over every source.</summary>
    public float Volume
    {
        get => volume;
        set => volume = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : volume;
    }

    /// <summary>0 to 1, over the clips of people speaking or crying out (<see cref="AudioClip.IsVoice"/>), on top of <see cref="Volume"/>.</summary>
    public float VoiceVolume
    {
        get => voiceVolume;
        set => voiceVolume = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : voiceVolume;
    }

    /// <summary>Silence while the window is in the background; the host says when it is (<see cref="IsInBackground"/>).</summary>
    public bool MutesInBackground { get; set; }

    /// <summary>The host's report: the game's window does not have the focus.</summary>
    public bool IsInBackground { get; set; }

    /// <summary>Hears of every voice as it starts, with its source and clip, muted or not (captions listen here).</summary>
    public Action<AudioSource, AudioClip>? VoiceStarted { get; set; }

    /// <summary>The listener enabled last, or null; without one every voice is heard as if it were not spatial.</summary>
    public AudioListener? Listener => listeners.Count > 0 ? listeners[^1] : null;

    public int VoiceCount => voices.Count;

    /// <summary>Advances every voice by the frame's real length, ends finished ones and mixes the rest.</summary>
    internal void Update(GameTime time)
    {
        double delta = time.UnscaledDeltaTime;
        var listener = Listener;
        for (int i = voices.Count - 1; i >= 0; i--)
        {
            var voice = voices[i];
            var source = voice.Source;
            if (voice.StartFrame != time.FrameCount && !voice.IsPaused)
            {
                voice.Position += delta * MathF.Abs(source.Pitch);
            }
            bool loop = voice.IsMain && source.Loop;
            double length = voice.Clip.Length;
            if (length <= 0 || (!loop && voice.Position >= length - EndTolerance))
            {
                EndVoice(i);
                continue;
            }
            if (loop && voice.Position >= length)
            {
                voice.Position %= length;
            }
            backend?.UpdateVoice(voice.Id, Mix(voice, listener));
        }
    }

    internal void StartVoice(AudioSource source, AudioClip clip, float volumeScale, bool isMain, long frame)
    {
        var voice = freeVoices.Count > 0 ? freeVoices.Pop() : new Voice();
        voice.Id = nextVoiceId++;
        voice.Source = source;
        voice.Clip = clip;
        voice.VolumeScale = volumeScale;
        voice.IsMain = isMain;
        voice.IsPaused = false;
        voice.StartFrame = frame;
        voice.Position = 0;
        voices.Add(voice);
        VoiceStarted?.Invoke(source, clip);
        if (backend is not null)
        {
            if (uploaded.Add(clip))
            {
                backend.Upload(clip);
            }
            backend.StartVoice(voice.Id, clip, Mix(voice, Listener));
        }
    }

    internal void StopVoices(AudioSource source, bool mainOnly)
    {
        for (int i = voices.Count - 1; i >= 0; i--)
        {
            var voice = voices[i];
            if (voice.Source == source && (voice.IsMain || !mainOnly))
            {
                EndVoice(i);
            }
        }
    }

    internal void SetPaused(AudioSource source, bool paused)
    {
        foreach (var voice in voices)
        {
            if (voice.Source == source)
            {
                voice.IsPaused = paused;
            }
        }
    }

    internal bool IsPlaying(AudioSource source)
    {
        foreach (var voice in voices)
        {
            if (voice.Source == source && !voice.IsPaused)
            {
                return true;
            }
        }
        return false;
    }

    internal void AddListener(AudioListener listener)
    {
        listeners.Remove(listener);
        listeners.Add(listener);
    }

    internal void RemoveListener(AudioListener listener) => listeners.Remove(listener);

    /// <summary>Full volume within <paramref name="minDistance"/>, then inverse distance, flat again beyond <paramref name="maxDistance"/>.</summary>
    private static float DistanceGain(float distance, float minDistance, float maxDistance)
    {
        if (distance <= minDistance)
        {
            return 1f;
        }
        return minDistance / MathF.Min(distance, MathF.Max(maxDistance, minDistance));
    }

    private VoiceSettings Mix(Voice voice, AudioListener? listener)
    {
        var source = voice.Source;
        bool isSilent = IsMuted || source.Mute || (MutesInBackground && IsInBackground);
        float gain = isSilent ? 0f : volume * source.Volume * voice.VolumeScale * (voice.Clip.IsVoice ? voiceVolume : 1f);
        float pan = 0f;
        float blend = source.SpatialBlend;
        if (listener is not null && blend > 0f)
        {
            var offset = source.Transform.Position - listener.Transform.Position;
            float distance = offset.Length();
            gain *= 1f + (DistanceGain(distance, source.MinDistance, source.MaxDistance) - 1f) * blend;
            if (distance > 1e-4f)
            {
                pan = Vector3.Dot(offset / distance, listener.Transform.Right) * blend;
            }
        }
        return new VoiceSettings(gain, source.Pitch, pan, voice.IsMain && source.Loop, voice.IsPaused);
    }

    private void EndVoice(int index)
    {
        var voice = voices[index];
        int last = voices.Count - 1;
        voices[index] = voices[last];
        voices.RemoveAt(last);
        backend?.StopVoice(voice.Id);
        voice.Source = null!;
        voice.Clip = null!;
        freeVoices.Push(voice);
    }
}
