namespace Peregrine.Content.Audio.Synthesis;

/// <summary>What a generator draws into: one zeroed buffer per channel, of the length its entry declares, and its seeded randomness.</summary>
internal sealed class SoundCanvas
{
    private readonly float[][] channels;

    public SoundCanvas(int frames, int channelCount, int seed)
    {
        channels = new float[channelCount][];
        for (int i = 0; i < channelCount; i++)
        {
            channels[i] = new float[frames];
        }
        Frames = frames;
        Random = new SynthRandom(seed);
    }

    public int Frames { get; }

    public int ChannelCount => channels.Length;

    public float Seconds => Pcm.Seconds(Frames);

    public SynthRandom Random { get; }

    /// <summary>The only channel of an effect.</summary>
    public float[] Mono => channels.Length == 1 ? channels[0] : throw new InvalidOperationException("A stereo sound has no single channel.");

    public float[] Channel(int index) => channels[index];
}
