using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Peregrine.Engine.Persistence;

/// <summary>
/// open(2) on Linux and macOS for what the runtime's file API cannot ask for: a non-blocking open,
/// or a descriptor the runtime takes no lock of its own on. Only existing paths are opened: with
/// no O_CREAT there is no mode argument, which travels differently as a variadic one on Apple silicon.
/// </summary>
internal static class UnixFile
{
    public const int ReadOnly = 0; // O_RDONLY
    public const int ReadWrite = 2; // O_RDWR
    public const int Interrupted = 4; // EINTR

    private const int NotPermitted = 1; // EPERM
    private const int NoSuchEntry = 2; // ENOENT
    private const int AccessDenied = 13; // EACCES
    private const int NotAFolder = 20; // ENOTDIR

    /// <summary>O_NONBLOCK: opening a FIFO returns at once instead of waiting for a writer.</summary>
    public static int NonBlocking => OperatingSystem.IsMacOS() ? 0x4 : 0x800;

    private static int CloseOnExec => OperatingSystem.IsMacOS() ? 0x1000000 : 0x80000;

    /// <summary>Opens <paramref name="path"/> close-on-exec, retrying an interrupted call; failures come as the runtime's exceptions for them.</summary>
    public static SafeFileHandle Open(string path, int flags)
    {
        int descriptor;
        int error;
        do
        {
            descriptor = OpenCall(path, flags | CloseOnExec);
            error = descriptor < 0 ? Marshal.GetLastPInvokeError() : 0;
        }
        while (error == Interrupted);
        if (descriptor < 0)
        {
            string message = $"open {path} failed: {Marshal.GetPInvokeErrorMessage(error)} (error {error})";
            throw error switch
            {
                NoSuchEntry => new FileNotFoundException(message, path),
                NotAFolder => new DirectoryNotFoundException(message),
                AccessDenied or NotPermitted => new UnauthorizedAccessException(message),
                _ => new IOException(message),
            };
        }
        return new SafeFileHandle(descriptor, ownsHandle: true);
    }

    /// <summary>The descriptor behind the handle, kept alive while <paramref name="call"/> runs.</summary>
    public static T WithDescriptor<T>(SafeFileHandle handle, Func<int, T> call)
    {
        bool referenced = false;
        handle.DangerousAddRef(ref referenced);
        try
        {
            return call((int)handle.DangerousGetHandle());
        }
        finally
        {
            if (referenced)
            {
                handle.DangerousRelease();
            }
        }
    }

    public static void WithDescriptor(SafeFileHandle handle, Action<int> call) =>
        WithDescriptor(handle, descriptor =>
        {
            call(descriptor);
            return 0;
        });

    [DllImport("libc", EntryPoint = "open", SetLastError = true)]
    private static extern int OpenCall([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);
}
