using Peregrine.Engine.Audio;
using Peregrine.Engine.Core;

namespace Peregrine.Engine.Tests.Audio;

/// <summary>A world that records its sound, one source and a listener at the origin looking down +z.</summary>
internal sealed class AudioFixture
{
    public const float Frame = 1f / 60f;

    public AudioFixture()
    {
        World.Audio.Backend = Backend;
        Listener = World.CreateObject("camera").AddComponent<AudioListener>();
        Source = World.CreateObject("speaker").AddComponent<AudioSource>();
    }

    public World World { get; } = new();

    public RecordingAudioBackend Backend { get; } = new();

    public AudioListener Listener { get; }

    public AudioSource Source { get; }

    /// <summary>A silent mono clip of <paramref name="seconds"/> at 1 kHz.</summary>
    public static AudioClip Clip(string name, float seconds) => new(name, 1000, 1, new float[(int)(seconds * 1000)]);

    /// <summary>Frames stepped until the source falls silent, or -1 if it still plays after <paramref name="maxFrames"/>.</summary>
    public int FramesUntilSilent(int maxFrames = 1000)
    {
        for (int frame = 1; frame <= maxFrames; frame++)
        {
            World.Step(Frame);
            if (!Source.IsPlaying)
            {
                return frame;
            }
        }
        return -1;
    }

    /// <summary>The settings the backend was given last for the only live voice.</summary>
    public VoiceSettings OnlyVoice() => Assert.Single(Backend.LiveVoices).Value;
}
