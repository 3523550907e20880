using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Peregrine.Engine.Persistence;

/// <summary>
/// Flushes files and folders to the disk with the operating system's own calls, checking their
/// result: <c>FileStream.Flush(true)</c> has been seen to return normally when the sync failed.
/// </summary>
internal static class NativeFileSync
{
    private const int MacFullSync = 51; // F_FULLFSYNC

    public static void Sync(SafeFileHandle handle)
    {
        if (OperatingSystem.IsWindows())
        {
            if (!FlushFileBuffers(handle))
            {
                throw Failure("FlushFileBuffers", Marshal.GetLastPInvokeError());
            }
            return;
        }
        UnixFile.WithDescriptor(handle, SyncDescriptor);
    }

    /// <summary>Makes a folder's entries durable: opens it read-only and syncs it.</summary>
    public static void SyncDirectory(string path)
    {
        // NTFS journals renames itself, and a folder cannot be opened for flushing without backup rights.
        if (OperatingSystem.IsWindows())
        {
            return;
        }
        using var folder = UnixFile.Open(path, UnixFile.ReadOnly);
        UnixFile.WithDescriptor(folder, SyncDescriptor);
    }

    private static void SyncDescriptor(int descriptor)
    {
        // On macOS fsync leaves the data in the drive's cache; the full sync does not, where the file system offers it.
        if (OperatingSystem.IsMacOS() && FileControl(descriptor, MacFullSync) == 0)
        {
            return;
        }
        while (FileSync(descriptor) != 0)
        {
            int error = Marshal.GetLastPInvokeError();
            if (error != UnixFile.Interrupted)
            {
                throw Failure("fsync", error);
            }
        }
    }

    private static IOException Failure(string call, int error) =>
        new($"{call} failed: {Marshal.GetPInvokeErrorMessage(error)} (error {error})");

    [DllImport("libc", EntryPoint = "fsync", SetLastError = true)]
    private static extern int FileSync(int descriptor);

    // Declared without the variadic argument, which neither call passes: on Apple silicon variadic arguments travel differently.
    [DllImport("libc", EntryPoint = "fcntl", SetLastError = true)]
    private static extern int FileControl(int descriptor, int command);

    [DllImport("kernel32.dll", SetLastError = true)]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static extern bool FlushFileBuffers(SafeFileHandle handle);
}
