using Peregrine.Engine.Core;

namespace Peregrine.Engine.Audio;

/// <summary>
/// Plays clips from its object's position. <see cref="Play"/> runs the source's own clip (one at a
/// time, looping when <see cref="Loop"/> is set); <see cref="PlayOneShot"/> adds overlapping voices
/// that never loop. A source plays only while it is enabled on an active object; disabling it stops
/// every voice, and enabling it plays its clip again when <see cref="PlayOnAwake"/> is set.
/// </summary>
public sealed class AudioSource : Behaviour
{
    private float volume = 1f;
    private float pitch = 1f;
    private float spatialBlend;

    public AudioClip? Clip { get; set; }

    /// <summary>0 to 1.</summary>
    public float Volume
    {
        get => volume;
        set => volume = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : volume;
    }

    /// <summary>Playback rate: 2 plays an octave up in half the time; 0 holds the voice where it is.</summary>
    public float Pitch
    {
        get => pitch;
        set => pitch = float.IsFinite(value) ? value : pitch;
    }

    /// <summary>Silences the source; its voices play on unheard.</summary>
    public bool Mute { get; set; }

    public bool Loop { get; set; }

    /// <summary>Off unless the scene asks for it.</summary>
    public bool PlayOnAwake { get; set; }

    /// <summary>0 is heard the same everywhere; 1 fades with distance from the listener and pans to its side.</summary>
    public float SpatialBlend
    {
        get => spatialBlend;
        set => spatialBlend = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : spatialBlend;
    }

    /// <summary>Within this distance a spatial voice is at full volume; beyond it the volume falls as MinDistance / distance.</summary>
    public float MinDistance { get; set; } = 1f;

    /// <summary>Beyond this distance a spatial voice grows no quieter.</summary>
    public float MaxDistance { get; set; } = 500f;

    /// <summary>True while any voice of this source is sounding and not paused.</summary>
    public bool IsPlaying => IsAttached && World.Audio.IsPlaying(this);

    /// <summary>Plays <see cref="Clip"/> from its start, replacing the source's own voice if it was playing.</summary>
    public void Play()
    {
        if (Clip is null || !IsActiveAndEnabled)
        {
            return;
        }
        World.Audio.StopVoices(this, mainOnly: true);
        World.Audio.StartVoice(this, Clip, 1f, isMain: true, World.Time.FrameCount);
    }

    /// <summary>Plays <paramref name="clip"/> once, over whatever the source is already playing.</summary>
    public void PlayOneShot(AudioClip? clip, float volumeScale = 1f)
    {
        if (clip is null || !IsActiveAndEnabled)
        {
            return;
        }
        World.Audio.StartVoice(this, clip, float.IsFinite(volumeScale) ? MathF.Max(volumeScale, 0f) : 1f, isMain: false, World.Time.FrameCount);
    }

    /// <summary>Stops every voice of this source.</summary>
    public void Stop()
    {
        if (IsAttached)
        {
            World.Audio.StopVoices(this, mainOnly: false);
        }
    }

    public void Pause() => SetPaused(true);

    public void UnPause() => SetPaused(false);

    protected internal override void OnEnable()
    {
        if (PlayOnAwake)
        {
            Play();
        }
    }

    protected internal override void OnDisable() => Stop();

    private void SetPaused(bool paused)
    {
        if (IsAttached)
        {
            World.Audio.SetPaused(this, paused);
        }
    }
}
