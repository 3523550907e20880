using System.Runtime.InteropServices;
using System.Runtime.Versioning;
using Microsoft.Win32.SafeHandles;

namespace Peregrine.Engine.Persistence;

/// <summary>
/// One game per data folder: an exclusive operating-system lock on a lock file in the folder, held
/// for as long as the game runs. Two copies saving to one folder would undo each other's progress.
/// The kernel drops the lock with the process, however it ends (a SIGKILL or a power cut
/// included), so a stale lock file never keeps the next run out; the file itself stays and is
/// never written.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    public const string FileName = "peregrine.lock";

    private const int Exclusive = 2; // LOCK_EX
    private const int NonBlocking = 4; // LOCK_NB
    private const int LinuxWouldBlock = 11; // EWOULDBLOCK
    private const int MacWouldBlock = 35;
    private const int SharingViolation = unchecked((int)0x80070020);
    private const UnixFileMode OwnerOnlyFile = UnixFileMode.UserRead | UnixFileMode.UserWrite;

    private readonly SafeFileHandle file;

    private DataFolderLock(SafeFileHandle file)
    {
        this.file = file;
    }

    /// <summary>
    /// Creates the folder if needed and takes its lock; null when another process holds it. Throws
    /// <see cref="IOException"/> or <see cref="UnauthorizedAccessException"/> when the lock file cannot be opened.
    /// </summary>
    public static DataFolderLock? TryAcquire(string folder)
    {
        new LocalFileSystem().CreateDirectory(folder);
        string path = Path.Combine(folder, FileName);
        if (OperatingSystem.IsWindows())
        {
            try
            {
                return new DataFolderLock(File.OpenHandle(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None));
            }
            catch (IOException e) when (e.HResult == SharingViolation)
            {
                return null;
            }
        }
        CreateIfMissing(path);
        // Opened by hand: the runtime's own opening takes a lock of its own, or none when a setting switches that off.
        var handle = UnixFile.Open(path, UnixFile.ReadWrite);
        try
        {
            if (UnixFile.WithDescriptor(handle, TryLock))
            {
                return new DataFolderLock(handle);
            }
            handle.Dispose();
            return null;
        }
        catch
        {
            handle.Dispose();
            throw;
        }
    }

    public void Dispose() => file.Dispose();

    [UnsupportedOSPlatform("windows")]
    private static void CreateIfMissing(string path)
    {
        try
        {
            using var created = new FileStream(path, new FileStreamOptions
            {
                Mode = FileMode.CreateNew,
                Access = FileAccess.Write,
                Share = FileShare.ReadWrite,
                UnixCreateMode = OwnerOnlyFile,
            });
        }
        catch (IOException) when (Path.Exists(path))
        {
            // Left by an earlier run, or made by the copy that holds the lock now.
        }
    }

    private static bool TryLock(int descriptor)
    {
        while (Flock(descriptor, Exclusive | NonBlocking) != 0)
        {
            int error = Marshal.GetLastPInvokeError();
            if (error == (OperatingSystem.IsMacOS() ? MacWouldBlock : LinuxWouldBlock))
            {
                return false;
            }
            if (error != UnixFile.Interrupted)
            {
                throw new IOException($"flock failed: {Marshal.GetPInvokeErrorMessage(error)} (error {error})");
            }
        }
        return true;
    }

    [DllImport("libc", EntryPoint = "flock", SetLastError = true)]
    private static extern int Flock(int descriptor, int operation);
}
