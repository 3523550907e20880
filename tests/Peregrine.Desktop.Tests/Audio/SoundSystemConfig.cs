using System.Runtime.InteropServices;

namespace Peregrine.Desktop.Tests.Audio;

/// <summary>
/// Points the system sound library of this process at a configuration of the test's choosing:
/// a null device that plays into nothing, or a card that does not exist. The library reads the
/// environment natively when a device opens, so the variable is set through the C library.
/// </summary>
internal sealed class SoundSystemConfig : IDisposable
{
    private const string ConfigVariable = "ALSA_CONFIG_PATH";
    private const string ServerVariable = "PULSE_SERVER";

    private readonly string file;

    private SoundSystemConfig(string contents)
    {
        file = Path.Combine(Path.GetTempPath(), $"sound-{Guid.NewGuid():N}.conf");
        File.WriteAllText(file, contents);
        SetEnvironment(ConfigVariable, file, 1);
        // A sound server would answer before the library's own devices are tried.
        SetEnvironment(ServerVariable, "unix:/nonexistent", 1);
    }

    public static bool IsSupported => OperatingSystem.IsLinux();

    public static SoundSystemConfig NullDevice() => new("pcm.!default { type null }\n");

    public static SoundSystemConfig NoDevice() => new("pcm.!default { type hw card 99 }\n");

    public void Dispose()
    {
        UnsetEnvironment(ConfigVariable);
        UnsetEnvironment(ServerVariable);
        File.Delete(file);
    }

    [DllImport("libc", EntryPoint = "setenv")]
    private static extern int SetEnvironment(string name, string value, int overwrite);

    [DllImport("libc", EntryPoint = "unsetenv")]
    private static extern int UnsetEnvironment(string name);
}
