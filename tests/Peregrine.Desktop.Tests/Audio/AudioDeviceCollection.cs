namespace Peregrine.Desktop.Tests.Audio;

/// <summary>The process has one audio device and one environment: tests that open the device run alone.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class AudioDeviceCollection
{
    public const string Name = "Audio device";
}
