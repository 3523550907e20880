namespace Peregrine.Engine.Audio;

/// <summary>A sound as PCM samples: floats in [-1, 1], interleaved when there is more than one channel.</summary>
public sealed class AudioClip
{
    public AudioClip(string name, int sampleRate, int channels, float[] samples)
    {
        if (sampleRate <= 0)
        {
            throw new ArgumentOutOfRangeException(nameof(sampleRate), sampleRate, "A sample rate is positive.");
        }
        if (channels is < 1 or > 2)
        {
            throw new ArgumentOutOfRangeException(nameof(channels), channels, "A clip has one or two channels.");
        }
        Name = name;
        SampleRate = sampleRate;
        Channels = channels;
        Samples = samples;
    }

    public string Name { get; }

    /// <summary>Someone speaking or crying out: the voice volume governs it.</summary>
    public bool IsVoice { get; init; }

    public int SampleRate { get; }

    public int Channels { get; }

    public float[] Samples { get; }

    public float Length => Samples.Length / (float)(SampleRate * Channels);

    public override string ToString() => Name;
}
