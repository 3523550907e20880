using System.Runtime.InteropServices;

namespace Peregrine.Testing;

/// <summary>Files that are not regular files, as someone might leave them where the game keeps its own.</summary>
internal static class NonRegularFiles
{
    private const uint OwnerReadWrite = 0b110_000_000;

    /// <summary>Makes a named pipe (Linux and macOS); opening it to read waits for a writer.</summary>
    public static void MakeFifo(string path)
    {
        if (Mkfifo(path, OwnerReadWrite) != 0)
        {
            throw new IOException($"mkfifo {path} failed: {Marshal.GetPInvokeErrorMessage(Marshal.GetLastPInvokeError())}");
        }
    }

    [DllImport("libc", EntryPoint = "mkfifo", SetLastError = true)]
    private static extern int Mkfifo([MarshalAs(UnmanagedType.LPUTF8Str)] string path, uint mode);
}
