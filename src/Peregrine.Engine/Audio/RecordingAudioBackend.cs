namespace Peregrine.Engine.Audio;

/// <summary>A silent backend that remembers what it was asked to do, for tests and headless runs.</summary>
public sealed class RecordingAudioBackend : IAudioBackend
{
    private readonly Dictionary<int, VoiceSettings> live = new();

    public List<AudioClip> Uploads { get; } = new();

    public List<RecordedPlay> Plays { get; } = new();

    public List<int> Stops { get; } = new();

    /// <summary>Voices started and not yet stopped, with the settings they were given last.</summary>
    public IReadOnlyDictionary<int, VoiceSettings> LiveVoices => live;

    public int PlayCount(AudioClip clip)
    {
        int count = 0;
        foreach (var play in Plays)
        {
            if (play.Clip == clip)
            {
                count++;
            }
        }
        return count;
    }

    public void Upload(AudioClip clip) => Uploads.Add(clip);

    public void StartVoice(int voice, AudioClip clip, VoiceSettings settings)
    {
        Plays.Add(new RecordedPlay(voice, clip, settings));
        live[voice] = settings;
    }

    public void UpdateVoice(int voice, VoiceSettings settings)
    {
        if (live.ContainsKey(voice))
        {
            live[voice] = settings;
        }
    }

    public void StopVoice(int voice)
    {
        Stops.Add(voice);
        live.Remove(voice);
    }
}
