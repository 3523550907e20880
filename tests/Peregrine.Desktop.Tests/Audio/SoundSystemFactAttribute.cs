namespace Peregrine.Desktop.Tests.Audio;

/// <summary>A test that chooses the process's sound devices; only the Linux sound library can be pointed at a test configuration.</summary>
public sealed class SoundSystemFactAttribute : FactAttribute
{
    public SoundSystemFactAttribute()
    {
        if (!SoundSystemConfig.IsSupported)
        {
            Skip = "Choosing a null or missing sound device is only possible with the Linux sound library.";
        }
    }
}
