using System.Runtime.InteropServices;

namespace Peregrine.Desktop.Audio;

/// <summary>
/// Runs a native call with the process's standard output and error pointed at the null device.
/// Probing for a sound card on a machine without one makes the system sound library print dozens
/// of lines; the game reports the outcome in one line of its own instead. Only on Linux, where
/// that library lives; elsewhere the call runs as it is.
/// </summary>
internal static partial class NativeOutputMute
{
    private const int StandardOutput = 1;
    private const int StandardError = 2;
    private const int WriteOnly = 1;

    public static void Run(Action call)
    {
        if (!OperatingSystem.IsLinux())
        {
            call();
            return;
        }
        int sink = Open("/dev/null", WriteOnly);
        int savedOut = sink < 0 ? -1 : Dup(StandardOutput);
        int savedError = sink < 0 ? -1 : Dup(StandardError);
        if (sink < 0 || savedOut < 0 || savedError < 0)
        {
            CloseIfOpen(sink);
            CloseIfOpen(savedOut);
            CloseIfOpen(savedError);
            call();
            return;
        }
        try
        {
            Flush(IntPtr.Zero);
            Dup2(sink, StandardOutput);
            Dup2(sink, StandardError);
            call();
        }
        finally
        {
            // Lines still buffered by the C library would otherwise come out after the restore.
            Flush(IntPtr.Zero);
            Dup2(savedOut, StandardOutput);
            Dup2(savedError, StandardError);
            Close(savedOut);
            Close(savedError);
            Close(sink);
        }
    }

    private static void CloseIfOpen(int descriptor)
    {
        if (descriptor >= 0)
        {
            Close(descriptor);
        }
    }

    [LibraryImport("libc", EntryPoint = "open", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Open(string path, int flags);

    [LibraryImport("libc", EntryPoint = "dup")]
    private static partial int Dup(int descriptor);

    [LibraryImport("libc", EntryPoint = "dup2")]
    private static partial int Dup2(int from, int to);

    [LibraryImport("libc", EntryPoint = "close")]
    private static partial int Close(int descriptor);

    [LibraryImport("libc", EntryPoint = "fflush")]
    private static partial int Flush(IntPtr stream);
}
